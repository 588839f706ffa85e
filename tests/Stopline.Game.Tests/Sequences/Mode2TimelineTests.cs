/*
 * Plays the scripted parts of the mode 2 levels frame by frame and compares the moments at which
 * watched readings change with a list of expected steps. The three opening tests build an Opening,
 * which starts the level and registers the shared probes; they add their own probes, step the game
 * with Until, then call AssertFollows. Probes have to be registered before Until runs, because it
 * samples them after each frame. The finish bay test goes through SequenceRun instead and hands
 * Record a callback that puts the bus in the bay. Each test runs once per bus index.
 */
using System.Globalization;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The road-works levels' scripted parts against their steps, with each bus: the three openings (seconds of
/// game time after the scene starts) and the finish bay (seconds after the bus enters it).</summary>
public class Mode2TimelineTests
{
    /// <summary>
    /// The values index `m.player` and are also passed to the level start, so the bus a test
    /// inspects is the one the level was started with.
    /// </summary>
    public static TheoryData<int> Buses => [0, 1, 2];

    /// <summary>A road-works level from its start, with the probes every opening hands over through.</summary>
    private sealed class Opening
    {
        public Opening(int level, int vehicle)
        {
            Run = LevelRun.Start(mode: 2, level, vehicle);
            var m = Run.Game;
            // The probes are closures that look at the scene when they are sampled, not when they
            // are registered. The camera probe gives "chase" for `m.myCamera`, the object's name
            // for another camera and "none" when nothing renders, so a cut can be checked by text.
            Timeline
                .Watch("camera", () => RenderSettings.FindRenderingCamera(Run.World) is { } c ? c == m.myCamera ? "chase" : c.GameObject.Name : "none")
                .Watch("fade", () => m.fadepanel[0].ActiveSelf)
                .Watch("vehicle", () => m.player[vehicle].ActiveSelf)
                .Watch("engineKey", () => m.engine_Key.ActiveSelf)
                .Watch("timeScale", () => Run.World.Time.TimeScale.ToString(CultureInfo.InvariantCulture));
        }

        public LevelRun Run { get; }

        public SceneTimeline Timeline { get; } = new();

