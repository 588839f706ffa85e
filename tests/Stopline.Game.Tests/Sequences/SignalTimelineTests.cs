/*
 * Plays the red-light stop on real levels and compares the recorded changes with tables of timed
 * steps. Lamps loads a level and watches its lamps from a known off state; each test then adds
 * what its branch needs, records from the zone entry and asserts its table. Start states must be
 * set before a probe is added, because the first reading is the baseline and only later
 * differences are recorded. Cycle holds the steps three of the tests share, while the level 5 test
 * lists its own, with the lamps running much later.
 */
namespace Stopline.Game.Tests.Sequences;

/// <summary>The red-light stop ("light") against its steps, on the levels whose branches differ.</summary>
public class SignalTimelineTests
{
    public static TheoryData<int> Buses => [0, 1, 2];

    private static SequenceRun Lamps(int level, int vehicle = 0)
    {
        var run = SequenceRun.Load(mode: 0, level, vehicle);
        var m = run.Game;
        // Each lamp is switched off before it is watched, so going on counts as a change. Index 3
        // keeps its loaded state and gets no probe here.
        foreach (var i in new[] { 0, 1, 2, 4, 5, 6 }) run.Given(m.light0[i], false).Object($"light{i}", m.light0[i]);
        for (var i = 0; i < 3; i++) run.Given(m.signallight[i], false).Object($"signal{i}", m.signallight[i]);
        return run;
    }

    /// <summary>Steps every level shares: red until 2 s, then amber, then green with the release at 4 s.</summary>
    private static SceneTimeline.Step[] Cycle =>
    [
        new(0, "drag", "12"),
        new(2, "light0", "on"), new(2, "light4", "on"), new(2, "signal0", "on"),
        new(3, "light1", "on"), new(3, "light5", "on"), new(3, "signal1", "on"),
        new(4, "light1", "off"), new(4, "light5", "off"), new(4, "light2", "on"), new(4, "light6", "on"), new(4, "signal2", "on"),
        new(4, "drag", "0.01"),
    ];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_red_light_holds_the_bus_four_seconds_through_its_cycle(int vehicle)
    {
        var run = Lamps(level: 2, vehicle);
        // The last step is due at 4 s; the two extra seconds would catch a lamp or the drag
        // changing again.
        run.Record("light", 6);
        run.Timeline.AssertFollows(Cycle);
        Assert.Equal(1, run.Run.Sounds.Plays(run.Game.waitsound));
        run.AssertBackToDriving();
    }

    [Fact]
    public void On_level_0_the_bus_ahead_drives_on_two_seconds_after_green()
    {
        var run = Lamps(level: 0);
        var m = run.Game;
        // Must be on before Flag takes its baseline, or the switch to off at 6 s would be no
        // change and the expected step would be missing.
        m.bus[0].SetBool("bas", true);
        run.Flag("bas", m.bus[0], "bas").Flag("bas0", m.bus[0], "bas0");
        run.Record("light", 7);
        run.Timeline.AssertFollows([.. Cycle, new(6, "bas", "off"), new(6, "bas0", "on")]);
        run.AssertBackToDriving();
    }

    [Theory]
    [MemberData(nameof(Buses))]
    public void On_level_5_the_crossing_scene_plays_under_its_own_shot_and_releases_the_bus_before_the_cycle(int vehicle)
    {
        var run = Lamps(level: 5, vehicle);
        var m = run.Game;
        var bus = m.levelbus[0].GetComponent<Stopline.Engine.Animator>()!;
        run.Given(m.light0[10], true).Given(m.waybuspassengers, true).Given(m.man[2], false).Given(m.man[3], false);
        // Only lamp 10 starts on, so its single change is going off at 0.5 s, while 7, 8, 9 and 11
        // start off.
        for (var i = 7; i <= 11; i++) run.Given(m.light0[i], i == 10).Object($"light{i}", m.light0[i]);
        run.Object("waiting", m.waybuspassengers).Enabled("man2", m.man[2]).Enabled("man3", m.man[3])
            .Flag("man4", m.man[4], "girlwalk2").Flag("man5", m.man[5], "girlwalk2").Flag("bas", bus, "bas").Flag("bas0", bus, "bas0");
        run.Record("light", 40);
        // The lamp steps are those of Cycle moved by 34 s: 2, 3 and 4 become 36, 37 and 38. No
        // signal steps belong there, because the three signals already went on between 0.5 and 2.5
        // s and stay on, and the drag was released at 21.5 s.
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "12"), new(0, "controls", "off"),
            new(0.5, "light10", "off"), new(0.5, "signal0", "on"),
            new(1.5, "light11", "on"), new(1.5, "signal1", "on"),
            new(2.5, "light11", "off"), new(2.5, "signal2", "on"),
            new(3.5, "fade", "on"), new(4, "camera", run.CameraLabel(m.cam[13])), new(4.5, "fade", "off"),
            new(5.5, "man2", "on"), new(5.5, "man4", "on"), new(5.5, "man5", "on"),
            new(18, "man2", "off"), new(18, "light7", "on"), new(19, "light8", "on"), new(20, "light8", "off"), new(20, "light9", "on"),
            new(21, "fade", "on"), new(21.5, "camera", "chase"), new(21.5, "drag", "0.01"),
            new(22, "fade", "off"), new(22, "waiting", "off"), new(22, "bas", "on"), new(22, "man3", "on"), new(22, "controls", "on"),
            new(34, "bas0", "on"),
            new(36, "light0", "on"), new(36, "light4", "on"),
            new(37, "light1", "on"), new(37, "light5", "on"),
            new(38, "light1", "off"), new(38, "light5", "off"), new(38, "light2", "on"), new(38, "light6", "on"),
        ]);
        // No probe covers the walking speed, so it is read once, after the recording.
        Assert.Equal(2f, m.man[4].GetComponent<Stopline.Engine.PathFollower>()!.Speed);
        Assert.Equal(1, run.Run.Sounds.Plays(m.waitsound));
        run.AssertBackToDriving();
    }

    [Fact]
    public void On_level_3_the_hint_shows_and_the_crossing_bus_runs_after_green()
    {
        var run = Lamps(level: 3);
        var m = run.Game;
        // crossingSound watches whether the source is enabled, not how often it plays. It is not
        // preset, so the level must load it disabled for the step at 11 s to appear.
        run.Given(m.image1, false).Given(m.bus[5], false).Given(m.bus[6], false).Object("hint", m.image1)
            .Enabled("crossingSound", m.croos_bus.GetComponent<Stopline.Engine.AudioSource>()!)
            .Enabled("bus5", m.bus[5]).Enabled("bus6", m.bus[6]);
        run.Record("light", 18);
        // The hint goes 7 s after the release at 4 s, and bus6 is enabled for 6 s, from 11 to 17.
        run.Timeline.AssertFollows(
        [
            .. Cycle, new(0, "hint", "on"),
            new(11, "hint", "off"), new(11, "crossingSound", "on"), new(11, "bus5", "on"), new(11, "bus6", "on"),
            new(17, "bus6", "off"),
        ]);
        run.AssertBackToDriving();
    }
}
