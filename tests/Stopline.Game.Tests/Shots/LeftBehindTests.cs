using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Shots;

/// <summary>The family stop on city level 1, driven by the autopilot with each bus: the passenger who got off stays at
/// the stop once the bus drives on, in view of the driving camera as it pulls away, instead of blinking out or riding
/// along with the bus.</summary>
public class LeftBehindTests
{
    /// <summary>Seconds watched after the bus sets off.</summary>
    private const float Watched = 8f;

    /// <summary>How far the rider may still walk the rest of its way after the bus has set off, in metres.</summary>
    private const float RestOfTheWay = 8f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_rider_who_got_off_stays_at_the_stop_as_the_bus_drives_on(int vehicle)
    {
        var run = AutopilotRun.Start(mode: 0, level: 1, vehicle);
        var world = run.World;
        var shot = run.Game.cam[5];
        var rider = run.Vehicle.Transform.GetChild(4).GameObject;
        var body = run.Vehicle.GetComponent<Rigidbody>()!;
        while (!shot.ActiveSelf && world.Time.Time < 60) world.Step(AutopilotRun.Frame);
        Assert.True(shot.ActiveSelf, $"the family stop's shot never came: {run.Describe()}");
        while ((shot.ActiveSelf || body.Velocity.Length() < 1f) && world.Time.Time < 90) world.Step(AutopilotRun.Frame);
        Assert.True(body.Velocity.Length() >= 1f, "the bus never drove on from the stop");

        var setOff = world.Time.Time;
        var stood = rider.Transform.Position;
        while (world.Time.Time < setOff + Watched)
        {
            world.Step(AutopilotRun.Frame);
            Assert.True(rider.ActiveInHierarchy, FormattableString.Invariant($"the rider vanished {world.Time.Time - setOff:F1} s after the bus set off"));
            var walked = Vector3.Distance(rider.Transform.Position, stood);
            Assert.True(walked <= RestOfTheWay, FormattableString.Invariant($"the rider moved {walked:F1} m with the bus"));
        }
        var fromBus = Vector3.Distance(rider.Transform.Position, run.Vehicle.Transform.Position);
        Assert.True(fromBus > 15, FormattableString.Invariant($"the rider is {fromBus:F1} m from the bus that drove on"));
    }
}
