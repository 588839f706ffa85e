/*
 * Plays the passenger pickup that the L3pick zone starts in mode 0. On levels 2 to 5 the vehicle
 * is braked, walkers set off, the doors open and shut, the seated passengers appear and the
 * vehicle is released, with times counted from zone entry; on the other levels tried it stays
 * braked. A last test checks that the workers, cameras and doors of level 5 match the vehicle in
 * use.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

public class LevelPickupTests
{
    /// <summary>
    /// Drag after the release, against 15 while the pickup holds the vehicle.
    /// </summary>
    private const float Released = 0.01f;

    /// <summary>Level, marker (−1: not moved), when it is placed, the first walker and how many, their flag,
    /// when the doors open and when the vehicle is released (seconds after the zone).</summary>
    [Theory]
    [InlineData(2, 5, 1.2, 4, 2, "girlwalk2", 4.4, 15.9)]
    [InlineData(3, 6, 2.0, 6, 2, "girlwalk2", 6.0, 17.5)]
    [InlineData(4, -1, 0.0, 8, 2, "girlwalk2", 5.0, 16.5)]
    [InlineData(5, 8, 2.0, 10, 4, "workerwalk", 6.0, 17.5)]
    public void L3PickHandsOverToTheLevelsOwnPickup(int level, int marker, double placed, int firstWalker, int walkers, string flag, double open, double release)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var start = run.Vehicle.Transform.Position;
        var seated = run.Vehicle.Transform.GetChild(2).GameObject;
        // Hidden by hand so that its appearance can be timed: it must still be off 9.45 s after
        // the doors open and be on at 9.55 s, when the doors have shut.
        seated.SetActive(false);
        var entered = run.Enter("L3pick");
        Assert.Equal(15, run.Body.Drag);
        run.RunTo(entered, 1.05);
        Assert.False(run.Game.UI101.ActiveSelf);
        Assert.False(run.Game.parking[6].ActiveSelf);
        // A marker of -1 is no valid index, so level 4 skips this block and is checked at the end
        // for not having moved.
        if (marker >= 0)
        {
            run.RunTo(entered, placed - 0.05);
            Assert.True(Vector3.Distance(start, run.Vehicle.Transform.Position) < 1f);
            run.RunTo(entered, placed + 0.05);
            Assert.True(Vector3.Distance(run.Game.bus_Pick_Positions[marker].Transform.Position, run.Vehicle.Transform.Position) < 0.1f);
        }
        run.RunTo(entered, open - 0.05);
        Assert.False(run.DoorOpen(1));
        // The walkers carry their flag before the doors open; on level 5 these are girl 10 to 13.
        for (var i = 0; i < walkers; i++) Assert.True(run.Game.girl[firstWalker + i].GetBool(flag));
        run.RunTo(entered, open + 0.05);
        Assert.True(run.DoorOpen(1));
        Assert.True(run.Game.cam[6].ActiveSelf);
        run.RunTo(entered, open + 9.45);
        Assert.True(run.DoorOpen(1));
        Assert.False(seated.ActiveSelf);
        run.RunTo(entered, open + 9.55);
        Assert.False(run.DoorOpen(1));
        Assert.True(seated.ActiveSelf);
        // In each row the release comes 11.5 s after the doors open, for example 4.4 + 11.5 = 15.9
        // on level 2, which is 2 s after they shut.
        run.RunTo(entered, release - 0.05);
        Assert.Equal(15, run.Body.Drag);
        run.RunTo(entered, release + 0.05);
        Assert.Equal(Released, run.Body.Drag);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
        Assert.False(run.Game.cam[6].ActiveSelf);
        if (marker < 0) Assert.True(Vector3.Distance(start, run.Vehicle.Transform.Position) < 1f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(9)]
    public void OutsideLevelsTwoToFiveTheVehicleStaysHeldWithTheControlsHidden(int level)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var entered = run.Enter("L3pick");
        // Thirty seconds run well past 17.5 s, the latest release in the theory above, so a late
        // pickup would be caught.
        run.RunTo(entered, 30);
        Assert.Equal(15, run.Body.Drag);
        Assert.False(run.Game.UI101.ActiveSelf);
        Assert.False(run.Game.parking[6].ActiveSelf);
        Assert.False(run.DoorOpen(1));
        Assert.Equal(0, run.Sounds.Plays(run.Game.doorsound));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLevelFiveWorkersSitInTheActiveVehicle(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 5, vehicle);
        // Both arrays are ordered by vehicle number, so slot i must be on only when i is the
        // vehicle loaded. All slots are switched off first, so one left on earlier cannot pass for
        // the right one.
        GameObject[] workers = [run.Game.playerworker, run.Game.playerworker1, run.Game.playerworker2];
        GameObject[] cameras = [run.Game.cam[6], run.Game.player2cam[5], run.Game.player3cam[5]];
        foreach (var w in workers) w.SetActive(false);
        foreach (var c in cameras) c.SetActive(false);
        var entered = run.Enter("L3pick");
        // Ten seconds fall between the opening at 6.0 s and the closing at 15.5 s on level 5, so
        // the open door can be seen.
        run.RunTo(entered, 10);
        for (var i = 0; i < 3; i++) Assert.Equal(i == vehicle, cameras[i].ActiveSelf);
        // Doors are counted from 1 here: vehicle 0 uses door 1 and vehicle 2 uses door 3.
        for (var door = 1; door <= 3; door++) Assert.Equal(door == vehicle + 1, run.DoorOpen(door));
        // Just past 6.0 + 9.5 = 15.5 s, when the doors shut and the passengers take their seats.
        run.RunTo(entered, 15.6);
        for (var i = 0; i < 3; i++) Assert.Equal(i == vehicle, workers[i].ActiveSelf);
        Assert.False(run.Game.playergirl.ActiveSelf);
    }
}
