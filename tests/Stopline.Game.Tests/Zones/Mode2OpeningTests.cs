/*
 * Plays the opening sequences of mode 2's levels 0, 1 and 2 and checks when each step happens.
 * Each test starts a LevelRun, finds the cutscene component under its group in game.level2, and
 * advances the world to times counted from run.Started. Where a sequence has several steps, a list
 * pairs each due time with a condition that must be false one frame earlier and true at that time,
 * so early and late steps both fail. Due times are game seconds; where the time scale is not 1,
 * unscaled time is measured beside them.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Zones;

public class Mode2OpeningTests
{
    [Fact]
    public void TheSecondLevelIntroRunsItsThirtySevenSecondsAtTripleSpeed()
    {
        var run = LevelRun.Start(mode: 2, level: 1);
        var game = run.Game;
        var intro = game.level2[1].GetComponentInChildren<MOde3Level02>()!;
        Assert.Equal(3f, run.World.Time.TimeScale);
        var started = run.Started;
        var realStart = run.World.Time.UnscaledTime;
        var start = game.startpos2[0].Transform;
        // The conditions are delegates because they are read twice per step, long after the list
        // is built. Needing false first also checks the state in between: inidator must still be
        // on one frame before 15 s, not merely off at 15 s.
        var steps = new (double At, Func<bool> Done)[]
        {
            (6, () => intro.inidator!.ActiveSelf),
            (15, () => !intro.inidator!.ActiveSelf),
            (22, () => intro.inidator1!.ActiveSelf),
            (31, () => !intro.inidator1!.ActiveSelf),
            (35, () => game.fadepanel[0].ActiveSelf && intro.arrows!.ActiveSelf),
            (37, () => run.World.Time.TimeScale == 1f && run.Vehicle.ActiveSelf && game.chaseCamera.ActiveSelf
                && !game.fadepanel[0].ActiveSelf && game.engine_Key.ActiveSelf && !intro.timelinesss!.ActiveSelf
                && run.Vehicle.Transform.Position == start.Position && run.Vehicle.Transform.Rotation == start.Rotation),
        };
        // Frames of a third of the usual real time are the usual game time at triple speed, so every wait ends on a frame.
        var frame = LevelRun.Frame / 3;
        foreach (var (at, done) in steps)
        {
            // The stopping point is one frame of game time short of the step, while the frame
            // passed in is real time, hence a third as long.
            run.RunUntil(started + at - LevelRun.Frame, frame);
            Assert.False(done(), $"step due at {at} s came early");
            // Read before the step falls due, because the last step, at 37 s, is the one that puts
            // the scale back to 1.
            Assert.Equal(3f, run.World.Time.TimeScale);
            run.RunUntil(started + at, frame);
            Assert.True(done(), $"step due at {at} s did not happen");
        }
        // 37 game seconds at triple speed take about 12.3 real seconds, compared to one decimal.
        Assert.Equal(37 / 3.0, run.World.Time.UnscaledTime - realStart, 1);
    }

    public static TheoryData<double, double, float> Arrivals => new()
    {
        // car reaches the trigger at (game s), hand-over at (game s), time scale long after
        { 10, 12, 1f },
        { 4, 6, 2f },
    };

    [Theory]
    [MemberData(nameof(Arrivals))]
    public void TheFirstLevelCutsceneHandsOverTwoGameSecondsAfterTheCarArrives(double arrival, double handOver, float scaleAfter)
    {
        var run = LevelRun.Start(mode: 2, level: 0);
        var game = run.Game;
        var cutscene = game.level2[0].GetComponentInChildren<L1CutScene>()!;
        var car = cutscene.Playersss[0];
        var trigger = cutscene.Transform;
        // Lifted 500 m out of the car's reach, so that the test and not the traffic decides when
        // the car arrives.
        trigger.Position += new Vector3(0, 500, 0);
        var started = run.Started;
        Assert.True(car.ActiveSelf);

        run.RunUntil(started + arrival);
        // The car's driving script is still off at 4 s and on at 10 s, so the two rows lie on
        // either side of its start.
        Assert.Equal(arrival >= 5, car.GetComponent<TrafficCar>()!.Enabled);
        // Moving the trigger onto the car stands in for the arrival; one step lets the overlap be
        // noticed, and the fade must show in that same step.
        trigger.Position = car.Transform.Position;
        run.World.Step(LevelRun.Frame);
        Assert.True(game.fadepanel[0].ActiveSelf);
        var arrived = run.Now;
        var realArrived = run.World.Time.UnscaledTime;

        // The hand-over is pinned to within 0.05 s on either side: for the first row the bus is
        // off at 11.95 s and on at 12.05 s.
        run.RunUntil(started + handOver - 0.05);
        Assert.False(run.Vehicle.ActiveSelf);
        run.RunUntil(started + handOver + 0.05);
        Assert.True(run.Vehicle.ActiveSelf && game.chaseCamera.ActiveSelf && cutscene.objects!.ActiveSelf);
        Assert.False(cutscene.timelinesss!.ActiveSelf);
        Assert.Equal(game.startpos2[0].Transform.Position, run.Vehicle.Transform.Position);
        var realHandOver = run.World.Time.UnscaledTime - realArrived;
        // Both rows wait two game seconds. Arriving at 10 s, they pass in one real second, so the
        // scale is 2 by then; arriving at 4 s, they take two real seconds at scale 1.
        Assert.Equal(arrival >= 7 ? 1.0 : 2.0, realHandOver, 1);

        run.Run(1.1);
        Assert.False(car.ActiveSelf || game.fadepanel[0].ActiveSelf);
        Assert.True(game.engine_Key.ActiveSelf);
        run.RunUntil(arrived + 10);
        Assert.Equal(scaleAfter, run.World.Time.TimeScale);
    }

    /// <summary>The hand-over trigger stays in the level: the player's bus driving through it later is no cue.</summary>
    [Fact]
    public void TheBusDrivingThroughTheFirstLevelsHandOverTriggerChangesNothing()
    {
        var run = LevelRun.Start(mode: 2, level: 0);
        var game = run.Game;
        var trigger = game.level2[0].GetComponentInChildren<L1CutScene>()!.Transform;
        while (!game.engine_Key.ActiveSelf && run.Now < run.Started + 40) run.World.Step(LevelRun.Frame);
        // The loop above gives up after 40 game seconds, so a cutscene that never ends fails here
        // instead of hanging the run.
        Assert.True(game.engine_Key.ActiveSelf, "the cutscene never handed over");
        var handedOver = run.Now;
        run.PlaceAndStep(trigger.Position);
        var at = run.Vehicle.Transform.Position;
        // Four seconds is longer than the two between a car's arrival and the hand-over, so a
        // cutscene set off again by the bus would have had time to move it back.
        run.RunUntil(handedOver + 4);
        Assert.False(game.fadepanel[0].ActiveSelf, "the bus in the trigger faded the screen");
        Assert.True(System.Numerics.Vector3.Distance(at, run.Vehicle.Transform.Position) < 2, "the bus was put back at the start");
    }

    [Fact]
    public void TheThirdLevelCutsceneHandsOverAfterSixteenSeconds()
    {
        var run = LevelRun.Start(mode: 2, level: 2);
        var game = run.Game;
        var cutscene = game.level2[2].GetComponentInChildren<L3Cutscene>()!;
        var follower = cutscene.player!.GetComponent<PathFollower>()!;
        var started = run.Started;
        // The signal must be on from the start, or its being off at 16 s would prove nothing.
        Assert.True(game.m3_signal.ActiveSelf);
        var steps = new (double At, Func<bool> Done)[]
        {
            (5, () => follower.Speed == 0f),
            (11, () => follower.Speed == 10f),
            (13, () => game.good_Joob.ActiveSelf),
            (16, () => cutscene.objetcss!.ActiveSelf && game.chaseCamera.ActiveSelf && run.Vehicle.ActiveSelf
                && game.engine_Key.ActiveSelf && !game.m3_signal.ActiveSelf && !cutscene.timelinesss!.ActiveSelf),
        };
        // Each condition has to turn true in the frame it is due: the follower is still moving
        // just before 5 s, and has not reached speed 10 just before 11 s.
        foreach (var (at, done) in steps)
        {
            run.RunUntil(started + at - LevelRun.Frame);
            Assert.False(done(), $"step due at {at} s came early");
            run.RunUntil(started + at);
            Assert.True(done(), $"step due at {at} s did not happen");
        }
    }

    [Fact]
    public void TheThirdLevelCutscenesActorBusLeavesTheRoadAtTheHandOver()
    {
        var run = LevelRun.Start(mode: 2, level: 2);
        var actor = run.Game.level2[2].GetComponentInChildren<L3Cutscene>()!.player!;
        var started = run.Started;

        // The frame before the hand-over is checked too, so that removing the actor too early also
        // fails.
        run.RunUntil(started + 16 - LevelRun.Frame);
        Assert.True(actor.ActiveInHierarchy, "the actor bus is gone before the cutscene ends");
        run.RunUntil(started + 16);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
        // Standing at the end of its path, it would block the start street's lane for the rest of the level.
        for (var until = 17.0; until <= 60; until += 1)
        {
            // Looks once a second from 1 s to 44 s after the hand-over, so an actor that is
            // switched back on later is caught as well.
            run.RunUntil(started + until);
            Assert.False(actor.ActiveInHierarchy, $"the actor bus is still on the road {until - 16:F0} s after the hand-over");
        }
    }
}
