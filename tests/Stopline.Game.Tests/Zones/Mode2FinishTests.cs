/*
 * Plays the end of a mode 2 level: the bus is put into a finish bay and the timed sequence that
 * follows is checked through the bay's trigger, the game's panels and the stored settings.
 * BayAheadOf prepares the level and IntoBay gives the place that sets the finish off. From entry,
 * the pull towards the parking marker starts at 0.2 s and ends by 2.2 s, the coins are paid at 8.2
 * s and the completion panel shows at 11.2 s.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

public class Mode2FinishTests
{
    private const float BayAhead = 40f;

    /// <summary>Mode 2, a bay built in front of the vehicle for this level, the vehicle switched on to drive.</summary>
    private static (LevelRun Run, M3FinishTrigger Finish) BayAheadOf(int level, int storedProgress = 0, int coins = 0)
    {
        // The stored values go in through Start's callback, which runs before the scene is loaded,
        // so the level starts with them in place.
        var run = LevelRun.Start(mode: 2, level: level, stored: s =>
        {
            s.SetInt(StoredKeys.Level1, storedProgress);
            s.SetInt(StoredKeys.TotalCash, coins);
        }, opening: false);
        run.Vehicle.SetActive(true);
        var frame = run.Ahead(BayAhead);
        // The bay's heading is 10 more than the bus's, so the pull has to turn the bus as well as
        // move it.
        var finish = FinishBay.Build(run.Props, run.Kit, level, frame.Origin, frame.Heading + 10f);
        run.Run(0.1);
        return (run, finish);
    }

    private static Vector3 IntoBay(LevelRun run) => run.Ahead(BayAhead - 4f).Origin;

    [Fact]
    public void OneLongFrameLandsTheVehicleExactlyOnTheMarker()
    {
        var (run, finish) = BayAheadOf(level: 1);
        run.PlaceAndStep(IntoBay(run));
        // The bus is braked in the frame of entry, before the pull begins.
        Assert.Equal(5f, run.Body.Drag);
        while (!finish.move) run.World.Step(LevelRun.Frame);
        // One frame as long as 25 normal ones. The pull must stop at the marker and not overshoot,
        // hence the exact comparison of position and rotation below.
        run.World.Step(0.5f);
        // Markers are indexed by level number, so level 1 parks at entry 1.
        var marker = run.Kit.ParkingMarkers[1].Transform;
        Assert.Equal(marker.Position, run.Vehicle.Transform.Position);
        Assert.Equal(marker.Rotation, run.Vehicle.Transform.Rotation);
    }

    [Fact]
    public void ThePullClosesTheGapSmoothlyFrameByFrame()
    {
        var (run, finish) = BayAheadOf(level: 0);
        run.PlaceAndStep(IntoBay(run));
        while (!finish.move) run.World.Step(LevelRun.Frame);
        var marker = run.Kit.ParkingMarkers[0].Transform.Position;
        var gaps = new List<float>();
        for (var i = 0; i < 30; i++)
        {
            run.World.Step(1f / 60f);
            gaps.Add(Vector3.Distance(marker, run.Vehicle.Transform.Position));
        }
        // Pairs each gap with the one after it: 30 gaps make 29 pairs, and a single frame without
        // progress fails.
        Assert.All(gaps.Zip(gaps.Skip(1)), pair => Assert.True(pair.Second < pair.First));
        // After 30 frames of 1/60 s, half a second in all, more than a centimetre must remain,
        // which rules out a jump straight to the marker.
        Assert.True(gaps[^1] > 0.01f);
    }

    [Fact]
    public void TheFinishSequenceRunsItsStepsAndShowsThePanelAfterElevenPointTwoSeconds()
    {
        var (run, finish) = BayAheadOf(level: 2, storedProgress: 2, coins: 100);
        var game = run.Game;
        var vehicle = run.Vehicle.Transform;
        var entered = run.PlaceAndStep(IntoBay(run));
        // Times count from entry and must rise, as the clock cannot go back. Each condition reads
        // the live state when called, so finish.move can be true at 0.2 s and false at 2.2 s.
        var steps = new (double At, Func<bool> Done)[]
        {
            (0.2, () => finish.move && !finish.Transform.GetChild(0).GameObject.ActiveSelf && run.World.Settings.GetInt(StoredKeys.Level1) == 3),
            (2.2, () => !finish.move && !game.chaseCamera.ActiveSelf && !game.UI101.ActiveSelf && vehicle.GetChild(8).GameObject.ActiveSelf),
            (3.2, () => run.Plays(game.doorsound) == 1 && game.doors[1].GetBool("door")),
            (4.2, () => vehicle.GetChild(10).GameObject.ActiveSelf),
            (8.2, () => game.totalCoins1.Value == "500" && run.World.Settings.GetInt(StoredKeys.TotalCash) == 600 && game.completeimg.ActiveSelf),
            (11.2, () => game.completeM3.ActiveSelf),
        };
        foreach (var (at, done) in steps)
        {
            run.RunUntil(entered + at - LevelRun.Frame);
            // One frame early the condition as a whole must fail; for a step with several parts it
            // is enough that one is still missing.
            Assert.False(done(), $"step due at {at} s came early");
            run.RunUntil(entered + at);
            Assert.True(done(), $"step due at {at} s did not happen");
        }
        Assert.True(finish.GameObject.ActiveSelf);
    }

    [Fact]
    public void EverySecondEntryFinishesAndPaysAgain()
    {
        var (run, _) = BayAheadOf(level: 0, coins: 0);
        var away = run.Ahead(-30f).Origin;
        for (var entry = 1; entry <= 2; entry++)
        {
            var entered = run.PlaceAndStep(IntoBay(run));
            run.RunUntil(entered + 11.2);
            Assert.Equal(500 * entry, run.World.Settings.GetInt(StoredKeys.TotalCash));
            run.PlaceAndStep(away);
        }
    }

    /// <summary>
    /// Progress moves only when the finished level equals the stored one: 3 with 3 gives 4.
    /// Replaying level 1 with 3 stored leaves 3, and finishing level 4 with 2 stored leaves 2.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(3, 3, 4)]
    [InlineData(1, 3, 3)]
    [InlineData(4, 2, 2)]
    public void FinishingUnlocksTheNextLevelOnlyFromTheHighestUnlocked(int level, int stored, int after)
    {
        var (run, _) = BayAheadOf(level, storedProgress: stored, coins: 50);
        var entered = run.PlaceAndStep(IntoBay(run));
        run.RunUntil(entered + 11.2);
        Assert.Equal(after, run.World.Settings.GetInt(StoredKeys.Level1));
        // The 500 coins are added to the 50 in store whether or not a level was unlocked.
        Assert.Equal(550, run.World.Settings.GetInt(StoredKeys.TotalCash));
    }

    [Fact]
    public void ATrafficCarInTheBayDoesNothing()
    {
        var (run, finish) = BayAheadOf(level: 0);
        run.TrafficCar(run.Ahead(BayAhead).Origin);
        // Longer than the full 11.2 s, so a finish set off by the car would by now have hidden the
        // bay's first child, paid its coins and shown the panel.
        run.Run(12);
        Assert.False(finish.move);
        Assert.True(finish.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(0, run.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.False(run.Game.completeM3.ActiveSelf);
    }
}
