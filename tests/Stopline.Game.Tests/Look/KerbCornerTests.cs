using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Look;

/// <summary>
/// The city's kerbs in the running scene, probed through the physics: at every street corner of a crossing the solid
/// kerb follows a round corner, solid just inside the curve and open road just outside it, so a vehicle is kept off
/// the pavement all round it and the square corner's tip is road; straight kerbs and the corners at the rail corridor
/// stay as they were; nothing that stands on a corner's pavement is left out on the road.
/// </summary>
public class KerbCornerTests
{
    private const float Radius = CityBlocks.CornerRadius;

    private static readonly float Edge = CityGrid.RoadWidth / 2;

    public static TheoryData<int, int> Crossings => new() { { 3, 4 }, { 1, 1 }, { 2, 2 }, { 4, 3 } };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void Each_corner_of_a_crossing_is_round_and_solid(int column, int row)
    {
        var run = LevelRun.Start(mode: 0, level: 0);
        run.Run(0.5);
        var crossing = CityGrid.Node(column, row);
        foreach (var (x, z) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
        {
            var centre = crossing + new Vector3(x, 0, z) * (Edge + Radius);
            for (var degrees = 0f; degrees <= 90; degrees += 7.5f)
            {
                var a = degrees * MathX.Deg2Rad;
                var towards = new Vector3(-x * MathF.Cos(a), 0, -z * MathF.Sin(a));
                Assert.True(Kerb(run, centre + towards * (Radius - 0.15f)), $"no kerb just inside the corner {(x, z)} of {(column, row)} at {degrees}°");
                Assert.False(Kerb(run, centre + towards * (Radius + 0.15f)), $"kerb out on the road at the corner {(x, z)} of {(column, row)} at {degrees}°");
            }
            Assert.False(Kerb(run, crossing + new Vector3(x, 0, z) * (Edge + 0.3f)), $"the square tip of the corner {(x, z)} of {(column, row)} is still solid");
            Assert.True(Kerb(run, crossing + new Vector3(x * (Edge + 0.3f), 0, z * (Edge + Radius + 5))), $"no straight kerb past the corner {(x, z)} of {(column, row)}");
        }
    }

    [Fact]
    public void The_corners_at_the_rail_corridor_stay_square()
    {
        var run = LevelRun.Start(mode: 0, level: 0);
        run.Run(0.5);
        var street = CityGrid.Node(3, 0) with { Z = CityGrid.RailZ };
        foreach (var x in new[] { -1, 1 })
            foreach (var z in new[] { -1, 1 })
            {
                // The corridor's edge, found 5 m into the block, then the corner where it meets the street's kerb.
                var inside = street.X + x * (Edge + 5);
                var edge = 0f;
                while (edge < 20 && !Kerb(run, new Vector3(inside, 0, street.Z + z * edge))) edge += 0.05f;
                Assert.True(edge is > 1 and < 20, $"no corridor beside the street on the side {(x, z)}");
                Assert.True(Kerb(run, new Vector3(street.X + x * (Edge + 0.3f), 0, street.Z + z * (edge + 0.3f))),
                    $"the corner {(x, z)} at the rail corridor is cut");
            }
    }

    /// <summary>Cases: city levels, each with its own props. Nothing that stands on the pavement (below a bus's roof,
    /// vehicles and walkers aside) reaches out past a rounded kerb onto the asphalt where a square corner was.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    public void Nothing_standing_on_a_corner_reaches_past_its_rounded_kerb(int level)
    {
        var run = LevelRun.Start(mode: 0, level);
        run.Run(0.5);
        var movers = new[] { "Vehicles", "ScriptedBuses", "Traffic", "CityCast" };
        var outside = new List<string>();
        foreach (var part in run.World.FindObjectsOfType<MeshRenderer>())
        {
            if (part.Shape == MeshShape.Plane || part.Transform.Parent?.GameObject.Name == "Slab"
                || Array.IndexOf(movers, Root(part.Transform).GameObject.Name) >= 0) continue;
            foreach (var foot in Footprint(part.Transform))
                if (foot.Y < 3 && BeyondACorner(foot) is { } beyond && beyond > 0.15f)
                {
                    outside.Add($"{part.Transform.Parent?.GameObject.Name}/{part.GameObject.Name} {beyond:0.00} m out at ({foot.X:0.0}, {foot.Z:0.0})");
                    break;
                }
        }
        Assert.True(outside.Count == 0, string.Join("; ", outside));
    }

    /// <summary>How far past the rounded kerb a point stands in the asphalt of a cut corner, or null for a point
    /// elsewhere.</summary>
    private static float? BeyondACorner(Vector3 point)
    {
        for (var column = 0; column < CityGrid.Lines; column++)
            for (var row = 0; row < CityGrid.Lines; row++)
            {
                var d = point - CityGrid.Node(column, row);
                var (x, z) = (MathF.Abs(d.X), MathF.Abs(d.Z));
                if (x < Edge || z < Edge || x >= Edge + Radius || z >= Edge + Radius) continue;
                var fromCentre = new Vector2(Edge + Radius - x, Edge + Radius - z).Length();
                return fromCentre > Radius ? fromCentre - Radius : null;
            }
        return null;
    }

    /// <summary>The bottom corners of a unit shape scaled and turned by <paramref name="t"/>, and its bottom's middle.</summary>
    private static IEnumerable<Vector3> Footprint(Transform t)
    {
        yield return t.Position - Vector3.Transform(new Vector3(0, 0.5f, 0) * t.LossyScale, t.Rotation);
        foreach (var (x, z) in new[] { (-0.5f, -0.5f), (-0.5f, 0.5f), (0.5f, -0.5f), (0.5f, 0.5f) })
            yield return t.Position + Vector3.Transform(new Vector3(x, -0.5f, z) * t.LossyScale, t.Rotation);
    }

    private static Transform Root(Transform t)
    {
        while (t.Parent is { } parent) t = parent;
        return t;
    }

    private static bool Kerb(LevelRun run, Vector3 at)
    {
        var near = new List<Collider>();
        run.World.Physics.OverlapBox(at + new Vector3(0, 0.5f, 0), new Vector3(0.02f), Quaternion.Identity, near);
        return near.Exists(c => c.GameObject.Name == CityBlocks.KerbName);
    }
}
