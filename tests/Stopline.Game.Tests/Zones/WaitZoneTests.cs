/*
 * Checks the stop and yield lines that WaitLine.Ahead builds in front of the vehicle: how long a
 * stay counts as waiting, what an accepted wait or an early exit switches on and off, and how the
 * stop line holds the vehicle and lets it go. The tests put the vehicle at points the WaitLine
 * works out, step the world, and count time from the moment PlaceAndStep returns. WaitLine also
 * gives the threshold, 2 s for a stop and 4 s for a yield, and reads acceptance from the scene
 * objects the zone switches off.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

public class WaitZoneTests
{
    /// <summary>
    /// A constant, so that the InlineData attributes below can use it as one step less than the
    /// threshold.
    /// </summary>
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
        // A yield zone shows its acceptance only by switching itself off 0.1 s later. In the row
        // one step short, this run ends one step before that moment, so the zone is still on and
        // counts as not accepted.
        if (kind == WaitKind.Yield) run.Run(0.1);
        Assert.Equal(accepted, line.Accepted);
    }

    [Fact]
    public void GivingWayEarnsTheBonusWithItsSoundAndTakesTheSignAway()
    {
        var line = WaitLine.Ahead(WaitKind.Yield);
        var run = line.Run;
        // Both objects start in the opposite state to the one expected, so the checks below see a
        // real change.
        run.Game.yield_img.SetActive(true);
        run.Game.additttion.SetActive(false);
        var entered = run.PlaceAndStep(line.Inside);
        // This falls inside the 0.1 s between accepting at 4 s and acting on it, so nothing may
        // show yet; the next run ends at 4.15 s, past it.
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
        // The crawl starts 4 m short of Inside at 1.2 m/s. Over a stop's 2.5 s it covers 3 m, over
        // a yield's 4.5 s about 5.4 m, so the vehicle moves all the time and must still be
        // accepted.
        var start = line.Inside - toward * 4f;
        for (var t = 0f; t < line.Threshold + 0.5f; t += Step)
        {
            // The position is set afresh from the elapsed time at each step, so physics cannot
            // change the pace.
            LevelRun.Place(run.Vehicle, start + toward * crawl * t);
            run.World.Step(Step);
        }
        Assert.True(line.Accepted);
    }

    /// <summary>
    /// The two kinds differ in when the deduction shows: at once for a stop, two seconds later for
    /// a yield. What goes off later must still be on just before that.
    /// </summary>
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
        // Switched on for both kinds, so that the checks for off cannot pass on objects that were
        // never on.
        run.Game.yield_img.SetActive(true);
        run.Game.m3_signal.SetActive(true);
        var entered = run.PlaceAndStep(line.Inside);
        // Half a second short of the threshold: 1.5 s for a stop, 3.5 s for a yield.
        run.RunUntil(entered + line.Threshold - 0.5);
        var vibrations = run.Vibrations;
        var left = run.PlaceAndStep(line.Beyond);

        Assert.Equal(vibrations + 1, run.Vibrations);
        AssertShown(run, onAtOnce, true);
        AssertShown(run, offAtOnce, false);
        // Together with the check at 2 s this pins the change to the last 0.02 s.
        run.RunUntil(left + 1.98);
        AssertShown(run, offLater, true);
        run.RunUntil(left + 2);
        AssertShown(run, onLater, true);
        AssertShown(run, offLater, false);
        Assert.False(line.Accepted);
        Assert.True(line.Zone.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(2, StayTrigger.PedestrianHold)]
    [InlineData(8, StayTrigger.SignalHold)]
    public void TheStopLineHoldsTheVehicleThenReleasesItAsTheZoneGoes(int level, double release)
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: level);
        var run = line.Run;
        var game = run.Game;
        var entered = run.PlaceAndStep(line.Inside);
        // Two seconds is the stop threshold, so the hold times below count from the moment of
        // acceptance.
        run.RunUntil(entered + 2);
        var accepted = run.Now;
        Assert.True(line.Accepted);
        Assert.False(game.UI101.ActiveSelf);
        // On level 2 the hold's drag is checked at acceptance and the first three pedestrians must
        // be walking 0.1 s later; on level 8 the drag is checked after that 0.1 s.
        if (level == 2)
        {
            Assert.Equal(1f, run.Body.Drag);
            run.RunUntil(accepted + 0.1);
            Assert.All(line.Stop.Cross_passengers.Take(3), p => Assert.True(p.GetComponent<PathFollower>()!.Enabled));
            Assert.All(line.Stop.Cross_passengers.Take(3), p => Assert.True(p.GetComponent<Animator>()!.GetBool("girlwalk2")));
        }
        else
        {
            run.RunUntil(accepted + 0.1);
            Assert.Equal(1f, run.Body.Drag);
        }

        run.RunUntil(accepted + release - 1);
        if (level != 2) Assert.False(GreenAt(game) > 0, "green before the release");
        // One step before the release everything is still held: drag 1, controls hidden, zone on.
        // The next step must change all of it together.
        run.RunUntil(accepted + release - Step);
        Assert.Equal(1f, run.Body.Drag);
        Assert.False(game.good_Joob.ActiveSelf || game.UI101.ActiveSelf);
        Assert.True(line.Zone.GameObject.ActiveSelf);
        run.RunUntil(accepted + release);
        Assert.Equal(0.01f, run.Body.Drag);
        Assert.True(game.good_Joob.ActiveSelf && game.UI101.ActiveSelf);
        Assert.False(line.Zone.GameObject.ActiveSelf);
        Assert.False(game.m3_signal.ActiveSelf);
        if (level != 2) Assert.True(GreenAt(game) > 0.99f, "no green at the release");
    }

    /// <summary>How far the green lamps of the two signals the stop line runs are lit (0 to 1, the dimmer one).</summary>
    private static float GreenAt(Gamemanager game) =>
        game.m3_Signal.Skip(2).Take(2).Min(s => s.Transform.Find("Pole")!.Find("Face")!.Find("Green")!.LocalScale.X);

    /// <summary>A driver who halted with the nose over the line and drives off the moment the controls come back is let go
    /// without a penalty, with each bus.</summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(8, 0)]
    [InlineData(8, 1)]
    [InlineData(8, 2)]
    public void DrivingOffAtGoCostsNothing(int level, int vehicle)
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: level, vehicle: vehicle);
        var run = line.Run;
        var game = run.Game;
        var hands = new PanelHands(game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        // With the nose already 1.5 m over the line, the vehicle leaves the zone only as its rear
        // crosses, which happens after the release and must not count as an early exit.
        var entered = run.PlaceAndStep(line.OverTheLine);
        run.RunUntil(entered + 2);
        Assert.True(line.Accepted);
        while (!game.UI101.ActiveSelf && run.Now < entered + 15) run.World.Step(Step);
        Assert.True(game.UI101.ActiveSelf, "the controls never came back");
        var vibrations = run.Vibrations;
        var from = run.Vehicle.Transform.Position;
        var released = run.Now;
        while (run.Now < released + 6)
        {
            // The drive control is pressed from the first step after the controls return, with no
            // pause for the zone to clear.
            hands.Drive(1, 0, Step);
            run.World.Step(Step);
            // True only after the first step; the extra half step keeps rounding of the clock from
            // skipping the check.
            if (run.Now < released + Step * 1.5) Assert.Equal(HoldNotice.GoText, game.holdNotice.Message.Value);
        }
        // Without this, a bus that never moved would pass the penalty checks below.
        Assert.True(Vector3.Distance(from, run.Vehicle.Transform.Position) > 15, "the bus did not drive off");
        Assert.Equal(vibrations, run.Vibrations);
        Assert.False(game.deeduction.ActiveSelf || game.wrong_img.ActiveSelf, "driving off at GO was penalised");
        Assert.False(game.fail.ActiveSelf);
    }

    [Theory]
    [InlineData(WaitKind.Stop)]
    [InlineData(WaitKind.Yield)]
    public void TrafficNeitherStartsNorResetsTheWait(WaitKind kind)
    {
        // The lane is widened to 9 m so that a car 3.5 m to the side of the vehicle is still in
        // the same zone.
        var line = WaitLine.Ahead(kind, laneWidth: 9f);
        var run = line.Run;
        var car = run.TrafficCar(line.Alongside);
        // The car alone stays longer than the threshold, and the zone must not accept it.
        run.Run(line.Threshold + 0.5);
        Assert.False(line.Accepted);

        var entered = run.PlaceAndStep(line.Inside);
        run.RunUntil(entered + line.Threshold / 2);
        // The car leaves and re-enters halfway through the vehicle's wait. For a stop it is back
        // at about 1.1 s, so a restarted wait would end near 3.1 s, well after the check at 2.2 s.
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
            // The fields are looked up by name, so renaming one in Gamemanager breaks these tests
            // only when they run.
            var go = (GameObject)typeof(Gamemanager).GetField(field)!.GetValue(run.Game)!;
            Assert.True(go.ActiveSelf == shown, $"{field} should be {(shown ? "on" : "off")} at {run.Now:F2} s");
        }
    }
}
