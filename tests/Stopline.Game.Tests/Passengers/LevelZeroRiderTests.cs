using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The level-0 stop's <c>mans[2]</c> gets off: he rides in the chosen bus until "gooo" walks him out of its
/// open rear door onto the pavement, and never stands in the road waiting for the bus.</summary>
public class LevelZeroRiderTests
{
    /// <summary>From the bus's centre line to the kerb at the level-0 stop.</summary>
    private const float Kerb = 3.6f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_man_who_gets_off_rides_in_the_bus_and_steps_out_onto_the_pavement(int vehicle)
    {
        var run = GameSceneRun.Load(mode: 0, level: 0, vehicle);
        var man = run.Player.okay.mans[2].Transform;
        var length = Buses.All[vehicle].Length;
        var stop = run.Player.okay;
        var marker = stop.pos[0].Transform;
        run.World.Step(GameSceneRun.Frame);
        Assert.True(Inside(run.Vehicle.Transform, man.Position, length), FormattableString.Invariant(
            $"before the stop he stands at {run.Vehicle.Transform.InverseTransformPoint(man.Position)} from the bus"));
        var entered = run.EnterStop(stop, run.Vehicle);
        var door = run.Game.doors[vehicle + 1].GetComponent<DoorGauge>()!;
        var wasInside = true;
        while (run.Now < entered + 14)
        {
            run.World.Step(GameSceneRun.Frame);
            var inside = Inside(run.Vehicle.Transform, man.Position, length);
            if (wasInside && !inside) Assert.True(door.Opening >= 0.8f, FormattableString.Invariant(
                $"he stepped out at {run.Now - entered:F2} s with the door {door.Opening:P0} open"));
            wasInside = inside;
        }
        var end = marker.InverseTransformPoint(man.Position);
        Assert.True(end.X >= Kerb, FormattableString.Invariant($"he ends {end.X:F1} m right of the bus's centre line, in the road"));
        Assert.True(man.GameObject.ActiveInHierarchy);
    }

    private static bool Inside(Transform bus, Vector3 point, float length)
    {
        var local = bus.InverseTransformPoint(point);
        return MathF.Abs(local.X) < Buses.Width / 2 && MathF.Abs(local.Z) < length / 2;
    }
}
