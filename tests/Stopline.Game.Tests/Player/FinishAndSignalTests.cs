/*
 * Drives the vehicle into fail, finish and traffic-light zones in mode 0 and pins when each
 * outcome arrives. A test loads a level, sets up what the zone should change, enters the zone and
 * steps to set times after entry. The vehicle's drag shows whether it is held (10 to 15 on entry)
 * or released (0.01). Loading has already stopped the game manager's own coroutines and pending
 * calls, so the level's intro does not disturb the timings.
 */
namespace Stopline.Game.Tests.PlayerZones;

public class FinishAndSignalTests
{
    /// <summary>
    /// Drag of the vehicle once a hold ends; at the red light it is 12, so comparing with this
    /// value tells the two states apart.
    /// </summary>
    private const float Released = 0.01f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void AFailZoneFailsThreeSecondsAfterEntryWithTheVehicleHeld(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 3, vehicle);
        var start = run.Vehicle.Transform.Position;
        // Given 10 m/s before entry, so there is motion to stop: undamped it would travel about 29
        // m by 2.95 s, while the last check allows less than 3 m.
        run.Body.Velocity = run.Vehicle.Transform.Forward * 10;
        var entered = run.Enter("Fail");
        Assert.Equal(10, run.Body.Drag);
        Assert.False(run.Game.UI101.ActiveSelf);
        run.RunTo(entered, 2.95);
        Assert.False(run.Game.fail.ActiveSelf);
        // Position just before the failure, compared with the one just after to show that the
        // vehicle stands still as the fail object comes on.
        var held = run.Vehicle.Transform.Position;
        run.RunTo(entered, 3.05);
        Assert.True(run.Game.fail.ActiveSelf);
        Assert.True(Vector3Distance(held, run.Vehicle.Transform.Position) < 0.05f);
        Assert.True(Vector3Distance(start, held) < 3f);
    }

    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(8, 21, false)]
    [InlineData(1, 3, true)]
    public void Finish0CompletesOneSecondAfterEntry(int level, int extraMarker, bool markerStays)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        // Switched on by hand so that its later state shows what the zone did: on levels 2 and 8
        // the marker goes off, on level 1 marker 3 stays on.
        run.Game.parking[extraMarker].SetActive(true);
        var cashBefore = run.World.Settings.GetInt("TotalCash");
        var entered = run.Enter("finish0");
        Assert.Equal(15, run.Body.Drag);
        run.RunTo(entered, 0.95);
        Assert.False(run.Game.completeimg.ActiveSelf);
        Assert.Equal(cashBefore, run.World.Settings.GetInt("TotalCash"));
        run.RunTo(entered, 1.05);
        Assert.True(run.Game.completeimg.ActiveSelf);
        Assert.False(run.Game.UI101.ActiveSelf);
        Assert.Equal(cashBefore + 500, run.World.Settings.GetInt("TotalCash"));
        Assert.Equal(markerStays, run.Game.parking[extraMarker].ActiveSelf);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(3, true)]
    public void Finish1CompletesThroughTheShipOnLevelFourAndByADelayedCallElsewhere(int level, bool delayedComp)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        // Off at first, so finding it active at 2.55 s on level 4 means that the finish switched
        // it on.
        run.Game.ship.SetActive(false);
        var entered = run.Enter("finish1");
        run.RunTo(entered, 1.05);
        Assert.True(run.Game.completeimg.ActiveSelf);
        // Load cancelled the manager's pending calls, so a waiting Comp was scheduled after that.
        // On level 4 none is waiting, and the ship appears instead.
        Assert.Equal(delayedComp, run.Game.IsInvoking("Comp"));
        run.RunTo(entered, 2.55);
        Assert.Equal(!delayedComp, run.Game.ship.ActiveSelf);
        // Read only now, so the payment has to fall between 2.55 and 8.55 s on either route; one
        // made together with the complete image would already be in this figure and fail the last
        // check.
        var cash = run.World.Settings.GetInt("TotalCash");
        run.RunTo(entered, 8.55);
        Assert.Equal(cash + 500, run.World.Settings.GetInt("TotalCash"));
    }

    /// <summary>The red light holds the vehicle 4 s on ordinary levels; level 5's signal scene keeps it braked
    /// 21.5 s before it releases it; level 0 releases again when the bus ahead makes its second drive. The hold
    /// banner counts the wait down and says "GO" at the release.</summary>
    [Theory]
    [InlineData(1, 4.0)]
    [InlineData(7, 4.0)]
    [InlineData(3, 4.0)]
    [InlineData(0, 4.0)]
    [InlineData(5, 21.5)]
    public void TheRedLightHoldsTheVehicleForItsCycle(int level, double hold)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var entered = run.Enter("light");
        Assert.Equal(12, run.Body.Drag);
        // The banner rounds the wait up to whole seconds: 21.5 shows as 22 s, 4.0 as 4 s.
        Assert.Equal($"Red light: wait for green: {Math.Ceiling(hold)} s", run.Game.holdNotice.Message.Value);
        run.RunTo(entered, hold - 0.05);
        Assert.Equal(12, run.Body.Drag);
        Assert.Equal(HoldKind.RedLight, run.Game.holdNotice.Waiting);
        run.RunTo(entered, hold + 0.05);
        Assert.Equal(Released, run.Body.Drag);
        Assert.Equal(HoldNotice.GoText, run.Game.holdNotice.Message.Value);
    }

    [Fact]
    public void TheLevelFiveSignalSceneCutsToItsCameraAndSendsTheBusAheadOff()
    {
        var run = GameSceneRun.Load(mode: 0, level: 5);
        var bus = run.Game.levelbus[0].GetComponent<Stopline.Engine.Animator>()!;
        var entered = run.Enter("light");
        run.RunTo(entered, 4.05);
        Assert.True(run.Game.cam[13].ActiveSelf);
        Assert.False(run.Game.chaseCamera.ActiveSelf);
        // Shortly after the release at 21.5 s the view is back on the chase camera and the bus
        // ahead has its first flag; the second flag is set within the next 12 s.
        run.RunTo(entered, 22.05);
        Assert.True(run.Game.man[4].GetBool("girlwalk2"));
        Assert.False(run.Game.cam[13].ActiveSelf);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
        Assert.True(bus.GetBool("bas"));
        Assert.False(bus.GetBool("bas0"));
        run.RunTo(entered, 34.05);
        Assert.True(bus.GetBool("bas0"));
        run.RunTo(entered, 38.05);
        Assert.True(run.Game.light0[2].ActiveSelf);
        Assert.True(run.Game.signallight[2].ActiveSelf);
    }

    [Fact]
    public void TheLightZoneFiresOnce()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        // The zone is placed and entered step by step because Enter returns only the time, and the
        // collider itself is needed for leaving and re-entering.
        var zone = run.PlaceZone("light");
        run.World.Step(GameSceneRun.Frame);
        var entered = run.Now;
        // Five seconds outlast the 4 s hold of level 1, so the drag is down again and a second
        // firing would show as 12.
        run.RunTo(entered, 5);
        run.Leave(zone);
        run.Reenter(zone);
        Assert.Equal(Released, run.Body.Drag);
        Assert.False(zone.Enabled);
    }

    private static float Vector3Distance(System.Numerics.Vector3 a, System.Numerics.Vector3 b) => System.Numerics.Vector3.Distance(a, b);
}
