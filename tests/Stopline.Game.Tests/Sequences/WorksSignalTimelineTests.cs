using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.Sequences;

/// <summary>Road works level 1's signal zone ("Signal1"), driven into through the physics with each bus and checked
/// against its steps: the stop sound, the level's signal head and "STOP – WAIT FOR GREEN" at once, the zone gone, and
/// at the green the signal zone's box off, its stop line shown and "SIGNAL AHEAD" gone; the banner goes 5 s later.</summary>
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
        var run = SequenceRun.Load(mode: 2, level: 1, vehicle);
        var m = run.Game;
        var zone = run.Run.World.Physics.Colliders.Single(c => c.IsTrigger && c.GameObject.Tag == "Signal1").GameObject;
        var signalZone = m.m3_Signal_Trigger.GetComponent<BoxCollider>()!;
        var stopLine = m.m3_Signal_Trigger.Transform.GetChild(0).GameObject;
        // The level's intro keeps the bus switched off until it hands over; a switched-off bus meets no zone.
        run.Given(m.player[vehicle], true).Given(m.m3_signal, false).Given(m.m3_Signal[1], false).Given(m.l3_Signall, true);
        run.Object("zone", zone).Object("banner", m.m3_signal).Enabled("head", m.m3_Signal[1]).Sound("stopSound", m.signalstop)
            .Enabled("signalZone", signalZone).Object("stopLine", stopLine).Object("signalAhead", m.l3_Signall);
        run.Record(() => DriveInto(run, zone), 12);
        run.Timeline.AssertFollows(
        [
            new(0, "zone", "off"), new(0, "banner", "on"), new(0, "head", "on"), new(0, "stopSound", "1"),
            new(Player.WorksSignalGreenAfter, "signalZone", "off"), new(Player.WorksSignalGreenAfter, "stopLine", "on"),
            new(Player.WorksSignalGreenAfter, "signalAhead", "off"),
            new(Player.WorksSignalGreenAfter + 5, "banner", "off"),
        ]);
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
