using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Levels;

/// <summary>A bus that stops on a ford's bank drives up it again from a standstill, with each bus: the river levels'
/// exit banks are climbed through the physics from rest on their steepest metre under full throttle.</summary>
public class FordBankTests
{
    /// <summary>How far past the ford's deepest point along the route its exit bank is looked for, in metres.</summary>
    private const float BankRun = 60f;

    /// <summary>How far a bus may roll back before its wheels bite, in metres.</summary>
    private const float RollBack = 1f;

    [Theory]
    [InlineData(2, 0)]
    [InlineData(2, 1)]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(3, 1)]
    [InlineData(3, 2)]
    [InlineData(4, 0)]
    [InlineData(4, 1)]
    [InlineData(4, 2)]
    [InlineData(5, 0)]
    [InlineData(5, 1)]
    [InlineData(5, 2)]
    public void A_bus_stopped_on_the_exit_bank_drives_out_of_the_ford(int level, int vehicle)
    {
        var (run, path, steepest, grade, top, hands) = OnTheBank(level, vehicle);
        var lowest = steepest;
        for (var t = 0f; t < 15 && RouteProjection.Of(path, run.Vehicle.Transform.Position).Along < top; t += LevelRun.Frame)
        {
            var aim = Vector3.Transform(path.PositionAt(RouteProjection.Of(path, run.Vehicle.Transform.Position).Along + 10) - run.Vehicle.Transform.Position,
                Quaternion.Inverse(run.Vehicle.Transform.Rotation));
            hands.Drive(1, Math.Clamp(aim.X / Math.Max(aim.Z, 1) * 3, -1, 1), LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
            lowest = Math.Min(lowest, RouteProjection.Of(path, run.Vehicle.Transform.Position).Along);
        }
        var reached = RouteProjection.Of(path, run.Vehicle.Transform.Position).Along;
        Assert.True(steepest - lowest <= RollBack,
            $"from rest on the bank's steepest metre ({grade:F2} m per m) the bus rolled {steepest - lowest:F1} m back towards the river");
        Assert.True(reached >= top, $"the bus got {reached - steepest:F1} m up the bank of {top - steepest:F1} m in 15 s");
    }

    /// <summary>The hand brake holds a bus standing on the bank: drag alone let it creep back towards the river.</summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 2)]
    public void The_hand_brake_holds_a_bus_on_the_exit_bank(int level, int vehicle)
    {
        var (run, path, steepest, grade, _, hands) = OnTheBank(level, vehicle);
        run.Game.Break_play();
        for (var t = 0f; t < 6; t += LevelRun.Frame)
        {
            hands.Drive(0, 0, LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        var rolled = steepest - RouteProjection.Of(path, run.Vehicle.Transform.Position).Along;
        Assert.True(MathF.Abs(rolled) < 0.1f, $"with the hand brake held on a bank of {grade:F2} m per m the bus rolled {rolled:F2} m back in 6 s");
        run.Game.Break_Stop();
    }

    /// <summary>Level <paramref name="level"/> with bus <paramref name="vehicle"/> handed to the player, the bus at rest
    /// on the ford's exit bank at its steepest metre, facing up it.</summary>
    private static (LevelRun Run, RoutePath Path, float Steepest, float Grade, float Top, PanelHands Hands) OnTheBank(int level, int vehicle)
    {
        var run = LevelRun.Start(mode: 1, level, vehicle);
        var game = run.Game;
        var prompts = new ScreenPrompts(game);
        while (!game.UI101.ActiveSelf && run.Now < run.Started + 20)
        {
            prompts.Update(LevelRun.Frame);
            run.World.Step(LevelRun.Frame);
        }
        Assert.True(game.UI101.ActiveSelf, "the driving controls never showed");

        var path = OffroadLevels.All[level].Path;
        var (steepest, grade, top) = ExitBank(run, path);
        Assert.True(grade > 0.05f, $"no bank found past the ford (steepest {grade:F2} m per m)");
        run.Vehicle.Transform.SetPositionAndRotation(Ground(run, path.PositionAt(steepest)) + new Vector3(0, 0.2f, 0), path.RotationAt(steepest));
        run.Body.Velocity = Vector3.Zero;
        return (run, path, steepest, grade, top, new PanelHands(game.UI101.GetComponent<VehicleControls>()!, run.Controller));
    }

    /// <summary>Where along the route, past its crossing of the river, the exit bank of the level's ford is steepest, its grade, and where along the
    /// route the bank ends (the ground rises less than 3 cm in a metre).</summary>
    private static (float Steepest, float Grade, float Top) ExitBank(LevelRun run, RoutePath path)
    {
        var ford = 0f;
        for (var s = 0f; s < path.Length; s += 0.5f)
            if (FromRiver(path.PositionAt(s)) < FromRiver(path.PositionAt(ford))) ford = s;
        var (steepest, grade) = (ford, 0f);
        for (var s = ford; s < ford + BankRun; s += 0.5f)
        {
            var rise = Ground(run, path.PositionAt(s + 1)).Y - Ground(run, path.PositionAt(s)).Y;
            if (rise > grade) (steepest, grade) = (s, rise);
        }
        var top = steepest;
        while (top < ford + BankRun && Ground(run, path.PositionAt(top + 1)).Y - Ground(run, path.PositionAt(top)).Y > 0.03f) top += 0.5f;
        return (steepest, grade, top);
    }

    private static float FromRiver(Vector3 point) => OffroadLand.DistanceTo(OffroadLand.River, new Vector2(point.X, point.Z));

    private static Vector3 Ground(LevelRun run, Vector3 point)
    {
        Assert.True(run.World.Physics.TryGetGroundHeight(point with { Y = point.Y + 20 }, out var height, out _), $"no ground at {point}");
        return point with { Y = height };
    }
}
