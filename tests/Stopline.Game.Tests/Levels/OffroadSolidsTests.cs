using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>The fences and rocks of the offroad land stop a bus driven into them through the physics, with each bus:
/// the bus comes to rest against them with a bump and stays there under full throttle.</summary>
public class OffroadSolidsTests
{
    private const float RunUpLength = 14f;

    /// <summary>How far into the bus's footprint a solid's middle may seem to reach (the solid's own half thickness and
    /// the physics' contact skin), in metres.</summary>
    private const float Skin = 0.5f;

    /// <summary>The longest a bus may take from its top speed to rest against a solid: longer is no bump but a slow
    /// climb or a push through, in seconds.</summary>
    private const float Bump = 0.5f;

    [Theory]
    [InlineData("Fence", 0)]
    [InlineData("Fence", 1)]
    [InlineData("Fence", 2)]
    [InlineData("Rock", 0)]
    [InlineData("Rock", 1)]
    [InlineData("Rock", 2)]
    public void A_bus_driven_at_it_cannot_pass_through_it(string prop, int vehicle)
    {
        var run = LevelRun.Start(mode: 1, level: 1, vehicle);
        var game = run.Game;
        var prompts = new ScreenPrompts(game);
        while (!game.UI101.ActiveSelf && run.Now < run.Started + 20)
        {
            prompts.Update(LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(game.UI101.ActiveSelf, "the driving controls never showed");

        var (middle, towards, start) = RunUp(run, prop);
        run.Vehicle.Transform.SetPositionAndRotation(start + new Vector3(0, 0.2f, 0), MathX.LookRotation(towards));
        run.Body.Velocity = Vector3.Zero;

        var hands = new PanelHands(game.UI101.GetComponent<VehicleControls>()!, run.Controller);
        var box = run.Vehicle.GetComponent<BoxCollider>()!;
        Vector3 Local() => Vector3.Transform(middle - run.Vehicle.Transform.Position, Quaternion.Inverse(run.Vehicle.Transform.Rotation)) - box.Center;
        var (top, topAt, restAt) = (0f, 0f, float.NaN);
        for (var t = 0f; t < 8; t += LevelRun.Frame)
        {
            // Full throttle, steering for its middle (the sloping ground turns a bus aside).
            var aim = Local();
            hands.Drive(1, aim.Z > 1 ? Math.Clamp(aim.X / aim.Z * 3, -1, 1) : 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            var local = Local();
            Assert.False(MathF.Abs(local.X) < box.Size.X / 2 && MathF.Abs(local.Z) < box.Size.Z / 2 - Skin,
                $"the bus drove over the {prop}'s middle {t:F1} s into the run");
            var speed = run.Controller.CurrentSpeedKmh;
            if (speed > top) (top, topAt) = (speed, t);
            if (float.IsNaN(restAt) && top > 10 && speed < 3) restAt = t;
        }
        Assert.True(restAt - topAt <= Bump, $"from {top:F0} km/h at {topAt:F1} s the bus came to rest at {restAt:F1} s against the {prop}");
        Assert.True(run.Controller.CurrentSpeedKmh < 3, $"still at {run.Controller.CurrentSpeedKmh:F0} km/h against the {prop}");
    }

    /// <summary>The shown prop of the land of that name nearest the bus (not the boulder of the stone-slide scene) that
    /// stands on level ground where a bus can drive at it: its middle, the way to drive at it (square on to a fence; at
    /// a rock, from the south) and the start of the run-up on the ground.</summary>
    private static (Vector3 Middle, Vector3 Towards, Vector3 Start) RunUp(LevelRun run, string name)
    {
        var bus = run.Vehicle.Transform.Position;
        var props = run.World.FindObjectsOfType<MeshRenderer>().Select(r => r.Transform.Parent?.GameObject).OfType<GameObject>()
            .Where(g => g.Name == name && g.Transform.Parent?.GameObject.Name != "SlidingStone").Distinct()
            .OrderBy(p => Vector3.DistanceSquared(p.Transform.Position, bus));
        foreach (var prop in props)
        {
            var middle = prop.Transform.Position;
            var towards = Vector3.Normalize((name == "Fence" ? prop.Transform.Forward : Vector3.UnitZ) with { Y = 0 });
            var start = middle - towards * RunUpLength;
            if (!run.World.Physics.TryGetGroundHeight(start, out var ground, out _) || MathF.Abs(ground - middle.Y) > 1) continue;
            return (middle, towards, start with { Y = ground });
        }
        Assert.Fail($"no {name} on level ground");
        return default;
    }
}
