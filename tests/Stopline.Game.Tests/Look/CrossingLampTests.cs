using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Look;

/// <summary>The level crossing's red warning lamps flash while the booms are down and are dark while they stand
/// raised: on a level with no rail scene a player never sees red at an open crossing.</summary>
public class CrossingLampTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void Raised_booms_show_no_red(int level)
    {
        var run = AutopilotRun.Start(0, level, 0, autoplay: false);
        Step(run, 3f);
        Assert.Equal(0, LitFrames(run, 2f).Max());
    }

    [Fact]
    public void Lowered_booms_flash_until_the_rail_scene_raises_them()
    {
        var run = AutopilotRun.Start(0, 1, 0, autoplay: false);
        Step(run, 1f);
        var lowered = LitFrames(run, 2f);
        var frames = (int)MathF.Round(2f / AutopilotRun.Frame);
        Assert.All(lowered, lit => Assert.InRange(lit, frames / 4, frames * 3 / 4));

        var path = LevelRoutes.For(0, 1)!.Path;
        var along = RouteCorners.Of(path)[1].Distance;
        run.Vehicle.Transform.SetPositionAndRotation(path.PositionAt(along) + Vector3.UnitY * 0.3f, path.RotationAt(along));
        run.Vehicle.GetComponent<Rigidbody>()!.Velocity = Vector3.Zero;
        Step(run, 3f);
        Assert.True(run.Game.barrier0[0].GetComponent<Animator>()!.GetBool("up"), "the rail scene did not raise the booms");
        Assert.Equal(0, LitFrames(run, 2f)[0]);
    }

    /// <summary>For each warning lamp, the frames it is lit over the next <paramref name="seconds"/>.</summary>
    private static int[] LitFrames(AutopilotRun run, float seconds)
    {
        var lenses = run.Game.signallight.Select(l => l.GetComponent<MeshRenderer>()!).ToArray();
        var lit = new int[lenses.Length];
        for (var t = 0f; t < seconds; t += AutopilotRun.Frame)
        {
            run.World.Step(AutopilotRun.Frame);
            for (var i = 0; i < lenses.Length; i++)
                if (lenses[i].GameObject.ActiveInHierarchy && Glows(lenses[i])) lit[i]++;
        }
        return lit;
    }

    /// <summary>Whether the surface glows as the renderer draws it: a lit lamp, or an emissive surface that is no lamp.</summary>
    private static bool Glows(MeshRenderer lens) => lens.Lamp == LampState.On || lens.Lamp == LampState.None && lens.Emissive;

    private static void Step(AutopilotRun run, float seconds)
    {
        for (var t = 0f; t < seconds; t += AutopilotRun.Frame) run.World.Step(AutopilotRun.Frame);
    }
}
