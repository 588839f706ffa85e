using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

public class WaitZoneTests
{
    private const float Step = LevelRun.Frame;

    [Theory]
    [InlineData(WaitKind.Stop, 0f, true)]
    [InlineData(WaitKind.Stop, -Step, false)]
    [InlineData(WaitKind.Yield, 0f, true)]
    [InlineData(WaitKind.Yield, -Step, false)]
    public void AStayOfTheThresholdIsAcceptedAndOneStepLessIsNot(WaitKind kind, float offThreshold, bool accepted)
    {
        var line = WaitLine.Ahead(kind);
        var run = line.Run;
        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + line.Threshold + offThreshold);
        if (kind == WaitKind.Yield) run.Run(0.1);
        Assert.Equal(accepted, line.Accepted);
    }

    [Fact]
    public void GivingWayEarnsTheBonusWithItsSoundAndTakesTheSignAway()
    {
        var line = WaitLine.Ahead(WaitKind.Yield);
        var run = line.Run;
        run.Game.yield_img.SetActive(true);
        run.Game.additttion.SetActive(false);
        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + line.Threshold + 0.05);
        Assert.False(run.Game.additttion.ActiveSelf);
        Assert.Equal(0, run.Plays(run.Game.good_Job));
        run.Run(0.1);
        Assert.True(run.Game.additttion.ActiveSelf, "no bonus shown");
        Assert.False(run.Game.yield_img.ActiveSelf);
        Assert.Equal(1, run.Plays(run.Game.good_Job));
        Assert.False(run.Game.deeduction.ActiveSelf);
    }

    [Theory]
    [InlineData(WaitKind.Stop)]
    [InlineData(WaitKind.Yield)]
    public void CrawlingThroughTheZoneCountsAsWaiting(WaitKind kind)
    {
        var line = WaitLine.Ahead(kind);
        var run = line.Run;
        var toward = run.Vehicle.Transform.Forward;
        var crawl = 1.2f;
        var start = line.Inside - toward * 4f;
        for (var t = 0f; t < line.Threshold + 0.5f; t += Step)
        {
            LevelRun.Place(run.Vehicle, start + toward * crawl * t);
            run.World.Step(Step);
        }
        Assert.True(line.Accepted);
    }

    public static TheoryData<WaitKind, string[], string[], string[], string[]> EarlyExits => new()
    {
        // zone, on at once, off at once, on 2 s later, off 2 s later
        { WaitKind.Stop, ["wrong_img", "deeduction"], [], [], ["wrong_img", "m3_signal"] },
        { WaitKind.Yield, ["wrong_img"], ["yield_img", "deeduction"], ["deeduction"], ["wrong_img"] },
    };

    [Theory]
    [MemberData(nameof(EarlyExits))]
    public void LeavingBeforeTheThresholdIsAViolation(WaitKind kind, string[] onAtOnce, string[] offAtOnce, string[] onLater,
        string[] offLater)
    {
        var line = WaitLine.Ahead(kind);
        var run = line.Run;
        run.Game.yield_img.SetActive(true);
        run.Game.m3_signal.SetActive(true);
        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + line.Threshold - 0.5);
        var vibrations = run.Vibrations;
        var left = run.PlaceAndStep(line.Beyond);

        Assert.Equal(vibrations + 1, run.Vibrations);
        AssertShown(run, onAtOnce, true);
        AssertShown(run, offAtOnce, false);
        run.RunUntil(left + 1.98);
        AssertShown(run, offLater, true);
        run.RunUntil(left + 2);
        AssertShown(run, onLater, true);
        AssertShown(run, offLater, false);
        Assert.False(line.Accepted);
        Assert.True(line.Zone.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, 5.1)]
    [InlineData(8, 6.1)]
    public void TheStopLineHoldsTheVehicleThenReleasesIt(int level, double release)
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: level);
        var run = line.Run;
        var game = run.Game;
        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + 2);
        var accepted = run.Now;
        Assert.True(line.Accepted);
        Assert.False(game.UI101.ActiveSelf);
        if (level == 2)
        {
            Assert.Equal(1f, run.Body.Drag);
            run.RunUntil(accepted + 0.1);
            Assert.All(line.Stop.Cross_passengers.Take(3), p => Assert.True(p.GetComponent<PathFollower>()!.Enabled));
            Assert.All(line.Stop.Cross_passengers.Take(3), p => Assert.True(p.GetComponent<Animator>()!.GetBool("girlwalk2")));
        }
        else
        {
            Assert.True(game.m3_Signal[2].Enabled && game.m3_Signal[3].Enabled);
            run.RunUntil(accepted + 0.1);
            Assert.Equal(1f, run.Body.Drag);
        }

        run.RunUntil(accepted + release - Step);
        Assert.Equal(1f, run.Body.Drag);
        Assert.False(game.good_Joob.ActiveSelf);
        run.RunUntil(accepted + release);
        Assert.Equal(0.01f, run.Body.Drag);
        Assert.True(game.good_Joob.ActiveSelf && game.UI101.ActiveSelf);
        run.RunUntil(accepted + release + 3 - Step);
        Assert.True(line.Zone.GameObject.ActiveSelf);
        run.RunUntil(accepted + release + 3);
        Assert.False(line.Zone.GameObject.ActiveSelf);
    }

    [Fact]
    public void LeavingAStopLineAfterReleaseStillCounts()
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: 2);
        var run = line.Run;
        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + 2 + 5.1 + 1);
        var vibrations = run.Vibrations;
        run.PlaceAndStep(line.Beyond);
        Assert.Equal(vibrations + 1, run.Vibrations);
        Assert.True(run.Game.wrong_img.ActiveSelf && run.Game.deeduction.ActiveSelf);
    }

    [Theory]
    [InlineData(WaitKind.Stop)]
    [InlineData(WaitKind.Yield)]
    public void TrafficNeitherStartsNorResetsTheWait(WaitKind kind)
    {
        var line = WaitLine.Ahead(kind, laneWidth: 9f);
        var run = line.Run;
        var car = run.TrafficCar(line.Alongside);
        run.Run(line.Threshold + 0.5);
        Assert.False(line.Accepted);

        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + line.Threshold / 2);
        LevelRun.Place(car, line.Beyond);
        run.Run(0.1);
        LevelRun.Place(car, line.Alongside);
        run.RunUntil(entered + line.Threshold + 0.2);
        Assert.True(line.Accepted);
    }

    private static void AssertShown(LevelRun run, string[] fields, bool shown)
    {
        foreach (var field in fields)
        {
            var go = (GameObject)typeof(Gamemanager).GetField(field)!.GetValue(run.Game)!;
            Assert.True(go.ActiveSelf == shown, $"{field} should be {(shown ? "on" : "off")} at {run.Now:F2} s");
        }
    }
}
