using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Passengers;

/// <summary>The pair riding in vehicle child 6 get off at level 7's stop zone (set walking as the doors start to open)
/// and at level 6's drop-off (set walking a second before the doors open): with each bus they stay inside until the
/// door stands open, then walk out onto the pavement.</summary>
public class RidersWaitForTheDoorTests
{
    private const float OpenEnough = 0.8f;

    /// <summary>How soon after the door stands open both riders are out.</summary>
    private const double OutWithin = 2;

    /// <summary>With the bus standing or still rolling in at <paramref name="speed"/> m/s as the stop begins (the hold
    /// brings it to rest within a second).</summary>
    [Theory]
    [InlineData(6, 0, 0f)]
    [InlineData(6, 1, 0f)]
    [InlineData(6, 2, 0f)]
    [InlineData(7, 0, 0f)]
    [InlineData(7, 1, 0f)]
    [InlineData(7, 2, 0f)]
    [InlineData(6, 1, 4f)]
    [InlineData(7, 0, 4f)]
    [InlineData(7, 2, 4f)]
    public void The_riders_step_out_only_once_the_door_stands_open(int level, int vehicle, float speed)
    {
        var run = GameSceneRun.Load(mode: 0, level, vehicle);
        var pair = run.Vehicle.Transform.GetChild(6);
        var riders = Enumerable.Range(0, pair.ChildCount).Select(i => pair.GetChild(i)).ToList();
        // They boarded at the "L7a" stop, which seats them.
        pair.GameObject.SetActive(true);
        var door = run.Game.doors[vehicle + 1].GetComponent<DoorGauge>()!;
        run.Body.Velocity = Vector3.Transform(Vector3.UnitZ, run.Vehicle.Transform.Rotation) * speed;
        var entered = level == 6 ? run.Enter("finish") : run.EnterStop(run.Player.pip, run.Vehicle);
        double? open = null;
        var outAt = new double?[riders.Count];
        while (run.Now < entered + 8)
        {
            run.World.Step(GameSceneRun.Frame);
            if (door.Opening >= OpenEnough) open ??= run.Now;
            for (var i = 0; i < riders.Count; i++)
            {
                if (!riders[i].GameObject.ActiveInHierarchy || !Outside(run.Vehicle.Transform, riders[i].Position)) continue;
                Assert.True(open is not null, FormattableString.Invariant(
                    $"{riders[i].GameObject.Name} is out of the bus {run.Now - entered:F2} s after the stop began with the door {door.Opening:P0} open"));
                outAt[i] ??= run.Now;
            }
        }
        Assert.NotNull(open);
        for (var i = 0; i < riders.Count; i++)
            Assert.True(outAt[i] <= open + OutWithin, $"{riders[i].GameObject.Name} is not out on the pavement {OutWithin} s after the door stood open");
    }

    /// <summary>Whether a point beside the bus is out of its body.</summary>
    private static bool Outside(Transform bus, Vector3 point) =>
        MathF.Abs(bus.InverseTransformPoint(point).X) > Buses.Width / 2;
}
