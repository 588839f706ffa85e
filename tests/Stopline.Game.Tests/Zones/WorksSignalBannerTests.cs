using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Zones;

/// <summary>Road works level 0, driven by the autopilot with each bus: the signal zone's "STOP - WAIT FOR GREEN"
/// shows while its red signal head is still ahead of the bus, and goes once the bus has driven past the head (there is
/// nothing left to wait for then).</summary>
public class WorksSignalBannerTests
{
    /// <summary>How far past the head the bus is watched.</summary>
    private const float PastBy = 30;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Wait_for_green_goes_once_the_bus_is_past_the_signal(int vehicle)
    {
        var run = AutopilotRun.Start(mode: 2, level: 0, vehicle);
        var banner = run.Game.m3_signal;
        var head = run.Game.m3_Signal[0].Transform;
        var bus = run.Vehicle.Transform;
        var front = run.Vehicle.GetComponent<BoxCollider>()!.Size.Z / 2;
        float Ahead() => Vector3.Dot(head.Position - bus.Position, bus.Forward) - front;

        var shownAhead = false;
        while (run.Watch.Result == RunResult.Open && Ahead() > -PastBy)
        {
            run.World.Step(AutopilotRun.Frame);
            if (!banner.ActiveSelf) continue;
            var ahead = Ahead();
            if (ahead > 0) shownAhead = true;
            else Assert.Fail(FormattableString.Invariant($"\"STOP - WAIT FOR GREEN\" shows {-ahead:F1} m past the signal head at {run.World.Time.Time:F2} s"));
        }
        Assert.True(shownAhead, $"the banner never showed before the signal: {run.Describe()}");
    }
}
