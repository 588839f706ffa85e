/*
 * Builds an indicator corner ahead of the bus on the quiet city straight and checks how its zone
 * judges the indicator. CornerAhead sets up the level and the zone, and each test then sets the
 * indicator, places the bus or a traffic car, and runs the clock. The zone samples the indicator
 * in the frame of entry, gives its verdict 0.5 s later and clears its lamp image at 2.5 s. Leaving
 * switches the indicators off and disables the zone's collider.
 */
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;

namespace Stopline.Game.Tests.Zones;

public class IndicatorZoneTests
{
    private const float ZoneAhead = 30f;

    /// <summary>
    /// Runs five frames after building, so that the new zone's components are running before a test
    /// puts anything into it.
    /// </summary>
    private static (LevelRun Run, IndicatorZone Zone) CornerAhead(TurnSide side)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        var frame = run.Ahead(ZoneAhead);
        var zone = IndicatorCorner.Build(run.Props, frame.Origin, frame.Heading, side, run.Kit);
        run.Run(0.1);
        return (run, zone);
    }

    /// <summary>
    /// Half a zone length short of the frame the corner was built on, as seen from the bus at its
    /// start.
    /// </summary>
    private static System.Numerics.Vector3 Inside(LevelRun run) => run.Ahead(ZoneAhead - IndicatorCorner.ZoneLength / 2).Origin;

    /// <summary>
    /// The second and last rows prove the sampling: Right switched off just after entry still
    /// counts, and Right switched on just after entry comes too late. All matches neither side, so
    /// it is wrong at both corners.
    /// </summary>
    public static TheoryData<TurnSide, IndicatorState, IndicatorState, bool> Signals => new()
    {
        // zone, indicator on entry, indicator right after entry, judged right
        { TurnSide.Left, IndicatorState.Left, IndicatorState.Left, true },
        { TurnSide.Right, IndicatorState.Right, IndicatorState.Off, true },
        { TurnSide.Left, IndicatorState.Right, IndicatorState.Right, false },
        { TurnSide.Right, IndicatorState.Left, IndicatorState.Left, false },
        { TurnSide.Left, IndicatorState.All, IndicatorState.All, false },
        { TurnSide.Right, IndicatorState.All, IndicatorState.All, false },
        { TurnSide.Right, IndicatorState.Off, IndicatorState.Right, false },
    };

    [Theory]
    [MemberData(nameof(Signals))]
    public void TheIndicatorIsSampledOnEntryAndJudgedHalfASecondLater(TurnSide side, IndicatorState onEntry, IndicatorState afterEntry,
        bool right)
    {
        var (run, zone) = CornerAhead(side);
        var game = run.Game;
        var vibrations = run.Vibrations;
        // Must be set before the bus is placed, because the sample is taken during the step inside
        // PlaceAndStep.
        run.Controller.Indicator = onEntry;
        var entered = run.PlaceAndStep(Inside(run));
        run.Controller.Indicator = afterEntry;

        // One frame before the verdict neither outcome may show.
        run.RunUntil(entered + 0.48);
        Assert.False(zone.indicatorOnImage!.ActiveSelf);
        Assert.False(game.deeduction.ActiveSelf);

        run.RunUntil(entered + 0.5);
        Assert.Equal(right, zone.indicatorOnImage.ActiveSelf);
        Assert.Equal(right ? 1 : 0, run.Plays(game.good_Job));
        Assert.Equal(!right, game.deeduction.ActiveSelf);
        Assert.Equal(right ? "" : "Missed the indicator", game.penaltyReason.Value);
        // Only a wrong signal vibrates the device, so the count is compared with the one taken
        // before entry.
        Assert.Equal(vibrations + (right ? 0 : 1), run.Vibrations);

        run.RunUntil(entered + 2.48);
        Assert.Equal(right, zone.indicatorOnImage.ActiveSelf);
        run.RunUntil(entered + 2.5);
        Assert.False(zone.indicatorOnImage.ActiveSelf);
    }

    [Theory]
    [InlineData(TurnSide.Left, IndicatorState.Left)]
    [InlineData(TurnSide.Right, IndicatorState.All)]
    public void LeavingSwitchesTheIndicatorsOffAndSpendsTheZone(TurnSide side, IndicatorState indicator)
    {
        var (run, zone) = CornerAhead(side);
        run.Controller.Indicator = indicator;
        run.PlaceAndStep(Inside(run));
        // Three seconds outlast both the verdict at 0.5 s and the lamp image, which ends at 2.5 s,
        // so leaving is tested on its own.
        run.Run(3);
        run.PlaceAndStep(run.Ahead(ZoneAhead + 40f).Origin);
        Assert.Equal(IndicatorState.Off, run.Controller.Indicator);
        // The zone is spent through its collider alone; its object stays on.
        Assert.False(zone.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(zone.GameObject.ActiveSelf);

        // The All case has already earned a deduction, so it is cleared and the vibrations are
        // counted anew to show only what comes later.
        run.Game.deeduction.SetActive(false);
        var vibrations = run.Vibrations;
        run.Controller.Indicator = IndicatorState.All;
        run.PlaceAndStep(Inside(run));
        run.Run(3);
        Assert.False(run.Game.deeduction.ActiveSelf);
        Assert.Equal(vibrations, run.Vibrations);
        Assert.Equal(IndicatorState.All, run.Controller.Indicator);
    }

    [Fact]
    public void TrafficDrivingThroughChangesNothing()
    {
        var (run, zone) = CornerAhead(TurnSide.Left);
        // A wrong signal for this left corner: if the car set off a verdict, it would show as a
        // deduction and a vibration.
        run.Controller.Indicator = IndicatorState.Right;
        var vibrations = run.Vibrations;
        var car = run.TrafficCar(Inside(run));
        run.Run(1);
        // Takes the car out again, so that leaving is covered as well as entering.
        LevelRun.Place(car, run.Ahead(ZoneAhead + 40f).Origin);
        run.Run(1);

        Assert.False(run.Game.deeduction.ActiveSelf);
        Assert.False(zone.indicatorOnImage!.ActiveSelf);
        Assert.Equal(vibrations, run.Vibrations);
        Assert.Equal(IndicatorState.Right, run.Controller.Indicator);
        // Still enabled, so the car has not used up the zone meant for the bus.
        Assert.True(zone.GetComponent<BoxCollider>()!.Enabled);
    }
}
