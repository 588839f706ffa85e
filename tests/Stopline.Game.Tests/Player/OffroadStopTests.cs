/*
 * Drives the bus into tagged stop zones of mode 1 levels and checks, at game times counted from
 * the entry, what the stop does to the bus, its doors, the views, the passengers, the ad panels
 * and the cash. Each test loads its own run, enters a zone, then moves the clock forward with
 * RunTo and asserts in between. Most timed events are pinned by a pair of checks, one 0.05 s
 * before the expected moment and one 0.05 s after, so the order of the RunTo calls is part of the
 * test.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.PlayerZones;

public class OffroadStopTests
{
    /// <summary>
    /// Drag of a bus that may drive again; the stops below hold it at 10 until then.
    /// </summary>
    private const float Released = 0.01f;

    /// <summary>Whether the vehicle stands on the marker (the vehicle keeps to the ground's height).</summary>
    private static bool At(GameSceneRun run, GameObject marker)
    {
        // Only X and Z are compared, so a marker floating above or sunk into the ground still
        // counts as reached within 0.1.
        var gap = marker.Transform.Position - run.Vehicle.Transform.Position;
        return new Vector2(gap.X, gap.Z).Length() < 0.1f;
    }

    /// <summary>
    /// Both halves are needed: the flag alone would pass a passenger stepping on the spot, the
    /// enabled follower alone one gliding without the walk animation.
    /// </summary>
    private static bool Walking(GameObject passenger) =>
        passenger.GetComponent<Animator>()!.GetBool("girlwalk2") && passenger.GetComponent<PathFollower>()!.Enabled;

    /// <summary>
    /// The views are found by child index under the vehicle's second child, so reordering that
    /// hierarchy makes these helpers watch the wrong object.
    /// </summary>
    private static GameObject ViewA(GameSceneRun run) => run.Vehicle.Transform.GetChild(1).GetChild(0).GameObject;

    private static GameObject ViewB(GameSceneRun run) => run.Vehicle.Transform.GetChild(1).GetChild(1).GameObject;

    [Theory]
    [InlineData(0, true)]
    [InlineData(3, false)]
    [InlineData(9, false)]
    public void FinishM2HoldsEverywhereAndFinishesTheFirstLevelOnly(int level, bool finishes)
    {
        var run = GameSceneRun.Load(mode: 1, level);
        // The zone is placed directly, not through Enter, because its Enabled state is checked
        // later; the single step lets the bus meet it before the entry time is read.
        var zone = run.PlaceZone("FinishM2");
        run.World.Step(GameSceneRun.Frame);
        var entered = run.Now;
        Assert.Equal(10, run.Body.Drag);
        run.RunTo(entered, 1.05);
        // On levels 3 and 9 these four checks turn round: the bus is not at marker 0, the chase
        // camera stays on and the zone stays enabled.
        Assert.Equal(finishes, At(run, run.Game.mode2_In_Lvl_Pos[0]));
        Assert.Equal(finishes, ViewB(run).ActiveSelf);
        Assert.Equal(!finishes, run.Game.chaseCamera.ActiveSelf);
        Assert.Equal(!finishes, zone.Enabled);
        run.RunTo(entered, 16);
        // The hold outlasts the sequence on each level, finished or not.
        Assert.Equal(10, run.Body.Drag);
        Assert.Equal(finishes, run.Game.complete.ActiveSelf);
    }

    /// <summary>Level, marker (−1: not moved), first and last walking passenger (last &lt; first: none), view A,
    /// time of <c>Comp</c> after the zone.</summary>
    [Theory]
    [InlineData(0, -1, 0, -1, false, 6)]
    [InlineData(1, 1, 0, 2, true, 7)]
    [InlineData(2, 2, 3, 4, false, 7)]
    [InlineData(3, 3, 5, 7, true, 7)]
    [InlineData(4, 4, 8, 9, false, 7)]
    [InlineData(5, 5, 10, 11, true, 7)]
    [InlineData(6, 6, 14, 15, true, 7)]
    [InlineData(7, 7, 18, 19, true, 7)]
    [InlineData(8, -1, 0, -1, true, 6)]
    [InlineData(9, -1, 0, -1, true, 6)]
    [InlineData(10, -1, 0, -1, false, 6)]
    public void FinishM2bOpensTheDoorsLetsTheLevelsPassengersOffAndCompletes(int level, int marker, int first, int last, bool viewA, double comp)
    {
        var run = GameSceneRun.Load(mode: 1, level);
        var start = run.Vehicle.Transform.Position;
        // Cash is read before the zone, so the reward is checked as a difference and not against a
        // stored balance.
        var cash = run.World.Settings.GetInt("TotalCash");
        var entered = run.Enter("FinishM2b");
        Assert.True(run.Game.completeimg.ActiveSelf);
        run.RunTo(entered, 2.95);
        Assert.False(run.DoorOpen(1));
        run.RunTo(entered, 3.05);
        Assert.True(run.DoorOpen(1));
        run.RunTo(entered, 4.05);
        Assert.Equal(viewA, ViewA(run).ActiveSelf);
        Assert.Equal(!viewA, run.Game.chaseCamera.ActiveSelf);
        if (marker >= 0) Assert.True(At(run, run.Game.mode2_In_Lvl_Pos[marker]));
        else Assert.True(Vector3.Distance(start, run.Vehicle.Transform.Position) < 1f);
        // With first 0 and last -1 no index satisfies both bounds, so all 34 passengers must stand
        // still; level 1 expects exactly 0, 1 and 2 to walk.
        for (var i = 0; i < 34; i++) Assert.Equal(i >= first && i <= last, Walking(run.Game.m2_Passengers[i]));
        // Positions are taken once the walk has begun. The rows with walkers complete at 7 s,
        // which leaves them from 4.05 to 6.95 s to cover more than 1 unit.
        var setOff = run.Game.m2_Passengers.Select(p => p.Transform.Position).ToArray();
        run.RunTo(entered, comp - 0.05);
        for (var i = first; i <= last; i++) Assert.True(Vector3.Distance(setOff[i], run.Game.m2_Passengers[i].Transform.Position) > 1f);
        // Nothing may be paid before completion; the 500 arrives within the next 0.1 s.
        Assert.Equal(cash, run.World.Settings.GetInt("TotalCash"));
        run.RunTo(entered, comp + 0.05);
        Assert.Equal(cash + 500, run.World.Settings.GetInt("TotalCash"));
    }

    /// <summary>The mid-level stops: tag, level, marker (−1: not moved), when it is placed, first and last walking
    /// passenger, when the doors open and whether a boarding sequence releases the vehicle at 10 s.</summary>
    [Theory]
    [InlineData("FinishM2a", 6, 9, 1.0, 12, 13, 3.0, true)]
    [InlineData("FinishM2a", 7, 10, 1.0, 16, 17, 3.0, true)]
    [InlineData("FinishM2a", 8, 11, 1.0, 20, 20, 3.0, true)]
    [InlineData("FinishM2a", 9, 14, 1.0, 24, 25, 3.0, true)]
    [InlineData("FinishM2a", 3, -1, 0.0, 0, -1, 2.0, true)]
    [InlineData("FinishL10a", 8, 12, 0.0, 20, 23, 1.5, true)]
    [InlineData("FinishL10a", 9, 15, 0.0, 26, 28, 1.5, true)]
    [InlineData("FinishL10a", 7, -1, 0.0, 0, -1, -1.0, false)]
    [InlineData("FinishL10b", 9, 16, 1.5, 29, 32, 1.5, true)]
    [InlineData("FinishL10c", 9, 13, 1.5, 33, 33, 1.5, true)]
    public void AMidLevelStopBoardsItsPassengersShowsTheAdsAndDrivesOnAt10Seconds(
        string tag, int level, int marker, double placed, int first, int last, double open, bool releases)
    {
        var run = GameSceneRun.Load(mode: 1, level);
        var start = run.Vehicle.Transform.Position;
        var entered = run.Enter(tag);
        Assert.Equal(10, run.Body.Drag);
        Assert.False(run.Game.UI101.ActiveSelf);
        // A row with placed 0 has no moment before the move to look at, so only the later check
        // applies.
        if (placed > 0)
        {
            run.RunTo(entered, placed - 0.05);
            Assert.False(At(run, run.Game.mode2_In_Lvl_Pos[marker]));
        }
        // This early check comes before the late check on the marker because FinishL10b and
        // FinishL10c place the bus and open the doors at the same 1.5 s: both are tested at 1.45
        // s, then both at 1.55 s. An open time of -1 skips the door checks.
        if (open > 0)
        {
            run.RunTo(entered, open - 0.05);
            Assert.False(run.DoorOpen(1));
        }
        if (marker >= 0)
        {
            run.RunTo(entered, placed + 0.05);
            Assert.True(At(run, run.Game.mode2_In_Lvl_Pos[marker]));
        }
        if (open > 0)
        {
            run.RunTo(entered, open + 0.05);
            Assert.True(run.DoorOpen(1));
            Assert.False(run.Game.ad_Panel[0].ActiveSelf);
        }
        // Taken after the doors open, or right at the entry for the row without doors, as the base
        // for the distance walked by 4.6 s.
        var waiting = run.Game.m2_Passengers.Select(p => p.Transform.Position).ToArray();
        run.RunTo(entered, 4.6);
        for (var i = 0; i < 34; i++) Assert.Equal(i >= first && i <= last, Walking(run.Game.m2_Passengers[i]));
        for (var i = first; i <= last; i++) Assert.True(Vector3.Distance(waiting[i], run.Game.m2_Passengers[i].Transform.Position) > 1f);
        Assert.True(run.Game.ad_Panel[0].ActiveSelf && run.Game.ad_Panel[1].ActiveSelf);
        run.RunTo(entered, 9.05);
        Assert.False(run.DoorOpen(1));
        // The row that does not release keeps its ad panels up, and below it also keeps the drag
        // of 10 and the hidden controls.
        Assert.Equal(!releases, run.Game.ad_Panel[0].ActiveSelf);
        run.RunTo(entered, 9.95);
        Assert.Equal(10, run.Body.Drag);
        run.RunTo(entered, 10.05);
        Assert.Equal(releases ? Released : 10, run.Body.Drag);
        Assert.Equal(releases, run.Game.chaseCamera.ActiveSelf);
        Assert.Equal(releases, run.Game.UI101.ActiveSelf);
        // Rows without a marker must leave the bus where it stood, with 1 unit allowed for
        // settling and the entry itself.
        if (marker < 0) Assert.True(Vector3.Distance(start, run.Vehicle.Transform.Position) < 1f);
    }

    /// <summary>Tag, level, and when the ad panels come on after the zone; the interstitial follows 1 s later.</summary>
    [Theory]
    [InlineData("FinishM2a", 3, 3.5)]
    [InlineData("FinishM2a", 6, 4.5)]
    [InlineData("FinishL10a", 8, 3.0)]
    [InlineData("FinishL10a", 7, 1.5)]
    [InlineData("FinishL10b", 9, 3.0)]
    [InlineData("FinishL10c", 9, 3.0)]
    public void TheInterstitialIsRequestedASecondAfterTheAdPanels(string tag, int level, double panels)
    {
        var run = GameSceneRun.Load(mode: 1, level);
        var ads = AdService.Of(run.World);
        int Interstitials() => ads.Calls.Count(c => c.Operation == nameof(AdService.ShowInterstitial));
        // Requests made before the zone are counted out, so only the one caused by the stop
        // matters. For FinishM2a on level 6 the panels come at 4.5 s, so the count must be
        // unchanged at 5.45 s and one higher at 5.55 s.
        var before = Interstitials();
        var entered = run.Enter(tag);
        run.RunTo(entered, panels - 0.05);
        Assert.False(run.Game.ad_Panel[0].ActiveSelf);
        run.RunTo(entered, panels + 0.05);
        Assert.True(run.Game.ad_Panel[0].ActiveSelf && run.Game.ad_Panel[1].ActiveSelf);
        run.RunTo(entered, panels + 0.95);
        Assert.Equal(before, Interstitials());
        run.RunTo(entered, panels + 1.05);
        Assert.Equal(before + 1, Interstitials());
    }

    [Fact]
    public void TheSlidingStoneShowsTenSecondsWithThePickmanAtNine()
    {
        var run = GameSceneRun.Load(mode: 1, level: 3);
        var entered = run.Enter("Sliding");
        Assert.True(run.Game.stone.ActiveSelf);
        Assert.True(run.Game.cam[16].ActiveSelf);
        // The bus is already on its marker when Enter returns, with no delay as at the other stops
        // that move it.
        Assert.True(At(run, run.Game.mode2_In_Lvl_Pos[17]));
        run.RunTo(entered, 8.95);
        Assert.False(run.Game.pickman.ActiveSelf);
        run.RunTo(entered, 9.05);
        Assert.True(run.Game.pickman.ActiveSelf);
        // The pickman's arrival does not free the bus; the drag drops only with the return to the
        // chase camera a second later.
        Assert.Equal(10, run.Body.Drag);
        run.RunTo(entered, 10.05);
        Assert.Equal(Released, run.Body.Drag);
        Assert.False(run.Game.cam[16].ActiveSelf);
        Assert.True(run.Game.chaseCamera.ActiveSelf);
    }
}
