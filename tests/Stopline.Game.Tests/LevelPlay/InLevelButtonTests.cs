/*
 * Presses the driving controls, horns, menu buttons and speed-up of a running level through the
 * UI, and checks their effect on the bus, the sound and the clock. Most tests begin with Driving,
 * which gives a level under way, then use Click for a full press or Hold and Release for a button
 * kept down. Tests of the brake and of speed-up during a stop load PlayerZones.GameSceneRun
 * instead, where the bus can be put into a zone. How firmly the bus is held is read from its
 * body's drag.
 */
using System.Numerics;
using Stopline.Engine;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>The in-level buttons, pressed through the HUD as a player would.</summary>
public class InLevelButtonTests
{
    [Fact]
    public void Pause_holds_the_vehicle_and_resume_frees_it_even_after_braking()
    {
        var scene = Driving(vehicle: 1);
        var body = scene.Vehicle.GetComponent<Rigidbody>()!;
        // The brake is never released in this test, so resuming has to free the bus by itself:
        // drag goes from 2 under the brake to 6 in the pause and back to 0.01.
        Hold(scene, "HandBrakeButton");
        Assert.Equal(2f, body.Drag);
        Assert.True(scene.Manager.brake1.IsPlaying);
        Assert.True(scene.World.UI.Click("PauseButton"));
        Assert.True(scene.Manager.pause.ActiveSelf);
        Assert.Equal(6f, body.Drag);
        // Pausing leaves the time scale at 1; it is the high drag that holds the bus, not a
        // stopped clock.
        Assert.Equal(1f, scene.World.Time.TimeScale);
        Assert.True(scene.World.UI.Click("ResumeButton"));
        Assert.False(scene.Manager.pause.ActiveSelf);
        Assert.Equal(0.01f, body.Drag);
    }

    [Fact]
    public void The_brake_button_brakes_while_held()
    {
        var scene = Driving(vehicle: 0);
        var body = scene.Vehicle.GetComponent<Rigidbody>()!;
        Hold(scene, "HandBrakeButton");
        Assert.Equal(2f, body.Drag);
        Release(scene, "HandBrakeButton");
        Assert.Equal(0.01f, body.Drag);
        Assert.False(scene.Manager.brake1.IsPlaying);
    }

