/*
 * Plays the level-0 boarding scene in simulated time and checks it against the clock. Each test
 * loads a run, lets something reach the stop zone and, where a vehicle enters, counts later
 * moments from the returned entry time, so its checks go forward in time. The scene holds the
 * entering body with drag 10, opens the chosen vehicle's door near 3.5 s, shuts it near 14.5 s and
 * releases the bus near 15.5 s.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

public class LevelZeroStopTests
{
    private const float Released = 0.01f;

    private static level00 Stop(GameSceneRun run) => run.Player.okay;

    private static double EnterStop(GameSceneRun run, GameObject vehicle) => run.EnterStop(Stop(run), vehicle);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheStopHoldsCutsToItsCameraPlacesTheVehicleAndBoardsThePassengers(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, vehicle);
        var stop = Stop(run);
        var walkers = stop.mans.Select(m => m.GetComponent<Animator>()!).ToArray();
        // Switched off first so that the check at 17.55 s shows the scene turning it back on, some
        // time after 15.55 s.
        run.Game.bus[4].Enabled = false;
        var entered = EnterStop(run, run.Vehicle);
        Assert.Equal(10, run.Body.Drag);
        Assert.True(stop.cam[0].ActiveSelf);
        Assert.False(stop.cam[1].ActiveSelf);
        Assert.False(run.Game.chaseCamera.ActiveSelf);
        run.RunTo(entered, 1.05);
        Assert.True(Vector3.Distance(stop.pos[0].Transform.Position, run.Vehicle.Transform.Position) < 0.1f);

        (double At, bool Door, bool Walk01, bool Away, float Drag, bool StopCamera)[] course =
        [
            (3.45, false, false, false, 10, true),
            (3.55, true, true, false, 10, true),
            (6.55, true, true, true, 10, true),
            (14.45, true, true, true, 10, true),
            (14.55, false, true, true, 10, true),
            (15.45, false, true, true, 10, true),
            (15.55, false, true, true, Released, false),
        ];
        // Paired rows bracket a change: the door is shut at 3.45 s and open at 3.55 s, so it opens
        // close to 3.5 s. The third walker's flag is held only to the span between 3.55 and 6.55
        // s.
        foreach (var (at, door, walk01, away, drag, stopCamera) in course)
        {
            run.RunTo(entered, at);
            Assert.Equal(door, run.DoorOpen(vehicle + 1));
            Assert.Equal(walk01, walkers[0].GetBool("girlwalk2") && walkers[1].GetBool("girlwalk2"));
            Assert.Equal(away, walkers[2].GetBool("gooo"));
            Assert.Equal(drag, run.Body.Drag);
            Assert.Equal(stopCamera, stop.cam[0].ActiveSelf);
        }
        Assert.True(run.Vehicle.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.False(run.Game.bus[4].Enabled);
        run.RunTo(entered, 17.55);
        Assert.True(run.Game.bus[4].Enabled);
    }

    /// <summary>Whichever vehicle's object enters, the boarding runs on the chosen vehicle's Player.</summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(2, 1)]
    public void TheBoardingStartsOnTheChosenVehicleWhicheverVehicleEntered(int chosen, int entering)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, chosen);
        var other = run.Game.player[entering];
        other.Transform.Position = run.Vehicle.Transform.Position + new Vector3(0, 0, 300);
        other.SetActive(true);
        var otherBody = other.GetComponent<Rigidbody>()!;
        var entered = EnterStop(run, other);
        Assert.Equal(10, otherBody.Drag);
        // With the entering vehicle gone this early, the door sounds and the release must come
        // from the chosen one.
        other.SetActive(false);
        run.RunTo(entered, 15.55);
        Assert.Equal(2, run.Sounds.Plays(run.Game.doorsound));
        Assert.True(run.Vehicle.Transform.GetChild(2).GameObject.ActiveSelf);
        Assert.Equal(Released, run.Body.Drag);
    }

    [Fact]
    public void EnteringTwiceRunsTheBoardingTwice()
    {
        var run = GameSceneRun.Load(mode: 0, level: 0);
        var zone = Stop(run);
        var first = EnterStop(run, run.Vehicle);
        run.RunTo(first, 2);
        // Moving the zone away for a step ends the first contact, so the bus can enter it anew.
        zone.Transform.Position += Vector3.UnitY * 100;
        run.World.Step(GameSceneRun.Frame);
        var second = EnterStop(run, run.Vehicle);
        run.RunTo(second, 16);
        Assert.Equal(4, run.Sounds.Plays(run.Game.doorsound));
        Assert.Equal(Released, run.Body.Drag);
        var opened = run.Sounds.PlayTimes(run.Game.doorsound).Select(t => Math.Round(t - first, 1)).ToArray();
        // The two boardings overlap, each on its own clock: a second entry 2.1 s after the first
        // would give sounds at 3.5, 5.6, 14.5 and 16.6 s.
        Assert.Equal([3.5, Math.Round(second - first + 3.5, 1), 14.5, Math.Round(second - first + 14.5, 1)], opened);
    }

    [Fact]
    public void AnObjectWithoutThePlayerTagChangesNothing()
    {
        var run = GameSceneRun.Load(mode: 0, level: 0);
        run.PlaceCar(Stop(run).Transform.Position);
        // 20 s outlasts the whole boarding, so a scene started by the car would have played its
        // door sounds by now.
        run.World.Run(20, GameSceneRun.Frame);
        Assert.Equal(0, run.Sounds.Plays(run.Game.doorsound));
        Assert.False(Stop(run).cam[0].ActiveSelf);
    }
}
