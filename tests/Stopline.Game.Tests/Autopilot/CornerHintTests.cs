using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// The "SIGNAL RIGHT" hint of city level 0, with the autopilot driving: it blinks until the right indicator is on,
/// never shows while the indicator is on, and never again once the marked corner is passed.
/// </summary>
public class CornerHintTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_corner_hint_stops_once_signalled_and_after_the_corner(int vehicle)
    {
        var run = AutopilotRun.Start(0, 0, vehicle);
        var controller = run.Vehicle.GetComponent<VehicleController>()!;
        var corner = run.Game.level[0].GetComponentInChildren<RightIndicator>(includeInactive: true)!.GetComponent<BoxCollider>()!;
        var shownBeforeSignal = false;
        var signalled = false;
        var shownWhileSignalled = new List<double>();
        var shownAfterCorner = new List<double>();

        while (corner.Enabled && run.World.Time.Time < RunWatch.TimeLimit)
        {
            run.World.Step(AutopilotRun.Frame);
            var hint = run.Game.indicator.ActiveInHierarchy;
            if (controller.Indicator == IndicatorState.Right)
            {
                signalled = true;
                if (hint) shownWhileSignalled.Add(run.World.Time.Time);
            }
            else if (!signalled) shownBeforeSignal |= hint;
        }
        var passedAt = run.World.Time.Time;
        while (run.World.Time.Time < passedAt + 20)
        {
            run.World.Step(AutopilotRun.Frame);
            if (run.Game.indicator.ActiveInHierarchy) shownAfterCorner.Add(run.World.Time.Time);
        }

        Assert.False(corner.Enabled, "the autopilot never passed the marked corner");
        Assert.True(shownBeforeSignal, "the hint never showed before the signal");
        Assert.True(signalled);
        Assert.Empty(shownWhileSignalled);
        Assert.Empty(shownAfterCorner);
    }
}
