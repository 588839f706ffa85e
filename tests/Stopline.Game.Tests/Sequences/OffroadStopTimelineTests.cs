namespace Stopline.Game.Tests.Sequences;

/// <summary>An offroad mid-level stop ("FinishM2a" on level 7, one of the levels with the changed vehicle) against its
/// steps with each bus: the bus's own view films the stop, the ad break's panels come and go, and the stop ends back
/// in plain driving.</summary>
public class OffroadStopTimelineTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_level_7_mid_level_stop_follows_its_steps(int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level: 7, vehicle);
        var m = run.Game;
        var viewB = m.player[vehicle].Transform.GetChild(1).GetChild(1).GameObject;
        run.Given(m.parking1[10], true).Object("marker", m.parking1[10])
            .Object("adPanel0", m.ad_Panel[0]).Object("adPanel1", m.ad_Panel[1])
            .Flag("walker16", m.m2_Passengers[16].GetComponent<Stopline.Engine.Animator>()!, "girlwalk2")
            .Flag("walker17", m.m2_Passengers[17].GetComponent<Stopline.Engine.Animator>()!, "girlwalk2");
        run.Record("FinishM2a", 11);
        run.Timeline.AssertFollows(
        [
            new(0, "drag", "10"), new(0, "controls", "off"),
            new(1, "place", "in10"), new(1, "marker", "off"), new(1, "walker16", "on"), new(1, "walker17", "on"),
            new(3, "doors", "on"), new(3, "camera", run.CameraLabel(viewB)),
            new(4.5, "adPanel0", "on"), new(4.5, "adPanel1", "on"),
            new(9, "doors", "off"), new(9, "adPanel0", "off"), new(9, "adPanel1", "off"),
            new(10, "camera", "chase"), new(10, "drag", "0.01"), new(10, "controls", "on"),
        ]);
        run.AssertBackToDriving();
    }
}
