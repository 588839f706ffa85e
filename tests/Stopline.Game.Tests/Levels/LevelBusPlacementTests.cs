using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>The level buses stand at the kerb of a street at least 5 m short of a crossing, where a bus turning
/// swings its tail.</summary>
public class LevelBusPlacementTests
{
    [Fact]
    public void No_level_bus_stands_within_5_m_of_a_crossing()
    {
        var run = LevelRun.Start(0, 5);
        Assert.NotEmpty(run.Game.levelbus);
        foreach (var bus in run.Game.levelbus)
        {
            var box = bus.GetComponent<BoxCollider>()!;
            var along = Vector3.Transform(Vector3.UnitZ, bus.Transform.Rotation);
            var alongX = MathF.Abs(along.X) > MathF.Abs(along.Z);
            var middle = bus.Transform.TransformPoint(box.Center);
            var s = alongX ? middle.X : middle.Z;
            for (var line = 0; line < CityGrid.Lines; line++)
            {
                var gap = MathF.Abs(s - CityGrid.Coordinate(line)) - box.Size.Z / 2 - CityGrid.RoadWidth / 2;
                Assert.True(gap >= 5f - 1e-3f, $"{bus.Name} at {middle} stands {gap:F1} m from the crossing of line {line}");
            }
        }
    }
}
