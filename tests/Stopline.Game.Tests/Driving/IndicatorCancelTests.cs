using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Driving;

/// <summary>The indicators cancel themselves as a real bus's do: driven through the physics, a turn the signalled
/// way puts the indicator out once the wheel is straight again; a small swerve, a turn the other way or the hazard
/// lights leave it on.</summary>
public class IndicatorCancelTests
{
    [Theory]
    [InlineData(IndicatorState.Right, 1, 90, IndicatorState.Off)]
    [InlineData(IndicatorState.Left, -1, 90, IndicatorState.Off)]
    [InlineData(IndicatorState.Right, 1, 30, IndicatorState.Right)]
    [InlineData(IndicatorState.Right, -1, 90, IndicatorState.Right)]
    [InlineData(IndicatorState.All, 1, 90, IndicatorState.All)]
    public void A_turn_the_signalled_way_cancels_the_indicator(IndicatorState signal, int steer, float turn, IndicatorState after)
    {
        var run = LevelRun.Start(mode: 0, level: LevelRun.QuietCityLevel);
        run.Run(0.5);
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        // Lifted clear of kerbs and traffic: the controller drives and turns it as on flat ground.
        run.Vehicle.Transform.Position = run.Vehicle.Transform.Position with { Y = 200 };
        run.Controller.Indicator = signal;
        var start = MathX.YawDegrees(run.Vehicle.Transform.Rotation);
        var turned = 0f;
        for (var t = 0.0; t < 20 && turned < turn; t += LevelRun.Frame)
        {
            hands.Drive(1, steer, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            turned = MathF.Abs(MathX.DeltaAngle(start, MathX.YawDegrees(run.Vehicle.Transform.Rotation)));
            if (turned < turn) Assert.Equal(signal, run.Controller.Indicator);
        }
        Assert.True(turned >= turn, $"the bus turned only {turned:F0} degrees");
        for (var t = 0.0; t < 2; t += LevelRun.Frame)
        {
            hands.Drive(1, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.Equal(after, run.Controller.Indicator);
    }
}