        /// <summary>Steps frames of <paramref name="frame"/> real seconds until <paramref name="seconds"/> of game time
        /// after the start.</summary>
        public void Until(double seconds, float frame)
        {
            // The target counts from the level's start, not from this call, so a later call
            // carries on where the last one stopped, and a target already passed steps nothing.
            // The 1e-6 keeps a rounding error just below the target from costing an extra frame.
            while (Run.Now < Run.Started + seconds - 1e-6)
            {
                Run.World.Step(frame);
                // Sampled after the step, so a change is recorded at the game time its frame ends.
                // The frame length is real time: 0.01 s at double speed moves this clock by 0.02
                // s.
                Timeline.Sample(Run.Now - Run.Started);
            }
        }
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_second_level_intro_shows_its_hints_at_triple_speed_and_hands_over_at_37_s(int vehicle)
    {
        var opening = new Opening(level: 1, vehicle);
        var intro = opening.Run.Game.level2[1].GetComponentInChildren<MOde3Level02>()!;
        opening.Timeline.Watch("hint", () => intro.inidator!.ActiveSelf).Watch("hint1", () => intro.inidator1!.ActiveSelf)
            .Watch("arrows", () => intro.arrows!.ActiveSelf).Watch("timeline", () => intro.timelinesss!.ActiveSelf);
        // Read before Until steps a frame, so triple speed has to be in force from the start. That
        // is why the list below holds only the return to "1".
        Assert.Equal("3", opening.Timeline.Reading("timeScale"));
        // A third of the usual real frame is the usual game frame at triple speed.
        opening.Until(39, LevelRun.Frame / 3);
        // Times are game seconds: at triple speed the 37 s to the handover take about 12.3 s of
        // real time. The run goes on to 39 s, so the two seconds after the handover are sampled
        // too.
        opening.Timeline.AssertFollows(
        [
            new(6, "hint", "on"), new(15, "hint", "off"), new(22, "hint1", "on"), new(31, "hint1", "off"),
            new(35, "fade", "on"), new(35, "arrows", "on"),
            new(37, "camera", "chase"), new(37, "vehicle", "on"), new(37, "fade", "off"), new(37, "engineKey", "on"),
            new(37, "timeline", "off"), new(37, "timeScale", "1"),
        ]);
        // The comparison is exact and is made two seconds after the handover, so the bus may not
        // have settled, rolled or been nudged off its start position by then.
        Assert.Equal(opening.Run.Game.startpos2[0].Transform.Position, opening.Run.Game.player[vehicle].Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_third_level_cutscene_stops_its_actor_moves_it_on_and_hands_over_at_16_s(int vehicle)
    {
        var opening = new Opening(level: 2, vehicle);
        var m = opening.Run.Game;
        var cutscene = m.level2[2].GetComponentInChildren<L3Cutscene>()!;
        var follower = cutscene.player!.GetComponent<PathFollower>()!;
        // Steps compare text, so the speed is formatted with the invariant culture; a decimal
        // comma would otherwise change the reading on some machines.
        opening.Timeline.Watch("actorSpeed", () => follower.Speed.ToString(CultureInfo.InvariantCulture))
            .Watch("goodJob", () => m.good_Joob.ActiveSelf).Watch("signal", () => m.m3_signal.ActiveSelf)
            .Watch("objects", () => cutscene.objetcss!.ActiveSelf).Watch("timeline", () => cutscene.timelinesss!.ActiveSelf);
        // The signal has to be on at the start, otherwise its "off" step at 16 s would not be a
        // change.
        Assert.Equal("on", opening.Timeline.Reading("signal"));
        opening.Until(18, LevelRun.Frame);
        // "fade" and "timeScale" come from the shared probes but have no step in this cutscene, so
        // they are named after the list.
        opening.Timeline.AssertFollows(
        [
            new(5, "actorSpeed", "0"), new(11, "actorSpeed", "10"), new(13, "goodJob", "on"),
            new(16, "objects", "on"), new(16, "camera", "chase"), new(16, "vehicle", "on"), new(16, "engineKey", "on"),
            new(16, "signal", "off"), new(16, "timeline", "off"),
        ], "fade", "timeScale");
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_first_level_cutscene_speeds_up_and_hands_over_two_game_seconds_after_the_car_arrives(int vehicle)
    {
        var opening = new Opening(level: 0, vehicle);
        var m = opening.Run.Game;
        var cutscene = m.level2[0].GetComponentInChildren<L1CutScene>()!;
        var car = cutscene.Playersss[0];
        opening.Timeline.Watch("car", () => car.ActiveSelf).Watch("driving", () => car.GetComponent<TrafficCar>()!.Enabled)
            .Watch("objects", () => cutscene.objects!.ActiveSelf).Watch("timeline", () => cutscene.timelinesss!.ActiveSelf);
        // Frames of 0.01 s real time stay within the timeline's tolerance at double speed too.
        var arrival = 0.0;
        // The car's arrival has no fixed time, so it is found by advancing a little at a time
        // until the fade comes on. Zero means "not seen yet", and the search gives up after 30 s
        // of game time.
        while (arrival == 0 && opening.Run.Now < opening.Run.Started + 30)
        {
            // Until takes a time since the start, so the elapsed time is added back to ask for
            // about one more frame. At double speed a single frame overshoots the 0.01 s, which
            // does no harm.
            opening.Until(opening.Run.Now - opening.Run.Started + 0.01, 0.01f);
            if (opening.Timeline.Reading("fade") == "on") arrival = opening.Run.Now - opening.Run.Started;
        }
        // A fade that was never seen leaves arrival at 0 and fails here, before it can shift the
        // expected steps. The lower bound is the moment the cutscene speeds up.
        Assert.InRange(arrival, 7, 20);
        opening.Until(arrival + 4, 0.01f);
        // Steps after the fade are relative to the measured arrival. If it comes at 12.4 s, the
        // chase camera is due at 14.4 s and the engine key at 15.4 s.
        opening.Timeline.AssertFollows(
        [
            new(5, "driving", "on"), new(7, "timeScale", "2"),
            new(arrival, "fade", "on"),
            new(arrival + 2, "objects", "on"), new(arrival + 2, "camera", "chase"), new(arrival + 2, "vehicle", "on"),
            new(arrival + 2, "timeline", "off"), new(arrival + 2, "timeScale", "1"),
            new(arrival + 3, "car", "off"), new(arrival + 3, "fade", "off"), new(arrival + 3, "engineKey", "on"),
        ]);
        Assert.Equal(m.startpos2[0].Transform.Position, m.player[vehicle].Transform.Position);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_finish_bay_pulls_the_bus_in_opens_its_doors_pays_and_shows_the_panel_at_11_2_s(int vehicle)
    {
        var run = SequenceRun.Load(mode: 2, level: 3, vehicle).Progress(2, stored: 3);
        var m = run.Game;
        var bus = m.player[vehicle].Transform;
        var bay = m.level2[3].GetComponentInChildren<M3FinishTrigger>()!;
        run.Object("bayMarker", bay.Transform.GetChild(0).GameObject).Object("banner", m.completeimg).Object("panel2", m.completeM3)
            .Object("child8", bus.GetChild(8).GameObject).Object("child10", bus.GetChild(10).GameObject).Sound("doorSound", m.doorsound);
        run.Timeline.Watch("pulling", () => bay.move);
        // The callback sets the bus down on the bay's own position and rotation with no speed,
        // then steps one frame so that the bay can react. The time it returns is read after that
        // frame.
        run.Record(() =>
        {
            bus.SetPositionAndRotation(bay.Transform.Position, bay.Transform.Rotation);
            run.Run.Body.Velocity = System.Numerics.Vector3.Zero;
            run.Run.World.Step(GameSceneRun.Frame);
            return run.Run.Now;
        }, 12);
        // A bus with no camera under its child 8 is expected to read "none" from 2.2 s, so one
        // list serves all the buses.
        var camera = bus.GetChild(8).GameObject.GetComponentInChildren<Camera>(true);
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "5"),
            new(0.2, "progress", "4"), new(0.2, "bayMarker", "off"), new(0.2, "pulling", "on"),
            new(2.2, "pulling", "off"), new(2.2, "controls", "off"), new(2.2, "child8", "on"),
            new(2.2, "camera", camera is null ? "none" : run.CameraLabel(camera.GameObject)),
            new(3.2, "doorSound", "1"), new(3.2, "doors", "on"),
            new(4.2, "child10", "on"),
            new(8.2, "coins", "500"), new(8.2, "banner", "on"),
            new(11.2, "panel2", "on"),
        ]);
        // The distance is taken in all three axes, so height counts as well. The bay does its
        // pulling between 0.2 s and 2.2 s, and the bus must still be within 0.1 m at the end of
        // the recording.
        var marker = bay.m3_DP[3].Transform;
        Assert.True(System.Numerics.Vector3.Distance(marker.Position, bus.Position) < 0.1f, "the bus was not pulled onto its marker");
    }
}
