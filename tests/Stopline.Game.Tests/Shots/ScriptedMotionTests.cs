using System.Numerics;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Shots;

/// <summary>What a scene sets moving moves: the buses a zone switches on drive off within 3 s, and the engine it
/// switches on is heard.</summary>
public class ScriptedMotionTests
{
    /// <summary>Level, zone (a tag, or the level-zero stop's own zone), when the buses are set off (seconds after the
    /// zone), the buses (<c>bus</c> indices) and the bus whose engine is heard: -1 for the crossing bus.</summary>
    [Theory]
    [InlineData(0, nameof(level00), 17.5, new[] { 4 }, 4)]
    [InlineData(1, "cross", 14.3, new[] { 3 }, 3)]
    [InlineData(4, "L4bus", 0.0, new[] { 7, 8 }, 7)]
    [InlineData(3, "light", 11.0, new[] { 5, 6 }, -1)]
    public void The_buses_a_scene_sets_off_drive_and_their_engine_is_heard(int level, string zone, double setOff, int[] buses, int engine)
    {
        var run = GameSceneRun.Load(mode: 0, level);
        var starts = buses.Select(i => run.Game.bus[i].Transform.Position).ToArray();
        var entered = zone == nameof(level00) ? run.EnterStop(run.Player.okay, run.Vehicle) : run.Enter(zone);
        run.RunTo(entered, setOff + 3);
        for (var k = 0; k < buses.Length; k++)
        {
            var moved = Vector3.Distance(starts[k], run.Game.bus[buses[k]].Transform.Position);
            Assert.True(moved >= 1, $"bus[{buses[k]}] moved {moved:F2} m in 3 s");
        }
        var source = (engine < 0 ? run.Game.croos_bus : run.Game.bus[engine].GameObject).GetComponent<Stopline.Engine.AudioSource>()!;
        Assert.True(source.IsPlaying && source.IsActiveAndEnabled, "the engine of the buses set off is not heard");
    }
}
