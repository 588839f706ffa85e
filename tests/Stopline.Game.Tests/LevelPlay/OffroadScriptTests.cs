/*
 * Starts mode 1 levels and checks what the set-up has switched on: traffic, characters,
 * instruction panels, the vehicle's speed and scale, and the level 0 intro. Most tests run the
 * scene for 0.1 s before they look, so that the set-up has taken effect. The last test drives the
 * bus and compares its height with the land.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The offroad level set-ups: traffic by level, characters, the level-0 intro and the vehicle changes of the
/// last four levels.</summary>
public class OffroadScriptTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(9, 1)]
    [InlineData(12, 1)]
    public void The_traffic_set_follows_the_level(int level, int set)
    {
        var scene = GameSceneFixture.Start(mode: 1, level);
        scene.Run(0.1f);
        Assert.True(scene.Manager.mode2_Traffic[set].ActiveSelf);
        // The two sets exclude each other: 1 - set picks the other one, so set 0 checks that set 1
        // is off.
        Assert.False(scene.Manager.mode2_Traffic[1 - set].ActiveSelf);
        Assert.False(scene.Manager.load.ActiveSelf);
    }

    [Theory]
    [InlineData(1, new int[0], false, true)]
    [InlineData(2, new[] { 0 }, false, true)]
    [InlineData(3, new[] { 0, 1 }, false, true)]
    [InlineData(4, new[] { 0, 1 }, true, false)]
    [InlineData(5, new[] { 0, 1 }, true, false)]
    [InlineData(6, new[] { 0, 1, 3 }, true, false)]
    [InlineData(9, new int[0], false, false)]
    [InlineData(12, new int[0], false, false)]
    public void Each_level_switches_on_its_characters_and_instructions(int level, int[] men, bool worker, bool hillTraffic)
    {
        var scene = GameSceneFixture.Start(mode: 1, level);
        scene.Run(0.1f);
        var m = scene.Manager;
        // Compares the full list of active indices, so a character that is on by mistake fails the
        // test as well as one that is missing.
        Assert.Equal(men, Enumerable.Range(0, m.playerman.Count).Where(i => m.playerman[i].ActiveSelf));
        Assert.Equal(worker, m.playerworker.ActiveSelf);
        Assert.Equal(hillTraffic, m.traffic0.ActiveSelf);
        // Levels 1 to 9 show the panel of their own index and no other; level 12 shows none of the
        // ten.
        Assert.Equal(level is >= 1 and <= 9 ? [level] : Array.Empty<int>(), Enumerable.Range(0, 10).Where(i => m.instpanel1[i].ActiveSelf));
    }

    /// <summary>
    /// Level 5 is the control case: it keeps the scale of one and a chase distance other than 9,
    /// while levels 6 to 9 take the scale of m.empty.
    /// </summary>
    [Theory]
    [InlineData(5, 80f, false)]
    [InlineData(6, 45f, true)]
    [InlineData(7, 30f, true)]
    [InlineData(8, 30f, true)]
    [InlineData(9, 30f, true)]
    public void The_last_four_levels_change_the_vehicle(int level, float topSpeed, bool changed)
    {
        var scene = GameSceneFixture.Start(mode: 1, level);
        scene.Run(0.1f);
        var m = scene.Manager;
        Assert.Equal(topSpeed, scene.Vehicle.GetComponent<VehicleController>()!.MaxSpeedKmh);
        Assert.Equal(changed, scene.Vehicle.Transform.LocalScale == m.empty.Transform.LocalScale);
        // NotEqual on two booleans means exactly one is true: a changed vehicle must not have
        // scale one, and an unchanged one must.
        Assert.NotEqual(changed, scene.Vehicle.Transform.LocalScale == System.Numerics.Vector3.One);
        Assert.Equal(changed, m.chaseCamera.GetComponent<ChaseCamera>()!.Distance == 9f);
    }

    [Theory]
    [InlineData(0, 14, 15)]
    [InlineData(1, 2, 3)]
    [InlineData(2, 2, 3)]
    public void The_level_0_intro_shows_two_shots_then_hands_over_to_the_chase_camera(int vehicle, int first, int second)
    {
        var scene = GameSceneFixture.Start(mode: 1, level: 0, vehicle);
        var m = scene.Manager;
        // Each vehicle has its own list of shots, so the indices in the cases count within that
        // list.
        var shots = vehicle switch { 0 => m.cam, 1 => m.player2cam, _ => m.player3cam };
        scene.Run(0.1f);
        Assert.True(m.coman.ActiveSelf);
        Assert.True(m.terminal.ActiveSelf);
        Assert.Equal(1, scene.World.Roots.Count(r => r.Name == "city" && r.ActiveInHierarchy));
        // The driving camera and its listener stay off during the intro, so the shot's camera is
        // the one that renders.
        Assert.False(m.myCamera.Enabled);
        Assert.False(m.myCamera.GetComponent<AudioListener>()!.Enabled);
        Assert.Same(shots[first].GetComponent<Camera>(), RenderSettings.FindRenderingCamera(scene.World));
        // The checks bracket the cuts: the first shot is still on at 4.9 s and gone at 5.2 s, the
        // second is still on at 8.5 s and gone at 8.8 s.
        scene.Run(4.8f);
        Assert.True(shots[first].ActiveSelf);
        scene.Run(0.3f);
        Assert.False(shots[first].ActiveSelf);
        Assert.True(shots[second].ActiveSelf);
        scene.Run(3.3f);
        Assert.True(shots[second].ActiveSelf);
        // The instructions wait for the hand-over; they must not show over the second shot.
        Assert.False(m.instpanel1[0].ActiveSelf);
        scene.Run(0.3f);
        Assert.False(shots[second].ActiveSelf);
        Assert.True(m.myCamera.Enabled);
        Assert.True(m.myCamera.GetComponent<AudioListener>()!.Enabled);
        Assert.True(m.chaseCamera.ActiveSelf);
        Assert.True(m.instpanel1[0].ActiveSelf);
        Assert.Same(m.myCamera, RenderSettings.FindRenderingCamera(scene.World));
    }

    [Fact]
    public void The_bus_follows_the_country_ground()
    {
        var scene = GameSceneFixture.Start(mode: 1, level: 3);
        var controller = scene.Vehicle.GetComponent<VehicleController>()!;
        scene.Run(0.1f);
        var throttle = scene.World.UI.FindButton("Throttle")!;
        // Presses the on-screen throttle at its centre, scaled by the UI scale. No release
        // follows, so the pedal stays down for the 6 s run.
        scene.World.UI.PointerDown(1, scene.World.UI.RectOf(throttle.GameObject).Center * scene.World.UI.Scale);
        scene.Run(6);
        var p = scene.Vehicle.Transform.Position;
        Assert.True(controller.CurrentSpeedKmh > 20, $"{controller.CurrentSpeedKmh} at {p}");
        // The speed check above makes sure the bus has really travelled, so this compares heights
        // away from the start, to within 0.3 m.
        Assert.Equal(Scenes.OffroadLand.Height(p.X, p.Z), p.Y, 0.3f);
    }
}
