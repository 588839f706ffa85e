/*
 * Sends the bus into the city's finish zones and its fail zone and checks the order and timing of
 * what follows. Each test loads a mode 0 level, registers probes, records from a zone by its tag
 * and compares the changes with a list of steps. The finish tests first force the objects they
 * watch into the opposite state and end with AssertCompleted, while the fail test checks coins,
 * camera and speed itself. Harbour prepares the two level 4 tests, and ShipShot names the camera
 * they expect.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The city finishes and the fail zone against their steps (seconds after the zone): when the bus is held,
/// the controls go, the coins are paid with the progress stored, and the panel shows 2 s later.</summary>
public class OutcomeTimelineTests
{
    /// <summary>
    /// Bus indices for the tests whose shots, walkers or holding are checked on each bus; the
    /// finish0 and finish1 tests of levels 2 and 3 run on the default bus.
    /// </summary>
    public static TheoryData<int> Buses => [0, 1, 2];

    [Fact]
    public void The_finish0_zone_completes_at_once_after_its_second()
    {
        var run = SequenceRun.Load(mode: 0, level: 2).Progress(0, stored: 2);
        var m = run.Game;
        // Both markers start on and the banner off, so each of their steps at 1 s is a visible
        // change.
        run.Given(m.parking[4], true).Given(m.parking[3], true).Given(m.completeimg, false);
        run.Object("marker", m.parking[4]).Object("previous", m.parking[3]).Object("banner", m.completeimg);
        run.Record("finish0", 4);
        // Payment falls in the same step as the banner, at 1 s, and the panel comes 2 s later.
        // Progress was stored as 2, so completing the level raises it to 3.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "marker", "off"), new(1, "banner", "on"), new(1, "controls", "off"), new(1, "previous", "off"), new(1, "coins", "500"), new(1, "progress", "3"),
            new(3, "panel", "complete"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    [Fact]
    public void The_finish1_zone_pays_three_seconds_after_its_step()
    {
        var run = SequenceRun.Load(mode: 0, level: 3).Progress(0, stored: 3);
        var m = run.Game;
        run.Given(m.parking[21], true).Given(m.finish_PArking[5], true).Given(m.completeimg, false);
        run.Object("lastMarker", m.parking[21]).Object("lastBay", m.finish_PArking[5]).Object("banner", m.completeimg);
        run.Record("finish1", 7);
        // Unlike finish0, the coins wait 3 s after the banner: 1 s plus 3 s gives 4 s, and the
        // panel again follows 2 s later at 6 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "banner", "on"), new(1, "controls", "off"), new(1, "lastMarker", "off"), new(1, "lastBay", "off"),
            new(4, "coins", "500"), new(4, "progress", "4"),
            new(6, "panel", "complete"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_finish_zone_lets_the_passengers_out_and_completes(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 3, vehicle).Progress(0, stored: 3);
        var m = run.Game;
        run.Given(m.parking[1], true).Given(m.parking[10], true).Given(m.playergirl, false);
        run.Object("marker", m.parking[1]).Object("levelMarker", m.parking[10]).Object("alighting", m.playergirl);
        run.Record("finish", 10);
        // The picture changes at 2.5 s, while the fade of 2 s to 3 s is up, so the cut is covered.
        // The doors shut at 9 s, after the panel is already showing, which is why the recording
        // runs to 10 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"),
            new(1, "marker", "off"), new(1, "controls", "off"), new(1, "levelMarker", "off"),
            new(2, "fade", "on"),
            new(2.5, "alighting", "on"), new(2.5, "camera", run.BusShot(7, 4, 4)),
            new(3, "fade", "off"), new(3, "doors", "on"),
            new(5, "coins", "500"), new(5, "progress", "4"),
            new(7, "panel", "complete"),
            new(9, "doors", "off"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    /// <summary>The harbour ship (level 4) from a "finish" zone's drop-off or from its own "finish1": the ship's
    /// camera takes the picture from every bus's shot, and the level completes once, after the ship.</summary>
    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_4_drop_off_cuts_to_the_ship_and_completes_once_after_it(int vehicle)
    {
        var run = Harbour(vehicle);
        run.Record("finish", 17);
        // There are two fades, one for the drop-off and one for the ship. The coins appear only at
        // 10.5 s, 6 s after the ship, and not at the drop-off; the doors shut last, at 16.5 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(1, "controls", "off"),
            new(2, "fade", "on"), new(2.5, "alighting", "on"), new(2.5, "camera", run.BusShot(7, 4, 4)), new(2.5, "viewButton", "off"),
            new(3, "fade", "off"), new(3, "doors", "on"),
            new(4, "fade", "on"), new(4.5, "ship", "on"), new(4.5, "shipSound", "on"), new(4.5, "camera", ShipShot(run)), new(4.5, "fade", "off"),
            new(10.5, "shipSound", "off"), new(10.5, "coins", "500"), new(10.5, "progress", "5"),
            new(12.5, "panel", "complete"),
            new(16.5, "doors", "off"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_4_finish1_zone_shows_the_ship_and_completes_after_it(int vehicle)
    {
        var run = Harbour(vehicle);
        run.Record("finish1", 11);
        // The ship part is the same as after the drop-off but 2 s earlier: the ship at 2.5 s
        // instead of 4.5 s, the coins at 8.5 s instead of 10.5 s. No door step is listed because
        // this zone goes straight to the ship.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(1, "controls", "off"),
            new(2, "fade", "on"), new(2.5, "ship", "on"), new(2.5, "shipSound", "on"), new(2.5, "camera", ShipShot(run)), new(2.5, "fade", "off"),
            new(2.5, "viewButton", "off"),
            new(8.5, "shipSound", "off"), new(8.5, "coins", "500"), new(8.5, "progress", "5"),
            new(10.5, "panel", "complete"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    /// <summary>
    /// Common start for both level 4 tests. Ship, sound and passenger are forced off so that their
    /// appearance counts as a change, and the returned run already has its probes, so the caller
    /// only has to record.
    /// </summary>
    private static SequenceRun Harbour(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 4, vehicle).Progress(0, stored: 4);
        var m = run.Game;
        run.Given(m.ship, false).Given(m.shipsound, false).Given(m.playergirl, false);
        return run.Object("ship", m.ship).Object("shipSound", m.shipsound).Object("alighting", m.playergirl).Object("viewButton", run.ViewButton);
    }

    /// <summary>The quay camera that the ship's horn cuts to.</summary>
    private static string ShipShot(SequenceRun run)
    {
        // The search includes inactive cameras. Single makes the test fail if the root holds no
        // camera or more than one, so the expected shot cannot be ambiguous.
        var camera = run.Run.World.Roots.First(r => r.Name == "HarbourFinale").GetComponentsInChildren<Camera>(true).Single();
        return run.CameraLabel(camera.GameObject);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_level_7_drop_off_plays_the_walk_off_shots_and_completes_at_21_s(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 7, vehicle).Progress(0, stored: 7);
        var m = run.Game;
        var walkers = m.player[vehicle].Transform.GetChild(7);
        run.Given(m.playergirl, false).Given(m.playerman[3], false).Object("alighting", m.playergirl).Object("man", m.playerman[3]);
        // The five walkers are children of the bus's own child 7, so they are looked up on the bus
        // under test.
        for (var i = 0; i < 5; i++) run.Flag($"walker{i}", walkers.GetChild(i).GameObject.GetComponent<Animator>()!, "girlwalk1");
        run.Record("finish", 26);
        // The alighting passenger is visible for only half a second, from 2.5 s to 3 s, until the
        // view cuts to the walkers. A last cut follows at 6 s, the coins come 15 s after it, and
        // the doors shut 2 s after the panel.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "15"), new(1, "controls", "off"),
            new(2, "fade", "on"), new(2.5, "alighting", "on"), new(2.5, "camera", run.BusShot(7, 4, 4)),
            new(3, "fade", "off"), new(3, "doors", "on"), new(3, "alighting", "off"), new(3, "camera", run.CameraLabel(m.cam[11])), new(3, "man", "on"),
            .. Enumerable.Range(0, 5).Select(i => new SceneTimeline.Step(3, $"walker{i}", "on")),
            new(6, "camera", run.CameraLabel(m.cam[12])),
            new(21, "coins", "500"), new(21, "progress", "8"),
            new(23, "panel", "complete"),
            new(25, "doors", "off"),
        ]);
        run.AssertCompleted(coins: 500);
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_fail_zone_holds_the_bus_and_fails_after_three_seconds(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 3, vehicle);
        run.Record("Fail", 4);
        // The bus is held and the controls go on entry, without the one-second delay of the finish
        // zones, and the panel follows at 3 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "controls", "off"),
            new(3, "panel", "fail"),
        ]);
        // Read at the end of the 4 s recording, one second after the panel: nothing was paid, the
        // chase camera still renders and the bus is practically at rest.
        Assert.Equal(0, run.Run.World.Settings.Coins());
        Assert.Same(run.Game.myCamera, RenderSettings.FindRenderingCamera(run.Run.World));
        Assert.True(run.Run.Body.Velocity.Length() < 0.05f);
    }
}