    /// <summary>
    /// The two zones hold the bus with different drags, so the test shows that each keeps its own
    /// value and not a common one.
    /// </summary>
    [Theory]
    [InlineData("Fail", 10f)]
    [InlineData("L7a", 15f)]
    public void The_brake_held_as_a_scene_hides_the_controls_keeps_the_scene_hold(string zone, float hold)
    {
        var run = PlayerZones.GameSceneRun.Load(mode: 0, level: 3);
        var heading = MathX.YawDegrees(run.Vehicle.Transform.Rotation) * MathX.Deg2Rad;
        // Sets the bus rolling at 30 km/h, which is 8.33 m/s, along its heading; a yaw of 0 gives
        // the direction (0, 0, 1). A bus at rest would pass the distance check below without being
        // held.
        run.Body.Velocity = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading)) * (30 / 3.6f);
        var brake = run.World.UI.FindButton("HandBrakeButton")!;
        run.World.UI.PointerDown(1, run.World.UI.RectOf(brake.GameObject).Center * run.World.UI.Scale);
        run.World.Step(PlayerZones.GameSceneRun.Frame);
        Assert.True(run.Game.brake1.IsPlaying);
        var entered = run.Enter(zone);
        var from = run.Vehicle.Transform.Position;
        Assert.False(run.Game.UI101.ActiveSelf);
        Assert.False(run.Game.brake1.IsPlaying);
        run.RunTo(entered, 0.9);
        // Hiding the controls ends the brake press, but letting go must not put the free-rolling
        // 0.01 over the drag the scene has set, or the bus would roll on through the stop.
        Assert.Equal(hold, run.Body.Drag);
        var rolled = Vector3.Distance(from, run.Vehicle.Transform.Position);
        Assert.True(rolled < 1.5f, $"rolled {rolled} m after the scene held the bus");
    }

    /// <summary>
    /// The counterpart of the test above: here only the controls are hidden and nothing else holds
    /// the bus, so ending the press must bring the drag back to 0.01 and not leave the bus braked.
    /// </summary>
    [Fact]
    public void The_brake_held_as_the_controls_hide_without_a_scene_hold_lets_the_bus_go()
    {
        var scene = Driving(vehicle: 2);
        Hold(scene, "HandBrakeButton");
        scene.Manager.UI101.SetActive(false);
        scene.World.Step(GameSceneFixture.Frame);
        Assert.Equal(0.01f, scene.Vehicle.GetComponent<Rigidbody>()!.Drag);
        Assert.False(scene.Manager.brake1.IsPlaying);
    }

    [Theory]
    [InlineData("Horn", 0)]
    [InlineData("Horn2Button", 1)]
    [InlineData("Horn3Button", 2)]
    public void Each_horn_sounds_while_its_button_is_held(string button, int horn)
    {
        var scene = Driving(vehicle: 0);
        Hold(scene, button);
        // Lists the horns that are sounding, so a second horn set off by the same button fails as
        // well as a silent one.
        Assert.Equal([horn], Enumerable.Range(0, 3).Where(i => scene.Manager.Horn[i].IsPlaying));
        Release(scene, button);
        Assert.DoesNotContain(scene.Manager.Horn, h => h.IsPlaying);
    }

    [Theory]
    [InlineData("MusicOffButton", 0f)]
    [InlineData("SoundOffButton", 0f)]
    [InlineData("MusicOnButton", 1f)]
    [InlineData("SoundOnButton", 1f)]
    public void The_volume_switches_set_the_master_volume(string button, float volume)
    {
        var scene = Driving(vehicle: 0);
        // Starts from the opposite volume, 1 for an "off" button and 0 for an "on" button, so a
        // button that does nothing cannot pass.
        scene.World.Audio.ListenerVolume = 1 - volume;
        OpenSettings(scene);
        Assert.True(scene.World.UI.Click(button));
        Assert.Equal(volume, scene.World.Audio.ListenerVolume);
    }

    [Theory]
    [InlineData("SteeringButton", 0, ControlScheme.SteeringWheel)]
    [InlineData("TouchButton", 1, ControlScheme.TouchButtons)]
    public void The_control_buttons_store_and_switch_the_scheme(string button, int stored, ControlScheme scheme)
    {
        var scene = Driving(vehicle: 0);
        OpenSettings(scene);
        Assert.True(scene.World.UI.Click(button));
        // The default of -1 is neither stored value, so a scheme that was never written is told
        // apart from 0, the steering wheel.
        Assert.Equal(stored, scene.World.Settings.GetInt(StoredKeys.MyControl, -1));
        Assert.Equal(scheme, ControlSchemeSetting.Of(scene.World).Scheme);
    }

    [Fact]
    public void Closing_the_settings_restores_normal_time()
    {
        var scene = Driving(vehicle: 0);
        Assert.True(scene.World.UI.Click("FastButton"));
        Assert.Equal(3f, scene.World.Time.TimeScale);
        OpenSettings(scene);
        Assert.True(scene.World.UI.Click("SettingsCloseButton"));
        Assert.False(scene.Manager.setting.ActiveSelf);
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    [Theory]
    [InlineData("ResumeButton")]
    [InlineData("SettingsCloseButton")]
    [InlineData("PauseHomeButton")]
    public void Leaving_a_menu_hides_the_bottom_left_banner(string button)
    {
        var scene = Driving(vehicle: 0);
        OpenSettings(scene);
        // The close button needs the settings panel open. For the other two the panel is switched
        // off directly, leaving the pause menu to be pressed.
        if (button != "SettingsCloseButton") scene.Manager.setting.SetActive(false);
        var ads = AdService.Of(scene.World);
        // Earlier calls are counted first, since opening the menus may have made some; the press
        // itself must add exactly one.
        var before = ads.Calls.Count(c => c.Operation == nameof(AdService.HideBottomLeftBanner));
        Assert.True(scene.World.UI.Click(button));
        Assert.Equal(before + 1, ads.Calls.Count(c => c.Operation == nameof(AdService.HideBottomLeftBanner)));
    }

    [Fact]
    public void Muting_lasts_across_a_restart_until_switched_back_on()
    {
        var scene = Driving(vehicle: 0);
        scene.Manager.MusicOff();
        scene.Manager.Restart();
        // The restarted scene needs one frame to be built and a step of no time to start, as in
        // GameSceneFixture.Start.
        scene.World.Step(GameSceneFixture.Frame);
        scene.World.Step(0);
        // The fixture still holds the controller from before the restart, so the new one has to be
        // fetched from the static field.
        Assert.NotSame(scene.Manager, Gamemanager.instacen);
        Assert.Equal(0f, scene.World.Audio.ListenerVolume);
        Gamemanager.instacen!.SoundOnn();
        Assert.Equal(1f, scene.World.Audio.ListenerVolume);
    }

    /// <summary>Two waits of different kinds, each run at normal time and after speed-up: the road-works engine key
    /// (a delayed call of 4 s) and the first fade of the city intro (a timed sequence waiting 4 s).</summary>
    [Theory]
    [InlineData(2, 3, false)]
    [InlineData(2, 3, true)]
    [InlineData(0, 0, false)]
    [InlineData(0, 0, true)]
    public void Speed_up_makes_every_running_wait_three_times_as_fast(int mode, int level, bool fast)
    {
        var scene = GameSceneFixture.Start(mode, level);
        var m = scene.Manager;
        if (fast) m.Speed_uup();
        var waited = mode == 2 ? m.engine_Key : m.fadepanel[0];
        // At triple speed the 4 s wait is due after 4 / 3 = 1.33 s. It is checked 0.1 s before and
        // 0.1 s after, at 1.23 and 1.43 s, so both too early and too late fail.
        var due = fast ? 4f / 3 : 4f;
        scene.World.Run(due - 0.1f, GameSceneFixture.Frame);
        Assert.False(waited.ActiveSelf);
        scene.World.Run(0.2f, GameSceneFixture.Frame);
        Assert.True(waited.ActiveSelf);
        m.Speed_Doown();
        Assert.Equal(1f, scene.World.Time.TimeScale);
    }

    /// <summary>T pressed during the city intro: once the bus is handed back the drive runs at normal time, reaching
    /// about 25 km/h in 3.2 s of full throttle (75 km/h while still sped up).</summary>
    [Fact]
    public void Speed_up_during_the_intro_ends_when_the_bus_is_handed_back()
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 0);
        var m = scene.Manager;
        scene.Run(2);
        Assert.False(m.chaseCamera.ActiveSelf);
        Assert.True(scene.World.UI.Click("FastButton"));
        Assert.Equal(3f, scene.World.Time.TimeScale);
        while (!m.chaseCamera.ActiveSelf && scene.World.Time.Time < 60) scene.Run(0.1f);
        // Gives the game a few frames after the chase camera comes on to return to normal time.
        scene.Run(0.1f);
        Assert.Equal(1f, scene.World.Time.TimeScale);

        var vehicle = scene.Vehicle.GetComponent<VehicleController>()!;
        scene.World.FindObjectsOfType<Button>().First(b => b.GameObject.Name == "Throttle").SetKeyHeld(true);
        // Measured on the unscaled clock: if the triple speed were still on, 3.2 s here would hold
        // 9.6 s of driving and take the bus past the upper limit of 40 km/h.
        var start = scene.World.Time.UnscaledTime;
        while (scene.World.Time.UnscaledTime - start < 3.2) scene.World.Step(GameSceneFixture.Frame);
        Assert.InRange(vehicle.CurrentSpeedKmh, 10, 40);
    }

    /// <summary>T pressed while a stop holds the bus: normal time once the stop gives the controls back.</summary>
    [Fact]
    public void Speed_up_at_a_stop_ends_when_the_stop_hands_the_bus_back()
    {
        var run = PlayerZones.GameSceneRun.Load(mode: 0, level: 3);
        run.Enter("L7a");
        Assert.False(run.Game.UI101.ActiveSelf);
        Assert.True(run.World.UI.Click("FastButton"));
        // The stop is over only when both the controls and the chase camera are back. Until then
        // the speed-up must last, which is checked before each step; 120 s bounds the wait.
        while (!(run.Game.UI101.ActiveSelf && run.Game.chaseCamera.ActiveSelf) && run.Now < 120)
        {
            Assert.Equal(3f, run.World.Time.TimeScale);
            run.World.Step(PlayerZones.GameSceneRun.Frame);
        }
        run.World.Step(PlayerZones.GameSceneRun.Frame);
        Assert.Equal(1f, run.World.Time.TimeScale);
    }

    /// <summary>
    /// City level 3 has no intro, so after 0.1 s the driving view and the controls are already on.
    /// </summary>
    private static GameSceneFixture Driving(int vehicle)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, vehicle);
        scene.Run(0.1f);
        return scene;
    }

    /// <summary>
    /// The settings are reached through the pause menu, so a test that calls this has paused the
    /// level too.
    /// </summary>
    private static void OpenSettings(GameSceneFixture scene)
    {
        Assert.True(scene.World.UI.Click("PauseButton"));
        Assert.True(scene.World.UI.Click("PauseSettingsButton"));
    }

    /// <summary>
    /// Puts pointer 1 down and leaves it there. The step lets the scene act on the press before the
    /// caller checks; Release must use the same pointer number to end it.
    /// </summary>
    private static void Hold(GameSceneFixture scene, string name)
    {
        var button = scene.World.UI.FindButton(name)!;
        scene.World.UI.PointerDown(1, Centre(scene, button));
        scene.World.Step(GameSceneFixture.Frame);
    }

    private static void Release(GameSceneFixture scene, string name)
    {
        var button = scene.World.UI.FindButton(name)!;
        scene.World.UI.PointerUp(1, Centre(scene, button));
        scene.World.Step(GameSceneFixture.Frame);
    }

    /// <summary>
    /// The button's rectangle is in unscaled UI units, while pointer positions are given in scaled
    /// ones, so the centre is multiplied by the UI scale.
    /// </summary>
    private static Vector2 Centre(GameSceneFixture scene, Button button) => scene.World.UI.RectOf(button.GameObject).Center * scene.World.UI.Scale;
}
