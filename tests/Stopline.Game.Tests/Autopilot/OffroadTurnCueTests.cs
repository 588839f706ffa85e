using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// Where an offroad route turns off at a junction (the terminal's streets, the crossings of the tracks), a turn cue
/// stands before the corner and names its way, as in the city: a player reads the turn on screen, not only on the
/// small route map.
/// </summary>
public class OffroadTurnCueTests
{
    /// <summary>A bend this sharp or sharper (degrees) is a turn off at a junction, not a bend of the track.</summary>
    private const float JunctionTurn = 60f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(0, OffroadLevels.All.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Every_junction_turn_has_a_cue_of_its_way_before_it(int level)
    {
        var run = LevelRun.Start(1, level);
        var track = new RouteTrack(LevelRoutes.For(1, level)!.Path);
        var cues = run.Game.level1[level].GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(z => z.IsTrigger && z.GameObject.Tag is "TurnLeft" or "TurnRight")
            .Select(z => (Right: z.GameObject.Tag == "TurnRight", track.Project(RouteTrack.Flat(z.Transform.Position)).Along))
            .ToList();
        for (var i = 1; i + 1 < track.PointCount; i++)
        {
            var before = track.DirectionAt(track.DistanceOf(i) - 1);
            var after = track.DirectionAt(track.DistanceOf(i) + 1);
            var turn = MathF.Atan2(before.X * after.Y - before.Y * after.X, Vector2.Dot(before, after)) * MathX.Rad2Deg;
            if (MathF.Abs(turn) < JunctionTurn) continue;
            // With x east and z north, a turn to the right is clockwise: a negative angle here.
            var right = turn < 0;
            var corner = track.DistanceOf(i);
            Assert.True(cues.Exists(c => c.Right == right && c.Along <= corner && c.Along >= corner - 60),
                $"no {(right ? "right" : "left")} turn cue in the 60 m before the {MathF.Abs(turn):F0}° corner {corner:F0} m along the route");
        }
    }
}
