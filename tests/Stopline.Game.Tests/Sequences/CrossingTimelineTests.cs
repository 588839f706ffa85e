/*
 * Puts the bus into a crossing zone, checks that the zone's booms rise, then records 30 s from the
 * moment it leaves. The exit is made inside the recording callback, so boom and lamp steps share
 * one zero point. Both zones are held to the same lamp steps and differ only in the booms they
 * move.
 */
using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The rail crossing of city level 1: leaving either of its zones lowers that zone's booms and runs the
/// crossing lamps through their 28 s cycle (seconds after the exit).</summary>
public class CrossingTimelineTests
{
    /// <summary>
    /// In each of the three groups the middle lamp lasts one second and goes out as the next comes
    /// on: light14 is on from 2 to 3 s, when light15 takes over.
    /// </summary>
    private static readonly SceneTimeline.Step[] Lamps =
    [
        new(1, "light13", "on"), new(2, "light14", "on"), new(3, "light14", "off"), new(3, "light15", "on"),
        new(7, "light16", "on"), new(8, "light17", "on"), new(9, "light17", "off"), new(9, "light18", "on"),
        new(26, "light19", "on"), new(27, "light20", "on"), new(28, "light20", "off"), new(28, "light21", "on"),
    ];

    [Theory]
    [InlineData("barrier", new[] { 0, 2 })]
    [InlineData("test", new[] { 1 })]
    public void Leaving_a_crossing_zone_lowers_its_booms_and_runs_the_lamp_cycle(string tag, int[] lowered)
    {
        var run = SequenceRun.Load(mode: 0, level: 1);
        var m = run.Game;
        for (var i = 13; i <= 21; i++) run.Given(m.light0[i], false).Object($"light{i}", m.light0[i]);
        var vehicle = run.Run.Vehicle.Transform;
        // The pose is kept before the bus is moved, as returning to it is what takes the bus out
        // of the zone.
        var (start, heading) = (vehicle.Position, vehicle.Rotation);
        var zone = run.Run.World.Physics.Colliders.First(c => c.IsTrigger && c.GameObject.Tag == tag && c.IsActiveAndEnabled);
        vehicle.SetPositionAndRotation(zone.Transform.Position, zone.Transform.Rotation);
        run.Run.World.Step(GameSceneRun.Frame);
        var booms = m.barrier0.Select(b => b.GetComponent<Animator>()!).ToArray();
        Assert.All(lowered, i => Assert.True(booms[i].GetBool("up"), $"boom {i} did not rise on entry"));
        // The remaining booms are remembered after the entry, so the last check shows that the
        // exit left them alone.
        var others = Enumerable.Range(0, booms.Length).Except(lowered).ToDictionary(i => i, i => booms[i].GetBool("up"));
        // Watched only now, while "up" is already true, so the recording sees the fall and not the
        // rise.
        foreach (var i in lowered) run.Flag($"up{i}", booms[i], "up");
        run.Record(() =>
        {
            vehicle.SetPositionAndRotation(start, heading);
            // Speed is cleared so that the bus does not roll away from its starting place during
            // the recording.
            run.Run.Body.Velocity = Vector3.Zero;
            run.Run.World.Step(GameSceneRun.Frame);
            return run.Run.Now;
        }, 30);
        run.Timeline.AssertFollows([.. Lamps, .. lowered.Select(i => new SceneTimeline.Step(0, $"up{i}", "off"))]);
        Assert.All(others, o => Assert.Equal(o.Value, booms[o.Key].GetBool("up")));
    }
}
