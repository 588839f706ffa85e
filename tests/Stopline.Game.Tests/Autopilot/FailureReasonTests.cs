using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// The failure panel names the rule that was broken: the autopilot drives until the controls are the player's, then
/// the bus is turned towards a closed side street and driven into its band through the physics.
/// </summary>
public class FailureReasonTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    public void Driving_into_a_closed_street_fails_with_that_reason(int level, int vehicle)
    {
        var run = AutopilotRun.Start(0, level, vehicle);
        var pilot = run.Watch.Pilot!;
        while (pilot.Along < 15 && run.World.Time.Time < RunWatch.TimeLimit) run.World.Step(AutopilotRun.Frame);
        pilot.Enabled = false;
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        var guard = run.World.FindObjectsOfType<BreachZone>()
            .Where(z => z.Breach == Breach.ClosedStreet && z.GameObject.ActiveInHierarchy)
            .OrderBy(z => Vector3.Distance(z.Transform.Position, run.Vehicle.Transform.Position))
            .First().Transform;
        // On the crossing's side of the band, facing into the side street.
        run.Vehicle.Transform.SetPositionAndRotation(guard.Position - guard.Forward * 14 + Vector3.UnitY * 0.5f, guard.Rotation);
        body.Velocity = Vector3.Zero;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Vehicle.GetComponent<VehicleController>()!);

        var until = run.World.Time.Time + 30;
        while (!run.Game.fail.ActiveInHierarchy && run.World.Time.Time < until)
        {
            hands.Drive(hands.Shown ? 1 : 0, 0, AutopilotRun.Frame);
            run.World.Step(AutopilotRun.Frame);
        }

        Assert.True(run.Game.fail.ActiveInHierarchy, "the band did not fail the level");
        Assert.True(run.Game.failReason.GameObject.ActiveInHierarchy);
        Assert.Equal("You turned into a closed street.", run.Game.failReason.Value);
    }
}
