using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Zones;

/// <summary>
/// Road works level 0's signal, driven through the physics with each bus: a bus whose front passes the head while it
/// shows red has gone through a red light, which fails the level with that reason; a bus that waits for the green
/// drives on past it and the level goes on.
/// </summary>
public class WorksRedLightTests
{
    /// <summary>How far past the head the bus is watched.</summary>
    private const float PastBy = 30;

    /// <summary>A driver who does not stop keeps to this speed (km/h).</summary>
    private const float RunningSpeed = 22;

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(2, true)]
    public void Passing_the_head_on_red_fails_the_level_and_after_the_green_does_not(int vehicle, bool waits)
    {
        var run = AutopilotRun.Start(mode: 2, level: 0, vehicle);
        var pilot = run.Watch.Pilot!;
        var head = run.Game.m3_Signal[0].Transform;
        var bus = run.Vehicle.Transform;
        var front = run.Vehicle.GetComponent<BoxCollider>()!.Size.Z / 2;
        float Ahead() => Vector3.Dot(head.Position - bus.Position, bus.Forward) - front;
        while (!run.Game.m3_signal.ActiveSelf && run.World.Time.Time < RunWatch.TimeLimit) run.World.Step(AutopilotRun.Frame);
        Assert.True(run.Game.m3_signal.ActiveSelf, "\"STOP - WAIT FOR GREEN\" never showed");
        var redUntil = run.World.Time.Time + Player.WorksSignalGreenAfter;

        double? passed = null;
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        var hands = new PanelHands(run.Game.UI101.GetComponent<VehicleControls>()!, run.Vehicle.GetComponent<VehicleController>()!);
        if (!waits) pilot.Enabled = false;
        while (Ahead() > -PastBy && !run.Game.fail.ActiveInHierarchy && run.World.Time.Time < redUntil + 30)
        {
            if (!waits) hands.Drive(hands.Shown && body.Velocity.Length() * 3.6f < RunningSpeed ? 1 : 0, 0, AutopilotRun.Frame);
            run.World.Step(AutopilotRun.Frame);
            if (passed is null && Ahead() < 0) passed = run.World.Time.Time;
        }
        Assert.True(passed is not null, $"the bus never reached the head: {run.Describe()}");
        if (waits)
        {
            Assert.True(passed >= redUntil, $"the waiting bus passed the head {redUntil - passed:F1} s before the green");
            Assert.False(run.Game.fail.ActiveInHierarchy, "a bus that waited for the green failed: " + run.Game.failReason.Value);
            return;
        }
        Assert.True(passed < redUntil, $"the bus passed the head only {passed - redUntil:F1} s after the green");
        var until = run.World.Time.Time + 5;
        while (!run.Game.fail.ActiveInHierarchy && run.World.Time.Time < until) run.World.Step(AutopilotRun.Frame);
        Assert.True(run.Game.fail.ActiveInHierarchy, "going through the red light did not fail the level");
        Assert.Equal("You went through a red light.", run.Game.failReason.Value);
        Assert.False(run.Game.complete.ActiveSelf);
    }
}
