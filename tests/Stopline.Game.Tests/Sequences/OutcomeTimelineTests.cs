using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The city finishes and the fail zone against their steps (seconds after the zone): when the bus is held,
/// the controls go, the coins are paid with the progress stored, and the panel shows 2 s later.</summary>
public class OutcomeTimelineTests
{
    public static TheoryData<int> Buses => [0, 1, 2];

    [Fact]
    public void The_finish0_zone_completes_at_once_after_its_second()
    {
        var run = SequenceRun.Load(mode: 0, level: 2).Progress(0, stored: 2);
        var m = run.Game;
        run.Given(m.parking[4], true).Given(m.parking[3], true).Given(m.completeimg, false);
        run.Object("marker", m.parking[4]).Object("previous", m.parking[3]).Object("banner", m.completeimg);
        run.Record("finish0", 4);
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

    [Theory]
    [MemberData(nameof(Buses))]
    public void The_fail_zone_holds_the_bus_and_fails_after_three_seconds(int vehicle)
    {
        var run = SequenceRun.Load(mode: 0, level: 3, vehicle);
        run.Record("Fail", 4);
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "controls", "off"),
            new(3, "panel", "fail"),
        ]);
        Assert.Equal(0, run.Run.World.Settings.Coins());
        Assert.Same(run.Game.myCamera, RenderSettings.FindRenderingCamera(run.Run.World));
        Assert.True(run.Run.Body.Velocity.Length() < 0.05f);
    }
}
