namespace Stopline.Game.Tests.Sequences;

/// <summary>The red-light stop ("light") against its steps, on the levels whose branches differ.</summary>
public class SignalTimelineTests
{
    private static SequenceRun Lamps(int level, int vehicle = 0)
    {
        var run = SequenceRun.Load(mode: 0, level, vehicle);
        var m = run.Game;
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
        m.bus[0].SetBool("bas", true);
        run.Flag("bas", m.bus[0], "bas").Flag("bas0", m.bus[0], "bas0");
        run.Record("light", 7);
        run.Timeline.AssertFollows([.. Cycle, new(6, "bas", "off"), new(6, "bas0", "on")]);
        run.AssertBackToDriving();
    }

    [Fact]
    public void On_level_3_the_hint_shows_and_the_crossing_bus_runs_after_green()
    {
        var run = Lamps(level: 3);
        var m = run.Game;
        run.Given(m.image1, false).Given(m.bus[5], false).Given(m.bus[6], false).Object("hint", m.image1)
            .Enabled("crossingSound", m.croos_bus.GetComponent<Stopline.Engine.AudioSource>()!)
            .Enabled("bus5", m.bus[5]).Enabled("bus6", m.bus[6]);
        run.Record("light", 18);
        run.Timeline.AssertFollows(
        [
            .. Cycle, new(0, "hint", "on"),
            new(11, "hint", "off"), new(11, "crossingSound", "on"), new(11, "bus5", "on"), new(11, "bus6", "on"),
            new(17, "bus6", "off"),
        ]);
        run.AssertBackToDriving();
    }
}
