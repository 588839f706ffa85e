using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Levels;

/// <summary>
/// Road works levels with a signal zone: when "STOP - WAIT FOR GREEN" comes up, the signal head it refers to stands
/// ahead of the bus at the roadside, close enough to be seen, shows red and turns green, and the banner then goes.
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

    /// <summary>Level, bus, signal head, and how long the banner stays: on level 1 the bus waits at the stop line
    /// until after the green; on level 0 it waits before the red head, and the banner goes with the green.</summary>
    [Theory]
    [InlineData(0, 0, 0, 6)]
    [InlineData(1, 0, 1, 11)]
    public void The_signal_turns_green_and_the_banner_goes(int level, int vehicle, int signal, double bannerFor)
    {
        var run = AutopilotRun.Start(2, level, vehicle, s => s.SetInt(StoredKeys.Level1, level));
        while (!run.Game.m3_signal.ActiveSelf && run.Watch.Result == RunResult.Open) run.World.Step(AutopilotRun.Frame);
        Assert.True(run.Game.m3_signal.ActiveSelf, "the banner never showed");
        var shown = run.World.Time.Time;
        var head = run.Game.m3_Signal[signal].Transform;
        float Lit(string lamp) => head.Find(lamp)!.LocalScale.X;

        var green = Player.WorksSignalGreenAfter;
        var checks = new (double At, Func<bool> Holds, string Fault)[]
        {
            (0, () => Lit("Red") > 0 && Lit("Green") == 0, "the signal does not show red alone"),
            (green - 0.5, () => Lit("Red") > 0 && Lit("Green") == 0, "green came early"),
            (green + 0.6, () => Lit("Green") > 0 && Lit("Red") == 0, "the signal did not turn green"),
            (bannerFor - 0.1, () => run.Game.m3_signal.ActiveSelf, "the banner went early"),
            (bannerFor + 0.1, () => !run.Game.m3_signal.ActiveSelf, "the banner stayed"),
        };
        foreach (var (at, holds, fault) in checks.OrderBy(c => c.At))
        {
            while (run.World.Time.Time < shown + at) run.World.Step(AutopilotRun.Frame);
            Assert.True(holds(), $"{fault} ({at:F1} s after the banner showed)");
        }
    }
}
