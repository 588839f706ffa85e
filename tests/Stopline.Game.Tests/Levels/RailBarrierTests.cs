using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Levels;

/// <summary>
/// The rail barrier of the crossing levels rises for a bus that has turned towards it, wherever a careful driver
/// stops short of the lowered boom: the arm stands up in view before the bus has to pass.
/// </summary>
public class RailBarrierTests
{
    /// <summary>Seconds for the arm to swing up, with a little room.</summary>
    private const float Rise = 2.5f;

    [Theory]
    [InlineData(1, 0, 0f)]
    [InlineData(1, 1, 5f)]
    [InlineData(9, 2, 0f)]
    [InlineData(9, 0, 8f)]
    public void The_barrier_rises_for_a_bus_standing_past_the_corner(int level, int vehicle, float pastCorner)
    {
        var run = AutopilotRun.Start(0, level, vehicle, autoplay: false);
        var path = LevelRoutes.For(0, level)!.Path;
        var along = RouteCorners.Of(path)[1].Distance + pastCorner;
        var arm = run.Game.barrier0[0].Transform.Find("Arm")!;
        for (var t = 0f; t < 1; t += AutopilotRun.Frame) run.World.Step(AutopilotRun.Frame);
        Assert.True(Raised(arm) < 0.2f, "the boom is not down before the bus comes");

        run.Vehicle.Transform.SetPositionAndRotation(path.PositionAt(along) + Vector3.UnitY * 0.3f, path.RotationAt(along));
        run.Vehicle.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        for (var t = 0f; t < Rise; t += AutopilotRun.Frame) run.World.Step(AutopilotRun.Frame);

        Assert.True(Raised(arm) > 0.9f, $"the boom stands at {Raised(arm):F2} of upright for a bus {pastCorner} m past the corner");
    }

    /// <summary>How far the boom points up: 0 lying across the street, 1 upright.</summary>
    private static float Raised(Transform arm) => MathF.Abs(Vector3.Transform(Vector3.UnitX, arm.Rotation).Y);
}
