using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Levels;

/// <summary>Wrong-lane zones stand on straight stretches, clear of the corners where a long bus swings over the
/// centre line while it turns.</summary>
public class WrongLaneTests
{
    /// <summary>Free road between a wrong-lane zone and a corner; the longest bus swung over the line within 14 m.</summary>
    private const float CornerClearance = 30f;

    public static TheoryData<int, int> Levels => LevelPlan.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void WrongLaneZonesKeepClearOfTheCorners(int mode, int level)
    {
        var layout = mode switch { 0 => CityLevels.All[level], 1 => OffroadLevels.All[level], _ => RoadWorksLevels.All[level] };
        var corners = RouteCorners.Of(layout.Path);
        foreach (var item in layout.Items.Where(i => i.Kind == ItemKind.WrongLane || i.Oncoming))
        {
            var middle = item.At.Along(layout.Path);
            Assert.All(corners, c => Assert.True(MathF.Abs(c.Distance - middle) >= item.Length / 2 + CornerClearance,
                $"{item.Tag} at {middle:F0} m is too near the corner at {c.Distance:F0} m"));
        }
    }
}
