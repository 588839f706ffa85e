using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Shots;

/// <summary>City levels driven to their completion by the autopilot: the finish bay the level draws is where the bus
/// ends up parked, whether the finish zone halts it or the drop-off places it (level 0).</summary>
public class FinishBayTests
{
    /// <summary>How far the parked bus's centre may stand from the middle of its bay along the bay, and across it (the
    /// autopilot holds no bay's line in the city: on level 4 it halts 2.6 m left, fresh out of the last corner).</summary>
    private const float Along = 1.5f;

    private const float Across = 3f;

    public static TheoryData<int, int> Finishes()
    {
        var data = new TheoryData<int, int>();
        foreach (var level in new[] { 0, 3, 4, 7 })
            for (var vehicle = 0; vehicle < 3; vehicle++) data.Add(level, vehicle);
        data.Add(1, 1);
        data.Add(8, 2);
        return data;
    }

    [Theory]
    [MemberData(nameof(Finishes))]
    public void The_bus_parks_in_the_bay_drawn_at_the_finish(int level, int vehicle)
    {
        var run = ShotRun.Of(0, level, vehicle);
        var finish = CityLevels.All[level].Items.Single(i => i.Tag.StartsWith("finish", StringComparison.Ordinal));
        Assert.NotEmpty(finish.Guides);
        var bus = run.Game.player[vehicle].Transform.Position;
        foreach (var guide in finish.Guides)
        {
            var bay = run.Game.parking[guide].Transform;
            var local = Vector3.Transform(bus - bay.Position, Quaternion.Inverse(bay.Rotation));
            Assert.True(MathF.Abs(local.Z) <= Along && MathF.Abs(local.X) <= Across, FormattableString.Invariant(
                $"the bus parked {local.Z:F1} m ahead and {local.X:F1} m right of the middle of its finish bay parking[{guide}]"));
        }
    }
}
