/*
 * Runs whole levels headless, puts the bus onto stop lines, yield lines or into a finish bay, and
 * reads the hold banner at chosen moments of the game clock. PlaceAndStep returns the time of the
 * frame in which the physics first sees the bus in its new place, and the later checks are offsets
 * from that time. RunUntil only steps forward, so the checks in a test must stay in time order. A
 * stop line goes through two waits, the stay and then the hold, while a yield line and a finish
 * bay have one. The last theory skips the zones and calls the banner's Wait directly to check the
 * wording.
 */
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

/// <summary>The hold banner as the player reads it at stop and yield lines and a finish bay in the running scene: what
/// it says, its countdown in whole seconds, "GO" at the release for a moment, and nothing once the bus leaves or the
/// level ends.</summary>
public class HoldNoticeTests
{
    /// <summary>
    /// The texts are literals while the release times come from StayTrigger, so changing a hold's
    /// length there also calls for a new first text here. The level picks which hold follows the
    /// stay: level 2 the pedestrians, level 8 the signal.
    /// </summary>
    public static TheoryData<int, string, string, double> StopLineHolds => new()
    {
        // level, the banner once the stay is accepted, in its last second, seconds from acceptance to release
        { 2, "Pedestrians crossing: 9 s", "Pedestrians crossing: 1 s", StayTrigger.PedestrianHold },
        { 8, "Wait for green: 10 s", "Wait for green: 1 s", StayTrigger.SignalHold },
    };

