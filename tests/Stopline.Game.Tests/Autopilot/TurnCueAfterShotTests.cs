using System.Numerics;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// A turn cue is about the corner just ahead. On city level 0 a player who drives off at once meets the first corner
/// while the intro's shots hide the driving prompts; the cue of that corner must not show once the driving view is
/// back, when the next corner turns the other way. Driven by the autopilot with each bus: whenever a cue shows, a
/// corner of its way is near, ahead or just passed.
/// </summary>
public class TurnCueAfterShotTests
{
    /// <summary>How far before its corner a cue may show, and how far past it a cue may still be fading.</summary>
    private const float Before = 60f;

    private const float After = 20f;

    private const float Watched = 60f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_turn_cue_shows_only_near_a_corner_of_its_way(int vehicle)
    {
        var run = AutopilotRun.Start(0, 0, vehicle);
        var pilot = run.Watch.Pilot!;
        var track = new RouteTrack(LevelRoutes.For(0, 0)!.Path);
        var corners = Enumerable.Range(1, track.PointCount - 2).Select(i => (At: track.DistanceOf(i), Right: TurnsRight(track, i))).ToList();
        var cues = new[] { (Cue: run.Game.turnRightCue, Right: true), (Cue: run.Game.turnLeftCue, Right: false) };
        var (shown, stray) = (0, new List<string>());
        while (run.Watch.Result == RunResult.Open && run.World.Time.Time < Watched)
        {
            run.World.Step(AutopilotRun.Frame);
            foreach (var (cue, right) in cues.Where(c => c.Cue.ActiveInHierarchy))
            {
                shown++;
                if (!corners.Any(c => c.Right == right && pilot.Along > c.At - Before && pilot.Along < c.At + After))
                    stray.Add(FormattableString.Invariant($"{cue.Name} at {run.World.Time.Time:F1} s, {pilot.Along:F0} m along"));
            }
        }
        Assert.True(shown > 0, "no turn cue showed");
        Assert.True(stray.Count == 0, $"{stray.FirstOrDefault()} and {stray.Count - 1} frames more; corners at {string.Join(", ", corners.Select(c => $"{c.At:F0} m ({(c.Right ? "right" : "left")})"))}");
    }

    private static bool TurnsRight(RouteTrack track, int corner)
    {
        var before = track.DirectionAt(track.DistanceOf(corner) - 1);
        var after = track.DirectionAt(track.DistanceOf(corner) + 1);
        return Vector2.Dot(after, new Vector2(before.Y, -before.X)) > 0;
    }
}
