using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Autopilot;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>
/// Every corner of a road-works route is cued on screen with the way it turns, and where the corner checks the
/// indicator the cue comes early enough for a careful driver to read it, slow down and signal before the check; no
/// cue shows in a crossing the route goes straight through, or over a wait at a stop line.
/// </summary>
public class RoadWorksTurnCueTests
{
    /// <summary>A bend this sharp or sharper (degrees) is a turn at a crossing.</summary>
    private const float JunctionTurn = 60f;

    /// <summary>A careful driver's speed on the approach to a corner, in m/s (25 km/h).</summary>
    private const float CarefulSpeed = 25 / 3.6f;

    /// <summary>Time from the cue to the indicator check that a person needs to read, brake and press the key.</summary>
    private const float ReadAndSignal = 3.5f;

    /// <summary>The farthest a cue may stand before its corner and still belong to it.</summary>
    private const float CueReach = 70f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, RoadWorksLevels.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_corner_has_a_cue_of_its_way_in_time_for_its_indicator_check(int level)
    {
        var run = LevelRun.Start(2, level);
        var track = new RouteTrack(LevelRoutes.For(2, level)!.Path);
        var triggers = run.Game.level2[level].GetComponentsInChildren<BoxCollider>(includeInactive: true).Where(z => z.IsTrigger).ToList();
        var cueZones = triggers.Where(z => z.GameObject.Tag is "TurnLeft" or "TurnRight").ToList();
        var cues = cueZones.Select(z => (Right: z.GameObject.Tag == "TurnRight", BoxOnRoute.Measure(z, track).Start)).ToList();
        // A bus waiting at a stop line has its front anywhere from the wait zone's start to the fail trigger behind it.
        foreach (var stay in triggers.Select(z => z.GameObject.GetComponent<StayTrigger>()).OfType<StayTrigger>())
        {
            var from = BoxOnRoute.Measure(stay.GetComponent<BoxCollider>()!, track).Start;
            var to = BoxOnRoute.Measure(stay.fail_Trigger!.GetComponent<BoxCollider>()!, track).End;
            foreach (var cue in cueZones.Select(z => BoxOnRoute.Measure(z, track)))
                Assert.True(cue.End < from || cue.Start > to,
                    $"the turn cue at {cue.Start:F0}-{cue.End:F0} m is met by a bus waiting at the stop line ({from:F0}-{to:F0} m)");
        }
        // A cue met with the bus's front in a crossing the route goes straight through reads as a turn there.
        var crossings = Enumerable.Range(0, CityGrid.Lines).SelectMany(c => Enumerable.Range(0, CityGrid.Lines).Select(r => CityGrid.Node(c, r)))
            .Select(n => track.Project(RouteTrack.Flat(n))).Where(p => MathF.Abs(p.Right) < CityGrid.RoadWidth / 2).Select(p => p.Along)
            .Where(along => !Enumerable.Range(1, track.PointCount - 2).Any(i => MathF.Abs(track.DistanceOf(i) - along) < CityGrid.RoadWidth))
            .ToList();
        foreach (var cue in cueZones.Select(z => BoxOnRoute.Measure(z, track)))
            foreach (var crossing in crossings)
                Assert.False(crossing > cue.Start - CityGrid.RoadWidth / 2 && crossing < cue.End + CityGrid.RoadWidth / 2,
                    $"the turn cue at {cue.Start:F0}-{cue.End:F0} m is met in the crossing at {crossing:F0} m");
        var checks = triggers.Where(z => z.GameObject.GetComponent<IndicatorZone>() is not null)
            .Select(z => BoxOnRoute.Measure(z, track).Start).ToList();
        var corners = 0;
        for (var i = 1; i + 1 < track.PointCount; i++)
        {
            var before = track.DirectionAt(track.DistanceOf(i) - 1);
            var after = track.DirectionAt(track.DistanceOf(i) + 1);
            var turn = MathF.Atan2(before.X * after.Y - before.Y * after.X, Vector2.Dot(before, after)) * MathX.Rad2Deg;
            if (MathF.Abs(turn) < JunctionTurn) continue;
            corners++;
            // With x east and z north, a turn to the right is clockwise: a negative angle here.
            var right = turn < 0;
            var corner = track.DistanceOf(i);
            var way = right ? "right" : "left";
            var cue = cues.Where(c => c.Right == right && c.Start <= corner && c.Start >= corner - CueReach).Select(c => (float?)c.Start).Min();
            Assert.True(cue is not null, $"no {way} turn cue in the {CueReach} m before the corner {corner:F0} m along the route");
            foreach (var check in checks.Where(c => c > corner - CueReach && c < corner))
            {
                var lead = (check - cue!.Value) / CarefulSpeed;
                Assert.True(lead >= ReadAndSignal,
                    $"the {way} turn cue at {cue:F0} m comes {lead:F1} s before the indicator check at {check:F0} m for a bus at 25 km/h");
            }
        }
        Assert.True(corners > 0, "the route has no corner");
    }
}