    [Theory]
    [MemberData(nameof(StopLineHolds))]
    public void A_stop_line_counts_the_stay_then_the_hold_down_and_says_GO_for_a_moment_at_the_release(int level, string held,
        string lastSecond, double release)
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: level);
        var run = line.Run;
        var notice = run.Game.holdNotice;
        // Checked before the bus moves, so that the banner seen below can only come from entering
        // the zone.
        Assert.False(notice.GameObject.ActiveSelf);
        // The stop-signal panel a signal zone before the line may have left on.
        run.Game.m3_signal.SetActive(true);

        var entered = run.PlaceAndStep(line.Inside);
        Assert.True(notice.GameObject.ActiveInHierarchy);
        Assert.Equal(HoldKind.StopLine, notice.Waiting);
        // Seconds are rounded up. Half a second into the stay about 1.5 s remain and the banner
        // still reads 2 s; one second in it reads 1 s.
        Assert.Equal("Stop at the line: 2 s", notice.Message.Value);
        run.RunUntil(entered + 0.5);
        Assert.Equal("Stop at the line: 2 s", notice.Message.Value);
        run.RunUntil(entered + 1);
        Assert.Equal("Stop at the line: 1 s", notice.Message.Value);

        run.RunUntil(entered + line.Threshold);
        // Read from the clock instead of adding up entered and the threshold, because the run
        // stops on a whole frame that may lie slightly past the time asked for. The hold is
        // counted from this frame.
        var accepted = run.Now;
        Assert.True(line.Accepted);
        Assert.Equal(held, notice.Message.Value);
        // Half a second before the release the remainder rounds up to 1, so the countdown shows no
        // 0 s before GO.
        run.RunUntil(accepted + release - 0.5);
        Assert.Equal(lastSecond, notice.Message.Value);
        // The panel switched on at the start has to last through the stay and the hold; the
        // release is what turns it off.
        Assert.True(run.Game.m3_signal.ActiveSelf);

        run.RunUntil(accepted + release);
        Assert.Equal(HoldNotice.GoText, notice.Message.Value);
        Assert.False(run.Game.m3_signal.ActiveSelf, "the stop signal stayed after the release");
        Assert.Null(notice.Waiting);
        // GO lasts about 1.5 s. The checks at 1.4 and 1.6 s leave five frames of 0.02 s on either
        // side, so a small shift in timing does not fail the test.
        run.RunUntil(accepted + release + 1.4);
        Assert.True(notice.GameObject.ActiveSelf, "GO went too soon");
        Assert.Equal(HoldNotice.GoText, notice.Message.Value);
        run.RunUntil(accepted + release + 1.6);
        Assert.False(notice.GameObject.ActiveSelf, "GO stayed");
    }

    [Fact]
    public void A_yield_line_counts_four_seconds_and_says_GO_as_the_bonus_comes()
    {
        var line = WaitLine.Ahead(WaitKind.Yield);
        var run = line.Run;
        var notice = run.Game.holdNotice;
        var entered = run.PlaceAndStep(line.Inside);
        Assert.Equal(HoldKind.GiveWay, notice.Waiting);
        Assert.Equal("Give way: 4 s", notice.Message.Value);
        // With 3.5 of the 4 seconds gone, the half second left rounds up to 1 s.
        run.RunUntil(entered + 3.5);
        Assert.Equal("Give way: 1 s", notice.Message.Value);
        run.RunUntil(entered + line.Threshold);
        // A yield line has no second hold: GO comes at the threshold itself, where a stop line
        // would only begin its next countdown.
        Assert.Equal(HoldNotice.GoText, notice.Message.Value);
        Assert.Null(notice.Waiting);
        run.RunUntil(entered + line.Threshold + 1.4);
        Assert.True(notice.GameObject.ActiveSelf, "GO went too soon");
        run.RunUntil(entered + line.Threshold + 1.6);
        Assert.False(notice.GameObject.ActiveSelf, "GO stayed");
    }

    /// <summary>
    /// The second value is how long after leaving the penalty is looked for: in the very frame of
    /// leaving for a stop line, two seconds later for a yield line.
    /// </summary>
    [Theory]
    [InlineData(WaitKind.Stop, 0, "Left the stop line early")]
    [InlineData(WaitKind.Yield, 2, "Did not give way")]
    public void Leaving_before_the_wait_is_over_takes_the_banner_away_at_once(WaitKind kind, double penaltyAfter, string penalty)
    {
        var line = WaitLine.Ahead(kind);
        var run = line.Run;
        var notice = run.Game.holdNotice;
        var entered = run.PlaceAndStep(line.Inside);
        // Stops half a second short of the threshold, so the wait is still open when the bus is
        // moved out.
        run.RunUntil(entered + line.Threshold - 0.5);
        Assert.True(notice.GameObject.ActiveSelf);
        var left = run.PlaceAndStep(line.Beyond);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Null(notice.Waiting);
        // For the stop line this adds 0 s and runs no frame, so its penalty must already stand
        // from the frame that moved the bus. The yield line gets its two seconds here.
        run.RunUntil(left + penaltyAfter);
        Assert.True(run.Game.deeduction.ActiveSelf, "no penalty");
        Assert.Equal(penalty, run.Game.penaltyReason.Value);
        // The count guards against one early departure being punished twice.
        Assert.Equal(1, run.Game.Penalties);
        Assert.False(notice.GameObject.ActiveSelf);
    }

    [Fact]
    public void Coming_back_after_leaving_early_a_full_stay_is_accepted_again()
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: 8);
        var run = line.Run;
        // Both places taken from the start: the line's helpers measure from where the bus stands now.
        var inside = line.Inside;
        // Thirty metres back along the bus's own heading, so the bus leaves on the near side and
        // does not cross the line.
        var away = inside - run.Vehicle.Transform.Forward * 30f;
        var entered = run.PlaceAndStep(inside);
        run.RunUntil(entered + 1);
        var left = run.PlaceAndStep(away);
        // Three seconds away is longer than the whole 2 s stay, so a count that ran on in the
        // bus's absence would be over by its return.
        run.RunUntil(left + 3);
        var back = run.PlaceAndStep(inside);
        // The second visit starts from the full 2 s, although the first had already used one of
        // them.
        Assert.Equal("Stop at the line: 2 s", run.Game.holdNotice.Message.Value);
        // One frame before the threshold the stay must still be open, which shows that no time
        // from the first visit is credited.
        run.RunUntil(back + line.Threshold - LevelRun.Frame);
        Assert.False(line.Accepted);
        run.RunUntil(back + line.Threshold);
        Assert.True(line.Accepted, "the second stay was not accepted");
        Assert.Equal(HoldKind.Signal, run.Game.holdNotice.Waiting);
    }

    /// <summary>The hand brake held at the line and let go before the stay is over: the count goes on, no early GO.</summary>
    [Fact]
    public void Letting_the_hand_brake_go_during_the_stay_is_no_release()
    {
        var line = WaitLine.Ahead(WaitKind.Stop, level: 8);
        var run = line.Run;
        var entered = run.PlaceAndStep(line.Inside);
        run.Game.Break_play();
        run.RunUntil(entered + 0.5);
        // Proves that the brake really took hold, so that the call below lets go of something.
        Assert.Equal(Gamemanager.BrakeDrag, run.Body.Drag);
        run.Game.Break_Stop();
        run.RunUntil(entered + 1);
        // Letting go leaves the bus in its first wait, and the countdown reads what it would
        // without the brake: 1 s after one second.
        Assert.Equal(HoldKind.StopLine, run.Game.holdNotice.Waiting);
        Assert.Equal("Stop at the line: 1 s", run.Game.holdNotice.Message.Value);
    }

    [Theory]
    [InlineData(WaitKind.Stop)]
    [InlineData(WaitKind.Yield)]
    public void Traffic_in_the_zone_shows_no_banner(WaitKind kind)
    {
        var line = WaitLine.Ahead(kind, laneWidth: 9f);
        var run = line.Run;
        run.TrafficCar(line.Alongside);
        run.Run(0.5);
        Assert.False(run.Game.holdNotice.GameObject.ActiveSelf);
        Assert.Null(run.Game.holdNotice.Waiting);
    }

    [Fact]
    public void A_finish_bay_says_parked_while_it_holds_the_bus_and_leaves_the_screen_to_the_completion_panel()
    {
        const float bayAhead = 40f;
        var run = LevelRun.Start(mode: 2, level: 1, opening: false);
        // Handed over as the opening would: the bus and the driving view on.
        run.Vehicle.SetActive(true);
        run.Game.chaseCamera.SetActive(true);
        var frame = run.Ahead(bayAhead);
        FinishBay.Build(run.Props, run.Kit, 1, frame.Origin, frame.Heading);
        run.Run(0.1);
        var notice = run.Game.holdNotice;
        // The bus has not moved since the bay was built, so this point lies 4 m short of the bay's
        // origin.
        var entered = run.PlaceAndStep(run.Ahead(bayAhead - 4f).Origin);
        Assert.Equal(HoldKind.Parked, notice.Waiting);
        Assert.Equal("Parked in the finish bay", notice.Message.Value);
        // Shown over the driving view until the finish shot takes over at 2.2 s, and kept under it.
        run.RunUntil(entered + 2.2 - LevelRun.Frame);
        Assert.True(notice.GameObject.ActiveInHierarchy, "the banner went while the bus was pulled into the bay");
        Assert.Equal("Parked in the finish bay", notice.Message.Value);
        run.RunUntil(entered + 2.2);
        Assert.False(run.Game.chaseCamera.ActiveSelf, "the driving view stayed on under the finish shot");
        // The frame before 11.2 s and the frame at 11.2 s are both checked, which ties the change
        // from banner to completion panel to a single frame.
        run.RunUntil(entered + 11.2 - LevelRun.Frame);
        Assert.False(run.Game.completeM3.ActiveSelf);
        // ActiveSelf reads the banner's own switch and ignores its parents, unlike the
        // ActiveInHierarchy check made while the driving view was on.
        Assert.True(notice.GameObject.ActiveSelf);
        Assert.Equal(HoldKind.Parked, notice.Waiting);
        run.RunUntil(entered + 11.2);
        Assert.True(run.Game.completeM3.ActiveSelf);
        Assert.False(notice.GameObject.ActiveSelf);
        Assert.Null(notice.Waiting);
    }

    /// <summary>
    /// A length of 0 gives the bare text with no countdown. The 2.5 s case tells rounding up from
    /// rounding to the nearest: after one frame 2.48 s would be left, which must read 3 s.
    /// </summary>
    public static TheoryData<HoldKind, float, string> Texts => new()
    {
        // what the bus waits for, seconds of the wait (0: of no set length), the banner a frame later
        { HoldKind.RedLight, 4, "Red light: wait for green: 4 s" },
        { HoldKind.Boarding, 0, "Passengers boarding" },
        { HoldKind.Alighting, 0, "Passengers getting off" },
        { HoldKind.Rocks, 0, "Rocks on the track" },
        { HoldKind.Parked, 0, "Parked in the finish bay" },
        { HoldKind.Signal, 2.5f, "Wait for green: 3 s" },
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Every_wait_says_what_the_bus_waits_for(HoldKind kind, float seconds, string text)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        // Started by hand on a level whose straight has no rule zones, so no zone competes for the
        // banner.
        run.Game.holdNotice.Wait(kind, seconds);
        run.World.Step(LevelRun.Frame);
        Assert.True(run.Game.holdNotice.GameObject.ActiveInHierarchy);
        Assert.Equal(text, run.Game.holdNotice.Message.Value);
    }
}
