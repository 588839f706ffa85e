/*
 * Checks the timing of road-works levels (mode 2) by running the scene to just before and just
 * after each expected moment. The speed tests share Cruise, which strips the bus of engine and
 * resistance so that it holds an exact speed while the warning and the device's vibration count
 * are read. The remaining tests follow the start of levels 3 and 4 up to the engine key, then
 * click that key and watch the camera shake end. Level numbers here count from zero, so level 3
 * belongs with the object l4_Inst.
 */
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The timed start of the road-works levels: the speed limit of level 3, level 4's cutscene course and the
/// engine key.</summary>
public class RoadWorksStartTests
{
    /// <summary>
    /// The row at exactly 80 fixes the limit as exclusive: only a speed above it warns.
    /// </summary>
    [Theory]
    [InlineData(81f, true)]
    [InlineData(80f, false)]
    [InlineData(79f, false)]
    public void Level_3_warns_and_vibrates_on_every_frame_above_80(float kmh, bool warned)
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 3);
        var controller = Cruise(scene, kmh);
        scene.Run(0.5f);
        // Confirms that the speed has not drifted, since a rounding error at 80 would change the
        // expected outcome.
        Assert.Equal(kmh, controller.CurrentSpeedKmh);
        Assert.Equal(warned, scene.Manager.speed_Limit.ActiveSelf);
        var vibrations = scene.World.Device.VibrateCount;
        scene.Run(10 * GameSceneFixture.Frame);
        // Ten frames must add exactly ten vibrations; in the quiet rows the total since the start
        // must be zero, not merely unchanged.
        Assert.Equal(warned ? vibrations + 10 : 0, scene.World.Device.VibrateCount);
    }

    [Fact]
    public void Level_3_slowing_down_clears_the_warning()
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 3);
        var controller = Cruise(scene, 90);
        scene.Run(0.5f);
        Assert.True(scene.Manager.speed_Limit.ActiveSelf);
        // With no engine power, resistance alone has to bring the bus from 90 to below 80 within
        // two seconds.
        controller.RollingResistance = 4;
        scene.Run(2);
        Assert.True(controller.CurrentSpeedKmh < 80);
        Assert.False(scene.Manager.speed_Limit.ActiveSelf);
    }

    /// <summary>
    /// Each row differs from the limited case, mode 2 with level 3, in one value only: the mode or
    /// the level.
    /// </summary>
    [Theory]
    [InlineData(0, 3)]
    [InlineData(1, 3)]
    [InlineData(2, 2)]
    public void The_speed_check_belongs_to_road_works_level_3_only(int mode, int level)
    {
        var scene = GameSceneFixture.Start(mode, level);
        // Switched on by hand so that the test does not pass merely because an opening still keeps
        // the bus inactive.
        scene.Vehicle.SetActive(true);
        Cruise(scene, 95);
        scene.Run(1);
        Assert.False(scene.Manager.speed_Limit.ActiveSelf);
        Assert.Equal(0, scene.World.Device.VibrateCount);
    }

    /// <summary>Makes the chosen vehicle roll on at exactly <paramref name="kmh"/> as its controller reads it: no engine,
    /// no resistance, no drag, and a speed that reads back as the figure without rounding.</summary>
    private static VehicleController Cruise(GameSceneFixture scene, float kmh)
    {
        var controller = scene.Vehicle.GetComponent<VehicleController>()!;
        // Above each speed used in these tests, so the cap does not slow the bus.
        controller.MaxSpeedKmh = 200;
        controller.EngineAcceleration = 0;
        controller.RollingResistance = 0;
        var body = scene.Vehicle.GetComponent<Rigidbody>()!;
        body.Drag = 0;
        // Dividing by 3.6 and multiplying back can miss the figure by a rounding step, so the
        // loops nudge the speed one float at a time: up until it is not below, then down until it
        // is not above. If no float gives the figure exactly, the assertion below stops the test.
        var speed = kmh / 3.6f;
        while (speed * 3.6f < kmh) speed = MathF.BitIncrement(speed);
        while (speed * 3.6f > kmh) speed = MathF.BitDecrement(speed);
        Assert.Equal(kmh, speed * 3.6f);
        // Yaw 0 faces along Z and yaw 90 along X, hence sine for X and cosine for Z; the bus rolls
        // the way it is facing.
        var yaw = MathX.YawDegrees(scene.Vehicle.Transform.Rotation) * MathX.Deg2Rad;
        body.Velocity = new System.Numerics.Vector3(MathF.Sin(yaw), 0, MathF.Cos(yaw)) * speed;
        return controller;
    }

    /// <summary>Road works open on their scripted scene: the driving view off (on at once only on level 3) and no
    /// offroad traffic.</summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void Road_works_open_with_no_driving_view_but_level_3s_and_no_offroad_traffic(int level, bool chase)
    {
        var scene = GameSceneFixture.Start(mode: 2, level);
        scene.Run(0.1f);
        Assert.Equal(chase, scene.Manager.chaseCamera.ActiveSelf);
        Assert.False(scene.Manager.mode2_Traffic[0].ActiveSelf || scene.Manager.mode2_Traffic[1].ActiveSelf);
    }

    [Fact]
    public void Level_3_starts_driving_with_the_engine_key_at_4_seconds()
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 3);
        var m = scene.Manager;
        Assert.True(m.l4_Inst.ActiveSelf);
        Assert.True(m.chaseCamera.ActiveSelf);
        Assert.True(scene.Vehicle.ActiveSelf);
        Assert.True(scene.Vehicle.Transform.GetChild(9).GameObject.ActiveSelf);
        // The two runs end at 3.9 s and 4.1 s, either side of the key's 4 s.
        scene.Run(3.9f);
        Assert.False(m.engine_Key.ActiveSelf);
        scene.Run(0.2f);
        Assert.True(m.engine_Key.ActiveSelf);
    }

    [Fact]
    public void Level_4_plays_its_cutscene_for_9_seconds_then_hands_over()
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 4);
        var m = scene.Manager;
        // Stops 0.1 s short of the hand-over; the next run ends 0.1 s past it, so view, bus and
        // key must all change in between.
        scene.Run(8.9f);
        Assert.True(m.l5_timeLine.ActiveInHierarchy);
        Assert.False(m.chaseCamera.ActiveSelf);
        Assert.False(scene.Vehicle.ActiveSelf);
        Assert.False(m.engine_Key.ActiveSelf);
        scene.Run(0.2f);
        Assert.False(m.l5_timeLine.ActiveSelf);
        Assert.True(m.chaseCamera.ActiveSelf);
        Assert.True(scene.Vehicle.ActiveSelf);
        Assert.True(m.engine_Key.ActiveSelf);
        Assert.Same(m.myCamera, RenderSettings.FindRenderingCamera(scene.World));
    }

    [Fact]
    public void The_engine_key_shakes_the_camera_and_shows_the_controls_after_0_3_seconds()
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 4);
        var m = scene.Manager;
        // Past the hand-over at 9 s, when the engine key is there to be clicked.
        scene.Run(9.2f);
        // Sped up on purpose, so that the click can be seen to set the rate back to 1.
        scene.World.Time.TimeScale = 3;
        Assert.False(m.UI101.ActiveSelf);
        Assert.True(scene.World.UI.Click("EngineKeyButton"));
        var animator = m.chaseCamera.GetComponent<Animator>()!;
        Assert.True(animator.GetBool("jerk"));
        Assert.Equal(1, scene.World.Device.VibrateCount);
        Assert.Equal(1, scene.World.Time.TimeScale);
        // This run and the next end 0.28 s and 0.32 s after the click, bracketing the 0.3 s delay.
        scene.Run(0.28f);
        Assert.False(m.UI101.ActiveSelf);
        Assert.True(animator.Enabled);
        scene.Run(0.04f);
        Assert.True(m.UI101.ActiveSelf);
        Assert.False(animator.Enabled);
    }

    /// <summary>
    /// The long frame leaves only about three steps within a 0.3 s shake, so the view must come to
    /// rest even when the end falls between frames.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(0.1f)]
    public void The_engine_key_shake_ends_with_the_view_at_rest(float frame)
    {
        var scene = GameSceneFixture.Start(mode: 2, level: 4);
        var view = scene.Manager.myCamera.Transform;
        scene.Run(9.2f);
        // Taken before the click, as the pose the view has to return to.
        var rest = view.LocalPosition;
        Assert.True(scene.World.UI.Click("EngineKeyButton"));
        var furthest = 0f;
        for (var t = 0f; t < 1f; t += frame)
        {
            scene.World.Step(frame);
            furthest = MathF.Max(furthest, System.Numerics.Vector3.Distance(rest, view.LocalPosition));
        }
        // Guards the last check: a view that did not shake would be at rest anyway.
        Assert.True(furthest > 0.05f, $"the view shook by only {furthest} m");
        Assert.False(scene.Manager.chaseCamera.GetComponent<Animator>()!.Enabled);
        // Compared exactly, so a small offset left over from the shake fails.
        Assert.Equal(rest, view.LocalPosition);
    }
}
