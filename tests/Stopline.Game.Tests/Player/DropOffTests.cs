/*
 * Checks the finish zones of the game scene along a timeline: a test loads a mode and level,
 * enters a tagged zone laid over the vehicle, then steps the scene to chosen seconds after entry
 * and looks at doors, cameras, passengers and stored cash. Many moments are bracketed by one check
 * just before and one just after, so an event that comes early or late fails. Time only runs
 * forward within a run, so checks have to stay in ascending order. Baselines such as the cash
 * total are read before the zone is entered.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

public class DropOffTests
{
    /// <summary>Level, when the doors open, when the level completes, when the doors close (seconds after the zone).</summary>
    [Theory]
    [InlineData(0, 3.0, 5.0, 9.0)]
    [InlineData(2, 3.0, 5.0, 9.0)]
    [InlineData(4, 3.0, 10.5, 16.5)]
    [InlineData(5, 3.0, 5.0, 9.0)]
    [InlineData(6, 3.0, 5.0, 9.0)]
    [InlineData(7, 3.0, 21.0, 25.0)]
    [InlineData(9, 3.0, 5.0, 9.0)]
    public void TheFinishDropOffOpensTheDoorsCompletesOnceAndClosesTheDoorsSilently(int level, double open, double comp, double close)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var cash = run.World.Settings.GetInt("TotalCash");
        var riders = run.Vehicle.Transform.GetChild(2).GameObject;
        // The riders are switched on by hand first, so the check after entry proves that the zone
        // hides them and not that they were hidden already.
        riders.SetActive(true);
        var entered = run.Enter("finish");
        Assert.Equal(15, run.Body.Drag);
        Assert.False(riders.ActiveSelf);
        // Frames last 0.02 s and RunTo stops on the first frame at or past its target, so 0.95
        // halts at about 0.96 s and 1.05 at about 1.06 s; the complete image has to appear between
        // those two frames.
        run.RunTo(entered, 0.95);
        Assert.False(run.Game.completeimg.ActiveSelf);
        run.RunTo(entered, 1.05);
        Assert.True(run.Game.completeimg.ActiveSelf);
        run.RunTo(entered, open - 0.05);
        Assert.False(run.DoorOpen(1));
        run.RunTo(entered, open + 0.05);
        Assert.True(run.DoorOpen(1));
        // On level 7 this camera has already given way to a walk-off camera by now, so the check
        // is waived there.
        Assert.True(run.Game.cam[7].ActiveSelf || level == 7);
        run.RunTo(entered, comp - 0.05);
        Assert.Equal(cash, run.World.Settings.GetInt("TotalCash"));
        run.RunTo(entered, comp + 0.05);
        Assert.Equal(cash + 500, run.World.Settings.GetInt("TotalCash"));
        run.RunTo(entered, close - 0.05);
        Assert.True(run.DoorOpen(1));
        run.RunTo(entered, close + 0.05);
        Assert.False(run.DoorOpen(1));
        // One play covers the opening; a sound at the closing would make it two.
        Assert.Equal(1, run.Sounds.Plays(run.Game.doorsound));
        // Three more seconds leave room for a second payout, which would put the total 1000 above
        // the starting cash. The drag must also still be 15, as the finish does not release the
        // vehicle.
        run.RunTo(entered, close + 3);
        Assert.Equal(cash + 500, run.World.Settings.GetInt("TotalCash"));
        Assert.Equal(15, run.Body.Drag);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    public void OnlyLevelZeroPlacesTheVehicleAtTheDropOffMarker(int level, bool placed)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var start = run.Vehicle.Transform.Position;
        var marker = run.Game.drop_Pos[0].Transform.Position;
        var entered = run.Enter("finish");
        run.RunTo(entered, 2.05);
        // Both distances are tested in both cases: with placed true the vehicle must be at the
        // marker and at least 1 m from its start, with placed false it must be near its start and
        // away from the marker.
        Assert.Equal(placed, Vector3.Distance(marker, run.Vehicle.Transform.Position) < 0.1f);
        Assert.Equal(!placed, Vector3.Distance(start, run.Vehicle.Transform.Position) < 1f);
    }

    /// <summary>Levels 6 and 7 let the passengers riding in vehicle child 6 or 7 walk off; level 5 starts the four
    /// walkers of the stop by switching them on, with no flag.</summary>
    [Theory]
    [InlineData(6, 6, 2, 2.05)]
    [InlineData(7, 7, 5, 3.05)]
    public void TheRidersOfTheLevelWalkOff(int level, int child, int riders, double at)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var group = run.Vehicle.Transform.GetChild(child);
        var entered = run.Enter("finish");
        run.RunTo(entered, at - 0.1);
        // Only the first rider is sampled before the start; afterwards each of the counted riders
        // needs both its flag and its path follower on.
        Assert.False(group.GetChild(0).GameObject.GetComponent<PathFollower>()!.Enabled);
        run.RunTo(entered, at);
        for (var i = 0; i < riders; i++)
        {
            var rider = group.GetChild(i).GameObject;
            Assert.True(rider.GetComponent<Animator>()!.GetBool("girlwalk1"));
            Assert.True(rider.GetComponent<PathFollower>()!.Enabled);
        }
    }

    [Fact]
    public void LevelFiveSwitchesItsFourWalkersOnWithoutAFlag()
    {
        var run = GameSceneRun.Load(mode: 0, level: 5);
        // Indexes 14 to 17, picked before entry so that the same four components are compared at
        // both times.
        var walkers = Enumerable.Range(14, 4).Select(i => run.Game.girl[i]).ToArray();
        var entered = run.Enter("finish");
        run.RunTo(entered, 1.95);
        Assert.All(walkers, w => Assert.False(w.Enabled));
        run.RunTo(entered, 2.05);
        Assert.All(walkers, w => Assert.True(w.Enabled && w.GetComponent<PathFollower>()!.Enabled));
        // Passes only if GetBool is false for each name in WalkFlags, so no walk flag plays a part
        // in their start.
        Assert.All(walkers, w => Assert.DoesNotContain(Stopline.Game.Scenes.FigureMotions.WalkFlags, w.GetBool));
    }

    [Fact]
    public void LevelSevenFilmsTheWalkOffWithTwoCameras()
    {
        var run = GameSceneRun.Load(mode: 0, level: 7);
        var entered = run.Enter("finish");
        // The first camera is in place by the time this level's riders are walking, and the second
        // has replaced it three seconds later.
        run.RunTo(entered, 3.05);
        Assert.True(run.Game.cam[11].ActiveSelf);
        Assert.False(run.Game.cam[7].ActiveSelf);
        Assert.True(run.Game.playerman[3].ActiveSelf);
        run.RunTo(entered, 6.05);
        Assert.True(run.Game.cam[12].ActiveSelf);
        Assert.False(run.Game.cam[11].ActiveSelf);
    }

    [Fact]
    public void TheFirstOffroadFinishDropsOnePassengerClosesTheDoorsSilentlyAndCompletes13SecondsLater()
    {
        var run = GameSceneRun.Load(mode: 1, level: 0);
        var passenger = run.Vehicle.Transform.GetChild(0).GameObject;
        var cash = run.World.Settings.GetInt("TotalCash");
        var entered = run.Enter("FinishM2");
        run.RunTo(entered, 2.05);
        Assert.True(Vector3.Distance(run.Game.offroad_Drop_Pos[0].Transform.Position, run.Vehicle.Transform.Position) < 0.1f);
        Assert.True(passenger.GetComponent<Animator>()!.Enabled && passenger.GetComponent<PathFollower>()!.Enabled);
        Assert.True(run.DoorOpen(1));
        // The single sound so far goes with the opening; the same count after door 1 has shut
        // shows that this closing is silent.
        Assert.Single(run.Sounds.PlayTimes(run.Game.doorsound));
        // Door 0 is opened by hand, because its closing by 8.05 s could not be seen if it were
        // shut already. A second door sound is due in the same stretch.
        run.Game.doors[0].SetBool("door", true);
        run.RunTo(entered, 5.05);
        Assert.False(run.DoorOpen(1));
        Assert.Single(run.Sounds.PlayTimes(run.Game.doorsound));
        run.RunTo(entered, 8.05);
        Assert.False(run.DoorOpen(0));
        Assert.Equal(2, run.Sounds.Plays(run.Game.doorsound));
        // The payment falls between this check and the next, so about 14 s after the zone is
        // entered.
        run.RunTo(entered, 13.95);
        Assert.Equal(cash, run.World.Settings.GetInt("TotalCash"));
        run.RunTo(entered, 14.05);
        Assert.Equal(cash + 500, run.World.Settings.GetInt("TotalCash"));
    }
}
