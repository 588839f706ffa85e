using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Shots;

/// <summary>The family stop on city level 1, driven by the autopilot with each bus: while the stop's shot renders, the
/// driving HUD (dial, driving controls, hold banner) leaves the picture to the scene, and the dial is back with the
/// driving view. The top bar and the route map under it stay.</summary>
public class StopShotHudTests
{
    private static readonly string[] DrivingHud = ["Dashboard", "HoldNotice"];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void The_family_stop_shot_shows_no_driving_hud(int vehicle)
    {
        var run = AutopilotRun.Start(mode: 0, level: 1, vehicle);
        var world = run.World;
        var hud = DrivingHud.ToDictionary(name => name, name => Named(world, name));
        var shot = run.Game.cam[5].GetComponentInChildren<Camera>(true)!;
        bool Renders(Camera camera) => RenderSettings.FindRenderingCamera(world) == camera;

        while (!Renders(shot) && world.Time.Time < 60) world.Step(AutopilotRun.Frame);
        Assert.True(Renders(shot), $"the family stop's shot never rendered: {run.Describe()}");
        var frames = 0;
        while (Renders(shot))
        {
            frames++;
            foreach (var (name, part) in hud) Assert.False(part.ActiveInHierarchy, FormattableString.Invariant($"{name} shows over the stop's shot at {world.Time.Time:F2} s"));
            Assert.False(run.Game.UI101.ActiveInHierarchy, "the driving controls show over the stop's shot");
            world.Step(AutopilotRun.Frame);
        }
        Assert.True(frames * AutopilotRun.Frame > 5, $"the shot lasted only {frames} frames");
        Assert.True(Renders(run.Game.myCamera), "the stop did not hand back to the driving view");
        Assert.True(hud["Dashboard"].ActiveInHierarchy, "the dial is not back with the driving view");
    }

    private static GameObject Named(World world, string name) =>
        world.Roots.SelectMany(Descendants).First(g => g.Name == name);

    private static IEnumerable<GameObject> Descendants(GameObject go) =>
        go.Transform.Children.SelectMany(c => Descendants(c.GameObject)).Prepend(go);
}
