using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// A marked corner checks the indicator over a stretch of its approach; the turn cue of that corner must show before
/// the bus enters the stretch, or the player is told which way to turn only after the penalty for not signalling it.
/// </summary>
public class IndicatorCueOrderTests
{
    /// <summary>The city and road works levels with a marked corner.</summary>
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (mode, layouts) in new[] { (0, Scenes.CityLevels.All), (2, RoadWorksLevels.All) })
            for (var level = 0; level < layouts.Count; level++)
                if (layouts[level].Items.Any(i => i.Kind == ItemKind.Indicator)) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_indicator_check_comes_after_its_turn_cue(int mode, int level)
    {
        var run = LevelRun.Start(mode, level);
        var track = new RouteTrack(LevelRoutes.For(mode, level)!.Path);
        var root = (mode == 0 ? run.Game.level : run.Game.level2)[level];
        var triggers = root.GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(z => z.IsTrigger).ToList();
        var cues = triggers.Where(z => z.GameObject.Tag is "TurnLeft" or "TurnRight")
            .Select(z => (z.GameObject.Tag, track.Project(RouteTrack.Flat(z.Transform.Position)).Along))
            .ToList();
        var checks = triggers.Where(z => z.GameObject.GetComponent<IndicatorZone>() is not null).ToList();
        Assert.NotEmpty(checks);
        foreach (var zone in checks)
        {
            var way = zone.GameObject.GetComponent<LeftIndicator>() is not null ? "TurnLeft" : "TurnRight";
            var ends = new[] { -0.5f, 0.5f }.Select(e => zone.Transform.TransformPoint(zone.Center + new Vector3(0, 0, e * zone.Size.Z)))
                .Select(p => track.Project(RouteTrack.Flat(p)).Along).ToList();
            var (entry, centre) = (ends.Min(), ends.Average());
            var corner = Enumerable.Range(1, track.PointCount - 2).Select(track.DistanceOf).First(d => d > centre);
            var previous = Enumerable.Range(0, track.PointCount - 1).Select(track.DistanceOf).Last(d => d < centre);
            Assert.True(cues.Any(c => c.Tag == way && c.Along > previous && c.Along < entry - 5),
                $"no {way} cue before the indicator check that starts {corner - entry:F0} m before its corner " +
                $"(cues: {string.Join(", ", cues.Select(c => $"{c.Tag} {corner - c.Along:F0} m before"))})");
        }
    }
}
