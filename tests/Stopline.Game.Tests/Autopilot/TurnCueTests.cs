using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// The turn voices come with a cue on screen, so the turn reads with the sound off: each cue names the way of the
/// next corner of the route, shows before the bus is at that corner and fades away after it.
/// </summary>
public class TurnCueTests
{
    public static TheoryData<int> CityLevels() => [.. Enumerable.Range(0, Scenes.CityLevels.All.Count)];

    [Theory]
    [MemberData(nameof(CityLevels))]
    public void Every_turn_cue_names_the_way_of_the_next_corner(int level)
    {
        var run = LevelRun.Start(0, level);
        var track = new RouteTrack(LevelRoutes.For(0, level)!.Path);
        var cues = run.Game.level[level].GetComponentsInChildren<BoxCollider>(includeInactive: true)
            .Where(z => z.IsTrigger && z.GameObject.Tag is "TurnLeft" or "TurnRight")
            .Select(z => (z.GameObject.Tag, At: track.Project(RouteTrack.Flat(z.Transform.Position))))
            .ToList();
        Assert.NotEmpty(cues);
        foreach (var (tag, at) in cues)
        {
            var corner = Enumerable.Range(1, track.PointCount - 2).First(i => track.DistanceOf(i) > at.Along);
            var before = track.DirectionAt(track.DistanceOf(corner) - 1);
            var after = track.DirectionAt(track.DistanceOf(corner) + 1);
            var right = Vector2.Dot(after, new Vector2(before.Y, -before.X)) > 0;
            Assert.True((tag == "TurnRight") == right, $"the {tag} cue {at.Along:F0} m along the route stands before a {(right ? "right" : "left")} turn");
            Assert.InRange(track.DistanceOf(corner) - at.Along, 0, 60);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_first_corners_cue_shows_before_the_corner_and_fades_after(int vehicle)
    {
        // City level 2 opens on the driving view, with a right turn first.
        const int level = 2;
        var run = AutopilotRun.Start(0, level, vehicle);
        var pilot = run.Watch.Pilot!;
        var path = LevelRoutes.For(0, level)!.Path;
        var corner = Vector3.Distance(path.Points[0], path.Points[1]);
        var cue = run.Game.turnRightCue;
        while (!cue.ActiveInHierarchy && run.World.Time.Time < RunWatch.TimeLimit) run.World.Step(AutopilotRun.Frame);

        Assert.True(cue.ActiveInHierarchy, "no turn cue showed");
        Assert.True(pilot.Along < corner - 10, $"the cue showed {pilot.Along:F0} m along, with the corner at {corner:F0} m");
        Assert.Same(run.Game.myCamera, RenderSettings.FindRenderingCamera(run.World));
        Assert.Equal("TURN RIGHT AHEAD", cue.GetComponentInChildren<Text>()!.Value);
        Assert.False(run.Game.turnLeftCue.ActiveInHierarchy);
        var shown = run.World.Time.UnscaledTime;
        while (cue.ActiveInHierarchy && run.World.Time.UnscaledTime < shown + 10) run.World.Step(AutopilotRun.Frame);
        Assert.False(cue.ActiveInHierarchy, "the cue stayed on");
        var popup = cue.GetComponent<FadingPopup>()!;
        // Long enough to read at a glance, gone by the time the bus has turned.
        Assert.InRange(run.World.Time.UnscaledTime - shown, 3, popup.HoldSeconds + popup.FadeSeconds + 0.5);
    }
}
