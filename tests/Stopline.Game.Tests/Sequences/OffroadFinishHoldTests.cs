using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.PlayerZones;

namespace Stopline.Game.Tests.Sequences;

/// <summary>The bus parked at an offroad finish stays where the finish stood it through the drop-off and behind the
/// completion panel, though the hill traffic of levels 1, 2 and 4 runs into it: the bus drives into the zone, the
/// physics runs on, and its drift from where it was parked is measured every frame.</summary>
public class OffroadFinishHoldTests
{
    /// <summary>Metres over the ground a parked bus may move: its wheels settling, no roll.</summary>
    private const float Parked = 0.03f;

    /// <summary>Cases: level, the finish zone and the seconds after it by which the bus stands parked (just placed on
    /// its marker, or halted where the level has none).</summary>
    public static TheoryData<int, string, double, int> Finishes()
    {
        var cases = new TheoryData<int, string, double, int>();
        for (var level = 0; level <= 9; level++)
            for (var vehicle = 0; vehicle < 3; vehicle++)
                cases.Add(level, level == 0 ? "FinishM2" : "FinishM2b", level == 0 ? 2.1 : level <= 7 ? 4.1 : 3, vehicle);
        return cases;
    }

    [Theory]
    [MemberData(nameof(Finishes))]
    public void The_parked_bus_stays_where_the_finish_parked_it(int level, string zone, double parkedAt, int vehicle)
    {
        var run = SequenceRun.Load(mode: 1, level, vehicle).Progress(1, stored: level);
        var bus = run.Game.player[vehicle].Transform;
        run.Record(() => DriveInto(run, zone), parkedAt);
        var parked = bus.Position;
        var drift = 0f;
        while (run.Run.Now < run.Origin + 20)
        {
            run.Run.World.Step(GameSceneRun.Frame);
            var d = bus.Position - parked;
            drift = MathF.Max(drift, new Vector2(d.X, d.Z).Length());
        }
        Assert.True(run.Game.complete.ActiveSelf, "the level did not complete");
        Assert.True(drift < Parked, $"the parked bus moved {drift:0.000} m");
    }

    /// <summary>Stands the bus on the zone rolling at 15 km/h along it and steps until the zone holds it.</summary>
    private static double DriveInto(SequenceRun run, string tag)
    {
        var zone = run.Run.World.Physics.Colliders.First(c => c.IsTrigger && c.GameObject.Tag == tag && c.IsActiveAndEnabled);
        run.Run.Vehicle.Transform.SetPositionAndRotation(zone.Transform.Position, zone.Transform.Rotation);
        run.Run.Body.Velocity = Vector3.Transform(Vector3.UnitZ, zone.Transform.Rotation) * (15 / 3.6f);
        run.Run.World.Step(GameSceneRun.Frame);
        Assert.Equal(10, run.Run.Body.Drag);
        return run.Run.Now;
    }
}
