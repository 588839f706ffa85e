using Stopline.Game.Scenes;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Levels;

/// <summary>The guide markers a level shows from its start, and those its stops switch on for the finish, stand on
/// its route at one of its stops.</summary>
public class GuideTests
{
    /// <summary>A guide this far along the route from a stop's zone marks that stop.</summary>
    private const float AtStop = 20f;

    private static readonly HashSet<string> Stops =
    [
        "pick1", "cross", "L3pick", "L7a", "L7b", "L8a", "L8b", "level00", "pick", "finish", "finish0", "finish1",
        "FinishM2", "FinishM2a", "FinishM2b", "FinishL10a", "FinishL10b", "FinishL10c",
    ];

    public static TheoryData<int, int> Levels => LevelPlan.Levels;

    [Theory]
    [MemberData(nameof(Levels))]
    public void EveryGuideIsShownAtTheStartAndMarksAStopOfTheRoute(int mode, int level)
    {
        var game = GameSceneFixture.Start(mode, level).Manager;
        var layout = mode switch { 0 => CityLevels.All[level], 1 => OffroadLevels.All[level], _ => RoadWorksLevels.All[level] };
        var group = mode switch { 0 => game.level[level], 1 => game.level1[level], _ => game.level2[level] };
        var stops = LevelZones.Of(group).Where(z => z.Keys.Any(Stops.Contains))
            .Select(z => RouteProjection.Of(layout.Path, z.Centre).Along).ToList();
        var shown = layout.Guides.Select(g => g.Of(game)).ToList();
        var toFinish = layout.Items.SelectMany(i => i.Guides).Select(i => game.parking[i]).ToList();
        Assert.All(shown, g => Assert.True(g.ActiveSelf, $"{g.Name} is not shown"));
        Assert.All(shown.Concat(toFinish), g =>
        {
            var (along, off) = RouteProjection.Of(layout.Path, g.Transform.Position);
            Assert.True(off <= CityGrid.RoadWidth / 2, $"{g.Name} stands {off:F1} m off the route");
            Assert.True(stops.Any(s => MathF.Abs(s - along) <= AtStop), $"{g.Name} at {along:F0} m is at no stop");
        });
    }
}
