using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Levels;

/// <summary>
/// Road works levels with a signal zone: when "STOP - WAIT FOR GREEN" comes up, the signal head it refers to stands
/// ahead of the bus at the roadside, close enough to be seen.
/// </summary>
public class WorksSignalTests
{
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(0, 2, 0)]
    [InlineData(1, 1, 1)]
    public void The_signal_the_banner_asks_for_stands_ahead_in_view(int level, int vehicle, int signal)
    {
        var run = AutopilotRun.Start(2, level, vehicle, s => s.SetInt(StoredKeys.Level1, level));
        while (!run.Game.m3_signal.ActiveSelf && run.Watch.Result == RunResult.Open) run.World.Step(AutopilotRun.Frame);
        Assert.True(run.Game.m3_signal.ActiveSelf, "the banner never showed");

        var bus = run.Vehicle.Transform;
        var head = run.Game.m3_Signal[signal].Transform.Position - bus.Position;
        var flat = Vector2.Normalize(new Vector2(head.X, head.Z));
        var forward = Vector2.Normalize(new Vector2(bus.Forward.X, bus.Forward.Z));
        Assert.InRange(head.Length(), 5, 50);
        Assert.True(Vector2.Dot(flat, forward) > 0.8f, $"the signal is not ahead of the bus: {head}");
        Assert.True(run.Game.m3_Signal[signal].GameObject.ActiveInHierarchy);
    }
}
