using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Look;

/// <summary>The bus terminal stands in every city level; its raised parts (platform, canopy, pillars, station, benches)
/// stay off the roadways, where a passing bus would drive over its platform and the chase view would look down onto
/// its canopy. Parts above a bus may overhang the kerb a little (the canopy over the bays).</summary>
public class TerminalStreetTests
{
    private const float Paint = 0.1f;

    private const float OverBus = 4f;

    private const float Overhang = 1.5f;

    [Fact]
    public void No_raised_part_of_the_terminal_reaches_into_a_street()
    {
        var run = LevelRun.Start(0, 1);
        var parts = run.Game.terminal.GetComponentsInChildren<MeshRenderer>(includeInactive: true)
            .Where(r => r.Shape != MeshShape.Plane)
            .Select(r => (r.GameObject.Name, Bounds: Bounds(r.Transform)))
            .Where(p => p.Bounds.Max.Y > Paint)
            .ToList();
        Assert.Contains(parts, p => p.Name == "Canopy");
        foreach (var (name, (min, max)) in parts)
            for (var line = 0; line < CityGrid.Lines; line++)
            {
                var half = CityGrid.RoadWidth / 2 - (min.Y > OverBus ? Overhang : 0.05f);
                var street = CityGrid.Coordinate(line);
                Assert.False(min.X < street + half && max.X > street - half,
                    $"{name} spans x {min.X:F1} to {max.X:F1}, into the roadway of the street at x {street}");
                Assert.False(min.Z < street + half && max.Z > street - half,
                    $"{name} spans z {min.Z:F1} to {max.Z:F1}, into the roadway of the street at z {street}");
            }
    }

    /// <summary>The world box around a unit shape scaled and turned by <paramref name="t"/>.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(Transform t)
    {
        var corners = Enumerable.Range(0, 8)
            .Select(i => t.Position + Vector3.Transform(new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f) * t.LossyScale, t.Rotation))
            .ToList();
        return (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }
}
