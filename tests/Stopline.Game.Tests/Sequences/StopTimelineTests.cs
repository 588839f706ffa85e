/*
 * Checks the boarding scenes by entering a stop in a loaded level and comparing what changes,
 * frame by frame, with a table of steps. Each test puts objects into their starting state, adds
 * probes for them, records a little past the last step and asserts the table, then checks that
 * driving has resumed. A probe's first reading is its baseline, so presetting has to come before
 * watching. Only probes named in a table are checked, and for those an unlisted change fails the
 * test. The long level 7 stop shares its setup and step lists between a played-through test and
 * one that presses SKIP midway.
 */
using Stopline.Engine;
using static Stopline.Game.Tests.Sequences.SceneTimeline;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The boarding scenes of the city stops, each against its table of steps (seconds after the zone), with
/// each bus: the stop cameras and doors are the chosen bus's own. Each ends back in plain driving.</summary>
public class StopTimelineTests
{
    /// <summary>
    /// Vehicle indexes handed to Load. Tests also use them to find the bus's own parts:
    /// m.player[vehicle] is the bus, and 3 + vehicle its stop camera in cam101, so bus 2 uses entry
    /// 5.
    /// </summary>
    public static TheoryData<int> Buses => [0, 1, 2];

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_L7a_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 7, vehicle);
        var m = run.Game;
        var seated = m.player[vehicle].Transform.GetChild(6).GameObject;
        // Nothing is preset here, so the table relies on the level loading with the marker and the
        // standing group on and the seated group off. A different start would leave a step
        // unrecorded and fail the test.
        run.Object("marker", m.parking[14]).Object("standing", m.Passengers[7]).Object("seated", seated)
            .Flag("walker0", m.L7girls[0], "girlwalk2").Flag("walker1", m.L7girls[1], "girlwalk2");
        var shot = run.CameraLabel(m.player[vehicle].GetComponent<Player>()!.pip.cam101[3 + vehicle]);
        run.Record("L7a", 10);
        // The place probe is listed once, so after reaching marker 0 at 1 s the bus must stay
        // within 0.05 of it until the recording ends, even after the drag drops at 9 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(0, "marker", "off"), new(0, "controls", "off"),
            new(1, "place", "pick0"),
            new(2, "camera", shot), new(2, "walker0", "on"), new(2, "walker1", "on"),
            new(3, "doors", "on"),
            new(8, "standing", "off"), new(8, "seated", "on"), new(8, "doors", "off"),
            new(9, "camera", "chase"), new(9, "controls", "on"), new(9, "drag", "0.01"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_L7b_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 7, vehicle);
        var m = run.Game;
        var seated = m.player[vehicle].Transform.GetChild(5).GameObject;
        // The finish marker starts on and the next one off, the reverse of what the entry leaves,
        // so both switches at 0 s are recorded.
        run.Given(m.finish_PArking[4], true).Given(m.parking[17], false).Given(m.parking[16], true);
        run.Object("marker", m.parking[16]).Object("next", m.parking[17]).Object("finish", m.finish_PArking[4])
            .Object("standing", m.Passengers[8]).Object("seated", seated)
            .Flag("walker2", m.L7girls[2], "girlwalk2").Flag("walker3", m.L7girls[3], "girlwalk2");
        var shot = run.CameraLabel(m.player[vehicle].GetComponent<Player>()!.pip.cam101[3 + vehicle]);
        run.Record("L7b", 10);
        // Runs to the same times as the L7a stop, from the camera at 2 s to the release at 9 s.
        // What differs is the bus's marker, 9, and the swap of the finish marker for the next one
        // on entry.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(0, "marker", "off"), new(0, "controls", "off"), new(0, "finish", "off"), new(0, "next", "on"),
            new(1, "place", "pick9"),
            new(2, "camera", shot), new(2, "walker2", "on"), new(2, "walker3", "on"),
            new(3, "doors", "on"),
            new(8, "standing", "off"), new(8, "seated", "on"), new(8, "doors", "off"),
            new(9, "camera", "chase"), new(9, "controls", "on"), new(9, "drag", "0.01"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_pick1_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 0, vehicle);
        var m = run.Game;
        // The zone is looked up before the recording because OwnZone finds only live triggers, and
        // entering switches this one off. The level must have such a zone: the probe reads it at
        // once and would throw on null.
        run.Given(m.pickgirl, true).Given(m.finish_PArking[0], true).Given(m.parking[1], false)
            .Object("marker", m.parking[0]).Object("waiting", m.pickgirl).Object("finish", m.finish_PArking[0]).Object("next", m.parking[1])
            .Enabled("zone", run.OwnZone("pick1")!).Object("viewButton", run.ViewButton)
            .Flag("walk0", m.girl[0], "girlwalk").Flag("walk1", m.girl[1], "girlwalk")
            .Flag("sit0", m.girl[0], "girlsit").Flag("busBehind", m.bus[0], "bas");
        run.Record("pick1", 16.5);
        // The view button must go off with the chase camera at 2 s and return with it at 14 s;
        // left on, it would lie over the shot. The return is cut in the same frame as the fade
        // comes on, and controls and drag follow a second later. busBehind is due another second
        // after that, hence 16.5 s of recording.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "marker", "off"), new(0, "controls", "off"),
            new(0, "finish", "off"), new(0, "next", "on"), new(0, "zone", "off"),
            new(1, "place", "pick4"),
            new(2, "camera", run.CameraLabel(m.cam[4])), new(2, "viewButton", "off"),
            new(4, "walk0", "on"), new(4, "walk1", "on"),
            new(6, "doors", "on"),
            new(13.5, "sit0", "on"), new(13.5, "doors", "off"),
            new(14, "fade", "on"), new(14, "camera", "chase"), new(14, "viewButton", "on"), new(14, "waiting", "off"),
            new(15, "controls", "on"), new(15, "fade", "off"), new(15, "drag", "0.01"),
            new(16, "busBehind", "on"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_family_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 1, vehicle);
        var m = run.Game;
        run.Given(m.Passengers[2], true).Given(m.parking[2], true).Given(m.parking[3], false);
        // The family group is watched without being preset, so it must load switched off for its
        // appearance at 5.3 s to count as a change.
        run.Object("marker", m.parking[2]).Object("next", m.parking[3]).Object("family", m.Passengers[1]).Object("leaving", m.Passengers[2])
            .Flag("busAhead", m.bus[3], "bus02a").Enabled("zone", run.OwnZone("cross")!);
        // The family is switched off 10 s after driving resumes at 15.8 s, so the recording has to
        // run on to 26 s to see it.
        run.Record("cross", 26);
        // The bus is let go in two parts: the drag drops at 14.3 s, when the bus ahead also
        // starts, but camera and controls come back only 1.5 s later. The first camera cut, at 5.3
        // s, falls inside the fade that lasts from 4.5 to 6.3 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(0, "controls", "off"), new(0, "marker", "off"), new(0, "zone", "off"),
            new(0.5, "doors", "on"),
            new(4.5, "fade", "on"),
            new(5.3, "camera", run.CameraLabel(m.cam[5])), new(5.3, "family", "on"),
            new(6.3, "fade", "off"),
            new(9.3, "doors", "off"),
            new(14.3, "drag", "0.01"), new(14.3, "busAhead", "on"),
            new(15.8, "leaving", "off"), new(15.8, "camera", "chase"), new(15.8, "controls", "on"), new(15.8, "next", "on"),
            new(25.8, "family", "off"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_L8a_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 8, vehicle);
        var m = run.Game;
        run.Given(m.parking[19], true).Given(m.Passengers[9], true);
        run.Object("marker", m.parking[19]).Object("standing", m.Passengers[9])
            .Flag("walker6", m.L7girls[6], "girlwalk2").Flag("walker7", m.L7girls[7], "girlwalk2");
        run.Record("L8a", 13);
        // BusShot picks by the chosen bus: cam[11] for bus 0, player2cam[8] for bus 1 and
        // player3cam[8] for bus 2. The fade comes on in the same frame as that cut, and the way
        // back to the chase camera at 11 s is also covered, by the fade from 10.5 to 12 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(0, "fade", "on"), new(0, "marker", "off"), new(0, "camera", run.BusShot(11, 8, 8)), new(0, "controls", "off"),
            new(1, "place", "pick1"),
            new(2.5, "fade", "off"), new(2.5, "doors", "on"), new(2.5, "walker6", "on"), new(2.5, "walker7", "on"),
            new(8, "doors", "off"),
            new(10.5, "fade", "on"),
            new(11, "camera", "chase"), new(11, "standing", "off"),
            new(12, "fade", "off"), new(12, "controls", "on"), new(12, "drag", "0.01"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_L8b_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 8, vehicle);
        var m = run.Game;
        // These presets give each switch a starting state to change from: persons, seated and next
        // go on later, while marker, finish and standing go off.
        run.Given(m.parking[20], true).Given(m.parking[18], false).Given(m.finish_PArking[5], true)
            .Given(m.L8L9persons, false).Given(m.playergirl, false).Given(m.Passengers[10], true);
        run.Object("marker", m.parking[20]).Object("next", m.parking[18]).Object("finish", m.finish_PArking[5])
            .Object("persons", m.L8L9persons).Object("seated", m.playergirl).Object("standing", m.Passengers[10])
            .Flag("walker8", m.L7girls[8], "girlwalk2").Flag("walker11", m.L7girls[11], "girlwalk2");
        run.Record("L8b", 11);
        // Unlike the L8a stop, the cut back to the chase camera at 10 s has no fade over it, so
        // the fade probe changes only twice, at 0 and 2.5 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(0, "fade", "on"), new(0, "marker", "off"), new(0, "camera", run.BusShot(11, 8, 8)), new(0, "controls", "off"),
            new(0, "next", "on"), new(0, "finish", "off"),
            new(1, "place", "pick2"),
            new(2.5, "fade", "off"), new(2.5, "persons", "on"), new(2.5, "doors", "on"), new(2.5, "walker8", "on"), new(2.5, "walker11", "on"),
            new(9.5, "doors", "off"),
            new(10, "camera", "chase"), new(10, "seated", "on"), new(10, "standing", "off"),
            // The fade was already off: its switch at 10.5 s changes nothing.
            new(10.5, "controls", "on"), new(10.5, "drag", "0.01"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_2_family_pick_up_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 2, vehicle);
        var m = run.Game;
        var seated = m.player[vehicle].Transform.GetChild(2).GameObject;
        // The seated group is forced off and the standing one on, so the exchange at 13.9 s shows
        // as two changes in one frame. The lamp is light0[3], which starts on and goes off with
        // the release.
        run.Given(m.parking[5], true).Given(m.light0[3], true).Given(m.Passengers[3], true).Given(seated, false)
            .Object("marker", m.parking[5]).Object("lamp", m.light0[3]).Object("standing", m.Passengers[3]).Object("seated", seated)
            .Flag("walker4", m.girl[4], "girlwalk2").Flag("walker5", m.girl[5], "girlwalk2");
        run.Record("L3pick", 17);
        // Only the drag changes on entry; controls and marker follow at 1 s. Both camera cuts come
        // halfway through a one-second fade: 1.9 s between 1.4 and 2.4, and 15.4 s between 14.9
        // and 15.9.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "controls", "off"), new(1, "marker", "off"),
            new(1.2, "place", "pick5"),
            new(1.4, "fade", "on"),
            new(1.9, "camera", run.BusShot(6, 5, 5)),
            new(2.4, "fade", "off"), new(2.4, "walker4", "on"), new(2.4, "walker5", "on"),
            new(4.4, "doors", "on"),
            new(13.9, "standing", "off"), new(13.9, "seated", "on"), new(13.9, "doors", "off"),
            new(14.9, "fade", "on"),
            new(15.4, "camera", "chase"),
            new(15.9, "fade", "off"), new(15.9, "controls", "on"), new(15.9, "drag", "0.01"), new(15.9, "lamp", "off"),
        ]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_0_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 0, vehicle);
        var m = run.Game;
        // Inactive children are searched too, and Single throws unless the level holds exactly one
        // such stop.
        var zone = m.level[0].GetComponentsInChildren<level00>(true).Single();
        var seated = m.player[vehicle].Transform.GetChild(2).GameObject;
        var walker = (int i) => zone.mans[i].GetComponent<Stopline.Engine.Animator>()!;
        // The approach camera has to start on, since the entry switches it off as the stop's own
        // shot takes over.
        run.Given(zone.cam[1], true).Given(m.pickman, false).Given(m.Passengers[0], true).Given(seated, false).Given(m.bus[4], false)
            .Object("approachCamera", zone.cam[1]).Object("pickman", m.pickman).Object("waiting", m.Passengers[0]).Object("seated", seated)
            .Flag("walker0", walker(0), "girlwalk2").Flag("walker1", walker(1), "girlwalk2").Flag("walker2", walker(2), "gooo").Enabled("busBehind", m.bus[4])
            .Object("viewButton", run.ViewButton).HoldBanner();
        // This frame is stepped but not sampled, so whatever it changes in the probes above would
        // be filed under 0 s together with the entry.
        run.Run.World.Step(PlayerZones.GameSceneRun.Frame);
        // The place probe knows only the shared marker lists, so arrival at this stop's own
        // position gets a separate probe with the same 0.05 radius.
        run.Timeline.Watch("onMarker", () => System.Numerics.Vector3.Distance(run.Run.Vehicle.Transform.Position, zone.pos[0].Transform.Position) < 0.05f);
        // This stop is entered through its component instead of a zone tag. EnterStop returns the
        // entry time, from which the steps are counted.
        run.Record(() => run.Run.EnterStop(zone, run.Run.Vehicle), 18);
        // Steps may be listed out of time order, as the view button's at 0 s is here, because
        // AssertFollows sorts the expected steps of each probe by time. GO shows for 1.5 s, from
        // 15.5 to 17.
        run.Timeline.AssertFollows(
        [
            new(0, "controls", "off"), new(0, "drag", "10"), new(0, "camera", run.CameraLabel(zone.cam[0])), new(0, "approachCamera", "off"),
            new(1, "onMarker", "on"),
            new(3.5, "doors", "on"), new(3.5, "walker0", "on"), new(3.5, "walker1", "on"),
            new(6.5, "walker2", "on"),
            new(14.5, "doors", "off"),
            new(15.5, "drag", "0.01"), new(15.5, "camera", "chase"), new(15.5, "controls", "on"), new(15.5, "seated", "on"),
            new(15.5, "pickman", "on"), new(15.5, "waiting", "off"),
            new(0, "viewButton", "off"), new(15.5, "viewButton", "on"), new(15.5, "hold", HoldNotice.GoText), new(17, "hold", "-"),
            new(17.5, "busBehind", "on"),
        ]);
        run.AssertBackToDriving();
    }
    /// <summary>The long passenger stop of city level 7 entered with <paramref name="vehicle"/>, recorded up to
    /// <paramref name="seconds"/>, with its riders, walkers, lamps, shot cameras and skip button watched.</summary>
    private static (SequenceRun Run, pick Stop) PassengerStop(int vehicle, double seconds)
    {
        var run = SequenceRun.Load(mode: 0, level: 7, vehicle);
        var m = run.Game;
        var stop = m.level[7].GetComponentsInChildren<pick>(true).Single();
        var riders = m.player[vehicle].Transform.GetChild(6);
        // Set before the probes below are added, so the marker, the man and the waiting group
        // start on, and the family, the skip button and the passing bus start off.
        run.Given(m.parking[15], true).Given(m.playerman[0], true).Given(m.Passengers[1], true).Given(stop.family101, false)
            .Given(stop.skip101, false).Given(stop.bus00, false);
        for (var i = 0; i < 3; i++) run.Given(stop.light101[i], false).Object($"lamp{i}", stop.light101[i]);
        run.Object("marker", m.parking[15]).Object("man", m.playerman[0]).Object("waiting", m.Passengers[1])
            .Object("family", stop.family101).Object("skip", stop.skip101).Enabled("bus", stop.bus00)
            .Object("viewButton", run.ViewButton).HoldBanner()
            .Flag("dance0", riders.GetChild(0).GameObject.GetComponent<Animator>()!, "dance")
            .Flag("dance1", riders.GetChild(1).GameObject.GetComponent<Animator>()!, "dance");
        // Enters the stop by hand: the bus is put on the stop's own position and one frame is run.
        // The time after that frame becomes the origin, and its changes are filed under 0 s.
        run.Record(() =>
        {
            run.Run.Vehicle.Transform.SetPositionAndRotation(stop.Transform.Position, stop.Transform.Rotation);
            // Clears any speed left from before, so the bus does not drift off the stop during the
            // entry frame.
            run.Run.Body.Velocity = System.Numerics.Vector3.Zero;
            run.Run.World.Step(Stopline.Game.Tests.PlayerZones.GameSceneRun.Frame);
            return run.Run.Now;
        }, seconds);
        // The stop is returned as well, because callers need its cameras and skip button, and the
        // run can be recorded further with Until.
        return (run, stop);
    }

    /// <summary>The passenger stop's steps up to the passing bus, 17.5 s after the zone.</summary>
    private static Step[] StopOpening(SequenceRun run, pick stop, int vehicle) =>
    [
        new(0, "marker", "off"), new(0, "controls", "off"), new(0, "drag", "15"), new(0, "place", "pick3"), new(0, "viewButton", "off"),
        new(0, "camera", run.CameraLabel(stop.cam101[3 + vehicle])), new(0, "doors", "on"),
        new(7.5, "dance0", "on"), new(7.5, "dance1", "on"),
        new(13.5, "doors", "off"), new(13.5, "fade", "on"),
        new(14, "camera", run.CameraLabel(run.Game.cam[5])), new(14, "skip", "on"), new(14.5, "fade", "off"),
        new(15.5, "family", "on"), new(17.5, "bus", "on"),
    ];

    /// <summary>The long passenger stop played through: the riders get off and dance, the family shot and three more
    /// cuts behind the fade, the lamps in turn, then the release, 45.5 s after the zone, and GO for 1.5 s.</summary>
    private static Step[] PlayedThrough(SequenceRun run, pick stop, int vehicle) =>
    [
        .. StopOpening(run, stop, vehicle),
        new(23.5, "fade", "on"), new(24, "camera", run.CameraLabel(stop.cam101[0])), new(24.5, "fade", "off"),
        new(27.5, "fade", "on"), new(27.5, "waiting", "off"), new(28, "camera", run.CameraLabel(stop.cam101[1])), new(28.5, "fade", "off"),
        new(32.5, "fade", "on"), new(33, "camera", run.CameraLabel(stop.cam101[2])), new(33.5, "fade", "off"),
        new(40.5, "man", "off"), new(40.5, "camera", "chase"), new(40.5, "viewButton", "on"),
        new(42.5, "lamp0", "on"), new(43.5, "lamp1", "on"), new(44.5, "lamp1", "off"), new(44.5, "lamp2", "on"),
        new(45.5, "controls", "on"), new(45.5, "skip", "off"), new(45.5, "drag", "0.01"),
        // The boarding banner waits under the shots, shows with the driving view and says GO as the bus is let go.
        new(40.5, "hold", "Passengers boarding"), new(45.5, "hold", HoldNotice.GoText), new(47, "hold", "-"),
    ];

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_7_passenger_stop_follows_its_steps(int vehicle)
    {
        // The last step, GO disappearing, is due at 47 s, which leaves one second to catch
        // anything extra.
        var (run, stop) = PassengerStop(vehicle, 48);
        run.Timeline.AssertFollows(PlayedThrough(run, stop, vehicle));
        run.AssertBackToDriving();
    }

    /// <summary>SKIP pressed during the family shot, during a later cut's shot and behind a cut's fade.</summary>
    public static TheoryData<int, double> SkipPresses => new() { { 0, 20 }, { 1, 20 }, { 2, 20 }, { 0, 30 }, { 2, 35 }, { 1, 27.8 } };

    /// <summary>SKIP ends the shots (and a cut's fade) at once, and the bus goes after the lamps.</summary>
    [Theory]
    [MemberData(nameof(SkipPresses))]
    public void Skipping_the_level_7_passenger_stop_ends_its_shots_and_releases_the_bus_after_the_lamps(int vehicle, double press)
    {
        // Recording stops at the moment of the press, with the scene still in the middle of its
        // shots. The click's own changes are then picked up by the next sampled frame.
        var (run, stop) = PassengerStop(vehicle, press);
        // As the skip key presses it: the shown button, also under a cut's fade.
        Assert.True(stop.skip101.GetComponent<Button>()!.Click(), "SKIP could not be pressed");
        // Until counts from the entry, not from the press, so this adds 10 s to the same timeline.
        // That is long enough to show a shot sequence that failed to stop: after a press at 20 s,
        // the next fade would appear at 23.5 s.
        run.Until(press + 10);
        // Up to the press the scene must match the uninterrupted one, so the earlier steps are
        // taken from the full table.
        var before = PlayedThrough(run, stop, vehicle).Where(step => step.At < press).ToList();
        // Last goes by list order, which for the fade steps is also time order, and needs a press
        // after the first fade at 13.5 s. Pressed at 27.8 s, the last fade step is on at 27.5 s,
        // so SKIP must also clear it; at 20, 30 and 35 s the fade is already off and no step is
        // expected.
        var faded = before.Last(step => step.Probe == "fade").Value == "on";
        // The lamps, release and GO keep their distance from the return to the chase camera: 40.5
        // to 42.5 s in the full run becomes press to press + 2. The waiting group is named
        // separately because a press at 20 s comes before its switch at 27.5 s; it must then not
        // change at all. For later presses that switch is already among the earlier steps, and any
        // further change still fails.
        run.Timeline.AssertFollows(
        [
            .. before,
            .. faded ? [new Step(press, "fade", "off")] : Array.Empty<Step>(),
            new(press, "camera", "chase"), new(press, "skip", "off"), new(press, "family", "off"), new(press, "bus", "off"),
            new(press, "man", "off"), new(press, "controls", "on"), new(press, "viewButton", "on"), new(press, "hold", "Passengers boarding"),
            new(press + 2, "lamp0", "on"), new(press + 3, "lamp1", "on"), new(press + 4, "lamp1", "off"), new(press + 4, "lamp2", "on"),
            new(press + 5, "drag", "0.01"), new(press + 5, "hold", HoldNotice.GoText), new(press + 6.5, "hold", "-"),
        ], "waiting");
        run.AssertBackToDriving();
    }
}
