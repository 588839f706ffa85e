using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>The offroad level with the sliding stone, driven by the autopilot up to the halt below the stone slope:
/// for the ten seconds the slope camera shows it, the held bus stands on dry ground, facing along the track.</summary>
public class StoneSlopeHaltTests
{
    private const int Level = 3;

    /// <summary>How far the held bus may turn in place while the stone scene holds it.</summary>
    private const float MostTurn = 3f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_held_bus_stands_clear_of_the_river_and_keeps_its_heading(int vehicle)
    {
        var run = AutopilotRun.Start(mode: 1, Level, vehicle);
        var slopeCamera = run.Game.cam[16];
        while (!slopeCamera.ActiveSelf && run.World.Time.Time < 120) run.World.Step(AutopilotRun.Frame);
        Assert.True(slopeCamera.ActiveSelf, $"the stone scene never began: {run.Describe()}");

        run.World.Step(AutopilotRun.Frame);
        var bus = run.Vehicle.Transform;
        var heading = Forward(bus);
        var start = run.World.Time.Time;
        var turned = 0f;
        while (slopeCamera.ActiveSelf && run.World.Time.Time < start + 9.5)
        {
            run.World.Step(AutopilotRun.Frame);
            turned = MathF.Max(turned, MathF.Acos(Math.Clamp(Vector2.Dot(heading, Forward(bus)), -1, 1)) * MathX.Rad2Deg);
            var fromRiver = OffroadLand.DistanceTo(OffroadLand.River, new Vector2(bus.Position.X, bus.Position.Z));
            Assert.True(fromRiver > OffroadLand.RiverWidth, $"the held bus stands {fromRiver:F1} m from the river's middle, in the water");
        }
        Assert.True(turned < MostTurn, $"the held bus turned {turned:F0}° in place under the slope camera");
    }

    private static Vector2 Forward(Transform t)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, t.Rotation);
        return Vector2.Normalize(new Vector2(forward.X, forward.Z));
    }
}
