using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The road-works signal zones, driven into through the physics with each bus. Level 1's ("Signal1") against
/// its steps: the stop sound, the level's signal head and "STOP – WAIT FOR GREEN" at once, the zone gone, and at the
/// green the signal zone's box off, its stop line shown and "SIGNAL AHEAD" gone; the banner goes 5 s later. Level 0's
/// ("Signal") keeps the banner until the green, or until the bus's front is past the head.</summary>
public class WorksSignalTimelineTests
{
    /// <summary>How far before the zone the bus is set rolling, and how fast.</summary>
    private const float RunUp = 10;

    private const float RollingSpeed = 6;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_level_1_signal_zone_follows_its_steps(int vehicle)
    {
        var run = SignalZone(level: 1, vehicle, "Signal1", 1, out var zone);
        run.Record(() => DriveInto(run, zone), 12);
        run.Timeline.AssertFollows(
        [
            new(0, "zone", "off"), new(0, "banner", "on"), new(0, "head", "on"), new(0, "stopSound", "1"),
            new(Player.WorksSignalGreenAfter, "signalZone", "off"), new(Player.WorksSignalGreenAfter, "stopLine", "on"),
            new(Player.WorksSignalGreenAfter, "signalAhead", "off"),
            new(Player.WorksSignalGreenAfter + 5, "banner", "off"),
        ]);
    }

    /// <summary>Road works level 0's signal zone ("Signal"): a bus that waits before its signal head has "STOP – WAIT
    /// FOR GREEN" until the head turns green; nothing else of level 1's signal steps happens.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void On_level_0_the_wait_banner_stays_until_the_green_for_a_bus_that_waits(int vehicle)
    {
        var run = SignalZone(level: 0, vehicle, "Signal", 0, out var zone);
        run.Record(() =>
        {
            var entered = DriveInto(run, zone);
            run.Run.Body.Velocity = Vector3.Zero;
            return entered;
        }, 8);
        run.Timeline.AssertFollows(
        [
            new(0, "zone", "off"), new(0, "banner", "on"), new(0, "head", "on"), new(0, "stopSound", "1"),
            new(Player.WorksSignalGreenAfter, "banner", "off"),
        ], "signalZone", "stopLine", "signalAhead");
    }

    /// <summary>A bus that drives on past level 0's red head loses the banner in the frame its front passes the head:
    /// there is nothing left to wait for.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void On_level_0_the_wait_banner_goes_as_the_bus_s_front_passes_the_head(int vehicle)
    {
        var run = SignalZone(level: 0, vehicle, "Signal", 0, out var zone);
        var entered = DriveInto(run, zone);
        var bus = run.Run.Vehicle.Transform;
        var box = run.Run.Vehicle.GetComponent<BoxCollider>()!;
        var head = run.Game.m3_Signal[0].Transform;
        float HeadAhead() => Vector3.Dot(head.Position - bus.Position, bus.Forward) - (box.Center.Z + box.Size.Z / 2);
        Assert.True(run.Game.m3_signal.ActiveSelf);
        var last = HeadAhead();
        while (run.Game.m3_signal.ActiveSelf && run.Run.Now < entered + Player.WorksSignalGreenAfter)
        {
            last = HeadAhead();
            run.Run.World.Step(PlayerZones.GameSceneRun.Frame);
        }
        Assert.False(run.Game.m3_signal.ActiveSelf, "the banner stayed until the green");
        Assert.True(run.Run.Now < entered + Player.WorksSignalGreenAfter - 0.5, $"the banner went only at {run.Run.Now - entered:F2} s, with the green");
        // The frame before it went, the head was still ahead of the front; in the frame it went, it was not.
        Assert.True(last >= 0 && HeadAhead() < 0, $"the banner went with the head {last:F2} m, then {HeadAhead():F2} m ahead of the bus's front");
    }

    /// <summary>The level loaded with its bus switched on (the level's intro keeps it off until its hand-over, and a
    /// switched-off bus meets no zone) and the signal zone's probes watched.</summary>
    private static SequenceRun SignalZone(int level, int vehicle, string tag, int signal, out GameObject zone)
    {
        var run = SequenceRun.Load(mode: 2, level, vehicle);
        var m = run.Game;
        zone = run.OwnZone(tag)!.GameObject;
        run.Given(m.player[vehicle], true).Given(m.m3_signal, false).Given(m.m3_Signal[signal], false).Given(m.l3_Signall, true);
        run.Object("zone", zone).Object("banner", m.m3_signal).Enabled("head", m.m3_Signal[signal]).Sound("stopSound", m.signalstop)
            .Enabled("signalZone", m.m3_Signal_Trigger.GetComponent<BoxCollider>()!)
            .Object("stopLine", m.m3_Signal_Trigger.Transform.GetChild(0).GameObject).Object("signalAhead", m.l3_Signall);
        return run;
    }

    /// <summary>Sets the bus rolling straight at <paramref name="zone"/> from <see cref="RunUp"/> metres before it and
    /// steps until the zone reacts in any way; returns the time of that frame.</summary>
    private static double DriveInto(SequenceRun run, GameObject zone)
    {
        var m = run.Game;
        bool Reacted() => !zone.ActiveSelf || m.m3_signal.ActiveSelf || run.Run.Sounds.Plays(m.signalstop) > 0;
        var bus = run.Run.Vehicle.Transform;
        var along = zone.Transform.Forward;
        bus.SetPositionAndRotation(zone.Transform.Position - along * RunUp, zone.Transform.Rotation);
        run.Run.Body.Velocity = along * RollingSpeed;
        var giveUp = run.Run.Now + 2 * RunUp / RollingSpeed;
        while (!Reacted() && run.Run.Now < giveUp) run.Run.World.Step(PlayerZones.GameSceneRun.Frame);
        Assert.True(Reacted(), $"the bus rolled from {RunUp} m before the zone to {Vector3.Distance(bus.Position, zone.Transform.Position):F1} m from it without entering it");
        return run.Run.Now;
    }
}
