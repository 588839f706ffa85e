using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>No other solid body stands in or against the player's bus when a level starts: each solid box of the
/// scene, grown by a visible gap, is compared with the bus's in plan view.</summary>
public class StartClearanceTests
{
    /// <summary>The gap kept round every box, in metres.</summary>
    private const float Gap = 0.4f;

    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (mode, count) in new[] { (0, CityLevels.All.Count), (1, OffroadLevels.All.Count), (2, RoadWorksLevels.All.Count) })
            for (var level = 0; level < count; level++) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Nothing_solid_overlaps_the_bus_at_the_start(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.Run(0.1f);
        var bus = scene.Vehicle;
        var own = bus.GetComponentsInChildren<BoxCollider>(false).Where(c => !c.IsTrigger).Select(Footprint).ToList();
        var clashes = scene.World.FindObjectsOfType<BoxCollider>()
            .Where(c => !c.IsTrigger && !IsUnder(c.GameObject.Transform, bus.Transform))
            .Where(c => own.Any(o => Overlap(o, Footprint(c))))
            .Select(c => ScreenScenes.PathOf(c.GameObject))
            .ToList();
        Assert.True(clashes.Count == 0, string.Join('\n', clashes));
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>The box's four corners in world x–z, grown by half the gap on every side.</summary>
    private static Vector2[] Footprint(BoxCollider box)
    {
        Vector2 Flat(Vector3 local)
        {
            var w = box.Transform.TransformPoint(local);
            return new Vector2(w.X, w.Z);
        }
        var centre = Flat(box.Center);
        var across = Flat(box.Center + new Vector3(box.Size.X / 2, 0, 0)) - centre;
        var along = Flat(box.Center + new Vector3(0, 0, box.Size.Z / 2)) - centre;
        across += Vector2.Normalize(across) * Gap / 2;
        along += Vector2.Normalize(along) * Gap / 2;
        return [centre - across - along, centre + across - along, centre - across + along, centre + across + along];
    }

    /// <summary>Separating-axis test of two convex quadrilaterals.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var shape in new[] { a, b })
            for (var i = 0; i < 2; i++)
            {
                var edge = shape[i == 0 ? 1 : 2] - shape[0];
                var axis = new Vector2(-edge.Y, edge.X);
                var (minA, maxA) = Project(a, axis);
                var (minB, maxB) = Project(b, axis);
                if (maxA < minB || maxB < minA) return false;
            }
        return true;
    }

    private static (float Min, float Max) Project(Vector2[] corners, Vector2 axis)
    {
        var dots = corners.Select(c => Vector2.Dot(c, axis)).ToArray();
        return (dots.Min(), dots.Max());
    }
}
