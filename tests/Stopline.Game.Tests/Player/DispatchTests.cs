/*
 * Checks how the player's vehicle reacts to zones chosen by tag: which tags count, what a zone
 * changes at once, what ends on leaving and what runs on by time. A zone is either entered through
 * Enter or placed with PlaceZone and stepped one frame so that contact happens; the clock is read
 * after that and RunTo measures from it. Leave and Reenter serve the tests that need the same zone
 * again.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

public class DispatchTests
{
    [Theory]
    [InlineData("")]
    [InlineData("Untagged")]
    [InlineData("checking")]
    [InlineData("Finish")]
    [InlineData("FINISH0")]
    [InlineData("finishM2")]
    [InlineData("L7")]
    public void ATagOutsideTheVocabularyChangesNothing(string tag)
    {
        // The second scene has no zone and is stepped exactly as often, so whatever the level does
        // by itself appears in both snapshots and only an effect of the tag can make them differ.
        // Several of the tags are near misses, such as "checking" beside "Checking" and "L7"
        // beside "L7a".
        var untouched = GameSceneRun.Load(mode: 0, level: 3);
        var run = GameSceneRun.Load(mode: 0, level: 3);
        run.PlaceZone(tag);
        for (var frame = 0; frame < 1500; frame++)
        {
            untouched.World.Step(GameSceneRun.Frame);
            run.World.Step(GameSceneRun.Frame);
        }
        Assert.Equal(untouched.Snapshot(), run.Snapshot());
    }

    /// <summary>
    /// Headings up to 90 degrees either way vibrate and log nothing; 135 and 180 do the reverse.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0)]
    [InlineData(30f, 1, 0)]
    [InlineData(90f, 1, 0)]
    [InlineData(-90f, 1, 0)]
    [InlineData(135f, 0, 1)]
    [InlineData(180f, 0, 1)]
    public void CheckingVibratesAlongAndAcrossItsDirectionAndOnlyLogsAgainstIt(float heading, int vibrations, int logLines)
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        // Vibrations are counted from a baseline, so any made before the entry are left out.
        var vibratedBefore = run.World.Device.VibrateCount;
        run.Enter("Checking", heading);
        Assert.Equal(vibrations, run.World.Device.VibrateCount - vibratedBefore);
        Assert.Equal(logLines, run.World.Log.Entries.Count(e => e.Message == "ColliderWorking"));
    }

    [Fact]
    public void WrongLaneMarksImageAndBeepLastExactlyWhileInsideAndThePenaltyStays()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var zone = run.PlaceZone("DL");
        // The marks are the zone's own mesh and that of its first child; both must follow the
        // vehicle in and out.
        var meshes = new[] { zone.GetComponent<MeshRenderer>()!, zone.Transform.GetChild(0).GameObject.GetComponent<MeshRenderer>()! };
        run.World.Step(GameSceneRun.Frame);
        Assert.All(meshes, m => Assert.True(m.Enabled));
        Assert.True(run.Game.wrong_img.ActiveSelf);
        Assert.True(run.Game.deeduction.ActiveSelf);
        Assert.True(run.Game.beepSound.IsPlaying);
        run.World.Run(0.2f, GameSceneRun.Frame);
        Assert.True(run.Game.wrong_img.ActiveSelf);

        run.Leave(zone);
        Assert.All(meshes, m => Assert.False(m.Enabled));
        Assert.False(run.Game.wrong_img.ActiveSelf);
        Assert.False(run.Game.beepSound.IsPlaying);
        Assert.True(run.Game.deeduction.ActiveSelf);
    }

    [Fact]
    public void ACheckpointShowsTheGreenPanelForASecondAndIsGoneAfterwards()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var zone = run.PlaceZone("checkpoint");
        run.World.Step(GameSceneRun.Frame);
        var entered = run.Now;
        Assert.True(run.Game.green_pnl.ActiveSelf);
        run.World.Step(GameSceneRun.Frame);
        // The zone is destroyed a step after contact, yet the panel still goes dark at 1 s, so the
        // timed end must not depend on the zone being alive.
        Assert.True(zone.GameObject.IsDestroyed);
        run.RunTo(entered, 0.95);
        Assert.True(run.Game.green_pnl.ActiveSelf);
        run.RunTo(entered, 1.05);
        Assert.False(run.Game.green_pnl.ActiveSelf);

        // Two more seconds are run to show that the panel does not come back once the zone has
        // gone.
        var again = run.Now;
        run.World.Step(GameSceneRun.Frame);
        run.RunTo(again, 2);
        Assert.False(run.Game.green_pnl.ActiveSelf);
    }

    [Fact]
    public void AGoodJobZoneShowsItsBannerForThreeSeconds()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var entered = run.Enter("GoodJob");
        Assert.True(run.Game.good_Joob.ActiveSelf);
        run.RunTo(entered, 2.95);
        Assert.True(run.Game.good_Joob.ActiveSelf);
        // The banner is timed from the entry and needs no exit from the zone.
        run.RunTo(entered, 3.05);
        Assert.False(run.Game.good_Joob.ActiveSelf);
    }

    [Fact]
    public void EnteringTheBarrierZoneTwiceRunsTheCrossingLightsTwice()
    {
        var run = GameSceneRun.Load(mode: 0, level: 1);
        var lamp13 = run.Game.light0[13];
        var barrier = run.Game.barrier0[0].GetComponent<Animator>()!;
        var zone = run.PlaceZone("barrier");
        run.World.Step(GameSceneRun.Frame);
        Assert.True(barrier.GetBool("up"));
        run.Leave(zone);
        var firstExit = run.Now;
        Assert.False(barrier.GetBool("up"));

        run.RunTo(firstExit, 3);
        // The lamp is put out by hand so that its lighting 1 s after the second exit can only come
        // from a new run of the sequence.
        lamp13.SetActive(false);
        run.Reenter(zone);
        Assert.True(barrier.GetBool("up"));
        run.Leave(zone);
        var secondExit = run.Now;
        Assert.False(lamp13.ActiveSelf);

        run.RunTo(secondExit, 1.05);
        Assert.True(lamp13.ActiveSelf);
        run.Game.light0[21].SetActive(false);
        // Each exit starts its own 28 s sequence, and the two overlap by design of the test: the
        // second exit comes at least 3 s after the first. Lamp 21 is lit by the first run, put out
        // by hand, and must stay dark until the second run reaches its own 28 s.
        run.RunTo(firstExit, 28.05);
        Assert.True(run.Game.light0[21].ActiveSelf);
        run.Game.light0[21].SetActive(false);
        run.RunTo(secondExit, 27.9);
        Assert.False(run.Game.light0[21].ActiveSelf);
        run.RunTo(secondExit, 28.05);
        Assert.True(run.Game.light0[21].ActiveSelf);
    }

    /// <summary>"FinishM2b" switches its zone off at once and completes the level 8 s later; "checkpoint" removes its
    /// zone before it schedules the panel's end. Only switching the vehicle off ends a reaction.</summary>
    [Theory]
    [InlineData(1, "FinishM2b", false, true)]
    [InlineData(1, "FinishM2b", true, false)]
    [InlineData(0, "Fail", false, true)]
    [InlineData(0, "Fail", true, false)]
    public void OnlySwitchingTheVehicleOffEndsARunningReaction(int mode, string tag, bool vehicleOff, bool outcome)
    {
        var run = GameSceneRun.Load(mode, level: 2);
        var zone = run.PlaceZone(tag);
        run.World.Step(GameSceneRun.Frame);
        var entered = run.Now;
        run.RunTo(entered, 0.5);
        if (vehicleOff) run.Vehicle.SetActive(false);
        // Twelve seconds is well past the 8 s completion delay, so a panel still hidden here means
        // the reaction was ended and not merely pending.
        run.RunTo(entered, 12);
        var panel = tag == "Fail" ? run.Game.fail : run.Game.complete;
        Assert.Equal(outcome, panel.ActiveSelf);
        if (tag == "FinishM2b") Assert.False(zone.GameObject.ActiveSelf);
    }
}
