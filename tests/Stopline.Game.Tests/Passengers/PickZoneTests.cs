/*
 * Checks the long stop scene of level 7, both when it plays to its end and when the player skips
 * it. Entering the zone puts the bus on its mark, holds it with drag 15 and opens its door; camera
 * shots and lamps follow, and the bus is released near 45.5 s. Pressing the skip button drops the
 * shots at once and releases the bus 5 s after the press. Times are counted from the entry, or
 * from the press once the scene is skipped.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

public class PickZoneTests
{
    private const float Released = 0.01f;

    private static pick Zone(GameSceneRun run) => run.Player.pip;

    private static double EnterStop(GameSceneRun run) => run.EnterStop(Zone(run), run.Vehicle);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheLongSceneReleasesTheBusAt45AndAHalfSecondsAfterTheLampsLightInTurn(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 7, vehicle);
        var zone = Zone(run);
        var riders = run.Vehicle.Transform.GetChild(6);
        var entered = EnterStop(run);
        Assert.Equal(15, run.Body.Drag);
        Assert.True(Vector3.Distance(run.Game.bus_Pick_Positions[3].Transform.Position, run.Vehicle.Transform.Position) < 0.1f);
        // The first three cameras are shots shared by all vehicles; from index 3 on there is one
        // for each vehicle, so vehicle 2 uses index 5.
        Assert.True(zone.cam101[3 + vehicle].ActiveSelf);
        // Doors are numbered from 1, so vehicle 0 opens door 1, and the other two must stay shut.
        for (var door = 1; door <= 3; door++) Assert.Equal(door == vehicle + 1, run.DoorOpen(door));
        for (var i = 0; i < 2; i++)
        {
            var rider = riders.GetChild(i).GameObject;
            Assert.True(rider.GetComponent<Animator>()!.GetBool("girlwalk1"));
            Assert.Equal(4, rider.GetComponent<PathFollower>()!.Speed);
        }

        (double At, bool Door, bool Skip, bool Lamp0, bool Lamp1, bool Lamp2, float Drag)[] course =
        [
            (7.55, true, false, false, false, false, 15),
            (13.55, false, false, false, false, false, 15),
            (14.05, false, true, false, false, false, 15),
            (42.45, false, true, false, false, false, 15),
            (42.55, false, true, true, false, false, 15),
            (43.55, false, true, true, true, false, 15),
            (44.55, false, true, true, false, true, 15),
            (45.45, false, true, true, false, true, 15),
            (45.55, false, false, true, false, true, Released),
        ];
        // The skip button appears between 13.55 and 14.05 s and goes as the bus is released. Lamp
        // 0 stays lit once on, while lamp 2 takes over from lamp 1. The rows at 45.45 and 45.55 s
        // pin the release to about 45.5 s.
        foreach (var (at, door, skip, lamp0, lamp1, lamp2, drag) in course)
        {
            run.RunTo(entered, at);
            Assert.Equal(door, run.DoorOpen(vehicle + 1));
            Assert.Equal(skip, zone.skip101.ActiveSelf);
            Assert.Equal((lamp0, lamp1, lamp2), (zone.light101[0].ActiveSelf, zone.light101[1].ActiveSelf, zone.light101[2].ActiveSelf));
            Assert.Equal(drag, run.Body.Drag);
        }
        Assert.True(riders.GetChild(0).GameObject.GetComponent<Animator>()!.GetBool("dance"));
        Assert.Equal(0, riders.GetChild(0).GameObject.GetComponent<PathFollower>()!.Speed);
        // The door both opens and shuts during the scene, yet the sound is expected only once.
        Assert.Equal(1, run.Sounds.Plays(run.Game.doorsound));
    }

    /// <summary>The shots of the scene are seen: each camera it cuts to is the one rendering (the level's intro shot
    /// is over), and the shared family camera frames the chosen vehicle, whichever it is.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void EachShotOfTheSceneIsTheRenderingCamera(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 7, vehicle);
        run.Game.VehicleShot(8, 1, 1, false);
        var zone = Zone(run);
        var entered = EnterStop(run);
        (double At, GameObject Shot)[] shots = [(5, zone.cam101[3 + vehicle]), (16, run.Game.cam[5]), (26, zone.cam101[0]), (30, zone.cam101[1]), (36, zone.cam101[2]), (44, run.Game.chaseCamera)];
        // Each time lies inside a shot, not on a cut, so small shifts in the cuts do not matter.
        foreach (var (at, shot) in shots)
        {
            run.RunTo(entered, at);
            var rendering = RenderSettings.FindRenderingCamera(run.World)!.GameObject;
            // The listed object may only hold the camera, so a rendering camera directly beneath
            // it counts as well.
            Assert.True(rendering == shot || rendering.Transform.Parent?.GameObject == shot, $"{rendering.Name} renders at {at} s, not {shot.Name}");
        }
        run.RunTo(entered, 16);
        Assert.True(Vector3.Distance(run.Game.cam[5].Transform.Position, run.Vehicle.Transform.Position) < 20f);
    }

    [Fact]
    public void SkippingReleasesTheBusFiveSecondsAfterThePressAndLeavesFadeAndFamilyAsTheyWere()
    {
        var run = GameSceneRun.Load(mode: 0, level: 7);
        var zone = Zone(run);
        var entered = EnterStop(run);
        run.RunTo(entered, 20);
        // Read before the press, because the test asks only that skipping leaves this state
        // unchanged, whichever it is.
        var passengersShown = run.Game.Passengers[1].ActiveSelf;
        Assert.True(run.Game.cam[5].ActiveSelf);
        Assert.True(run.World.UI.Click(zone.skip101.Name));
        // The checks up to the next RunTo happen without a step, so the click itself must have
        // done this work.
        var pressed = run.Now;
        Assert.False(run.Game.cam[5].ActiveSelf);
        Assert.False(zone.skip101.ActiveSelf);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
        Assert.False(zone.family101.ActiveSelf);
        Assert.False(zone.bus00.Enabled);
        Assert.False(run.DoorOpen(1));
        Assert.False(run.Game.fadepanel[0].ActiveSelf);
        Assert.Equal(passengersShown, run.Game.Passengers[1].ActiveSelf);
        run.RunTo(pressed, 4.95);
        Assert.Equal(15, run.Body.Drag);
        Assert.True(zone.light101[2].ActiveSelf);
        run.RunTo(pressed, 5.05);
        Assert.Equal(Released, run.Body.Drag);
        // The skip released the bus near 25 s; 50 s lies past the long scene's own end, so a
        // leftover step that left a shot switched on would show here.
        run.RunTo(entered, 50);
        Assert.False(run.Game.cam[5].ActiveSelf || zone.cam101[0].ActiveSelf || zone.cam101[1].ActiveSelf || zone.cam101[2].ActiveSelf);
    }

    [Fact]
    public void AnObjectWithoutThePlayerTagChangesNothing()
    {
        var run = GameSceneRun.Load(mode: 0, level: 7);
        run.PlaceCar(Zone(run).Transform.Position);
        // A player's entry opens the door and turns on a camera at once, so this scene needs no
        // long wait to show a wrong start.
        run.World.Run(10, GameSceneRun.Frame);
        Assert.False(run.DoorOpen(1));
        Assert.Equal(0, run.Sounds.Plays(run.Game.doorsound));
        Assert.All(Zone(run).cam101, c => Assert.False(c.ActiveSelf));
    }
}
