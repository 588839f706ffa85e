/*
 * Plays whole levels without a window and checks what keys and pad controls do in them.
 * Level.Start launches the game from parsed options in an in-memory world; a test then changes
 * Level.Device, runs Frames and reads the game's objects. In each frame key capture and menu input
 * see the device before the driving controls do, and the world then steps by 1/60 s, so frame
 * counts stand for time. A pressed key stays down until the test removes it, and frames must run
 * in between for a second press to count.
 */
using Raylib_cs;
using Stopline.Desktop.Input;
using Stopline.Desktop.Launch;
using Stopline.Desktop.UI;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Tests.Input;

/// <summary>Every key of the hint strip, and its gamepad control, does in a running level what the strip says: the
/// level is started as the window starts it and each key is held through the window's key mapping. Runs apart from
/// the other tests that start the game scene, which shares static values.</summary>
[Collection("Game scene")]
public class GameKeysTests
{
    /// <summary>What holding a key does, seen in the running level; checked while it is held.</summary>
    private sealed record KeyCase(Action<FakeDevice> Hold, Func<Level, bool> Acted, bool Rolling = false);

    /// <summary>
    /// Pairs an input with what must hold true after 45 frames of it. Rolling cases get the bus
    /// moving first because they judge braking; S appears twice, since it brakes a rolling bus but
    /// reverses one that stands still.
    /// </summary>
    private static readonly Dictionary<string, KeyCase> Cases = new()
    {
        ["W throttle"] = new(d => d.Keys.Add(KeyboardKey.W), l => l.Controller.ForwardSpeed > 1),
        ["Up throttle"] = new(d => d.Keys.Add(KeyboardKey.Up), l => l.Controller.ForwardSpeed > 1),
        ["pad trigger throttle"] = new(d => d.Axes[GamepadAxis.RightTrigger] = 1, l => l.Controller.ForwardSpeed > 1),
        ["S brake"] = new(d => d.Keys.Add(KeyboardKey.S), l => l.Controller.Brake > 0, Rolling: true),
        ["Down brake"] = new(d => d.Keys.Add(KeyboardKey.Down), l => l.Controller.Brake > 0, Rolling: true),
        ["S reverse"] = new(d => d.Keys.Add(KeyboardKey.S), l => l.Controller.ForwardSpeed < -0.5f),
        ["pad trigger reverse"] = new(d => d.Axes[GamepadAxis.LeftTrigger] = 1, l => l.Controller.ForwardSpeed < -0.5f),
        ["A steer"] = new(d => d.Keys.Add(KeyboardKey.A), l => l.Controller.Steering < 0),
        ["D steer"] = new(d => d.Keys.Add(KeyboardKey.D), l => l.Controller.Steering > 0),
        ["pad stick steer"] = new(d => d.Axes[GamepadAxis.LeftX] = 1, l => l.Controller.Steering > 0),
        ["Q indicator"] = new(d => d.Keys.Add(KeyboardKey.Q), l => l.Controller.Indicator == IndicatorState.Left),
        ["E indicator"] = new(d => d.Keys.Add(KeyboardKey.E), l => l.Controller.Indicator == IndicatorState.Right),
        ["pad bumper indicator"] = new(d => d.Buttons.Add(GamepadButton.LeftTrigger1), l => l.Controller.Indicator == IndicatorState.Left),
        ["X hazard"] = new(d => d.Keys.Add(KeyboardKey.X), l => l.Controller.Indicator == IndicatorState.All),
        ["pad hazard"] = new(d => d.Buttons.Add(GamepadButton.RightFaceUp), l => l.Controller.Indicator == IndicatorState.All),
        ["H horn"] = new(d => d.Keys.Add(KeyboardKey.H), l => l.Game.Horn[0].IsPlaying && l.Heard(l.Game.Horn[0]) && l.HornLit),
        ["pad horn"] = new(d => d.Buttons.Add(GamepadButton.RightFaceLeft), l => l.Game.Horn[0].IsPlaying && l.Heard(l.Game.Horn[0]) && l.HornLit),
        ["Space brake"] = new(d => d.Keys.Add(KeyboardKey.Space), l => l.Game.brake1.IsPlaying && l.Slowed && l.HandbrakeLit, Rolling: true),
        ["pad brake"] = new(d => d.Buttons.Add(GamepadButton.RightFaceDown), l => l.Game.brake1.IsPlaying && l.Slowed, Rolling: true),
        ["P pause"] = new(d => d.Keys.Add(KeyboardKey.P), l => l.Game.pause.ActiveSelf),
        ["Esc pause"] = new(d => d.Keys.Add(KeyboardKey.Escape), l => l.Game.pause.ActiveSelf),
        ["pad pause"] = new(d => d.Buttons.Add(GamepadButton.MiddleRight), l => l.Game.pause.ActiveSelf),
        ["T speed-up"] = new(d => d.Keys.Add(KeyboardKey.T), l => l.World.Time.TimeScale > 1),
        ["pad speed-up"] = new(d => d.Buttons.Add(GamepadButton.RightFaceRight), l => l.World.Time.TimeScale > 1),
        ["C camera"] = new(d => d.Keys.Add(KeyboardKey.C), l => l.View == CameraView.Cab),
        ["pad camera"] = new(d => d.Buttons.Add(GamepadButton.RightThumb), l => l.View == CameraView.Cab),
    };

    /// <summary>
    /// Hands out names only, which the test looks up in Cases, because KeyCase is private and
    /// cannot appear in a public signature. Each name is run in modes 0, 1 and 2.
    /// </summary>
    public static TheoryData<string, int> Keys()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in Cases.Keys)
            for (var mode = 0; mode < 3; mode++) data.Add(name, mode);
        return data;
    }

    [Theory]
    [MemberData(nameof(Keys))]
    public void Each_hinted_key_does_what_the_strip_says(string key, int mode)
    {
        var level = Level.Start(mode);
        var test = Cases[key];
        level.Device.HasGamepad = true;
        if (test.Rolling) level.RollForward();
        // Read after the run-up and before the key goes down, so that only the key's own effect is
        // measured.
        var before = level.Controller.ForwardSpeed;
        test.Hold(level.Device);
        level.Frames(45);
        // Has to be set before Acted runs, since the handbrake cases read it. A bus that was doing
        // 4.2 counts as slowed only below 3.2.
        level.Slowed = level.Controller.ForwardSpeed < before - 1;
        Assert.True(test.Acted(level), $"{key} in mode {mode}: speed {level.Controller.ForwardSpeed:0.0}, steering {level.Controller.Steering}");
    }

    /// <summary>The pause key, pressed a second time, resumes the level.</summary>
    [Theory]
    [InlineData(KeyboardKey.P, null)]
    [InlineData(KeyboardKey.Escape, null)]
    [InlineData(null, GamepadButton.MiddleRight)]
    public void The_pause_key_pressed_again_resumes(KeyboardKey? key, GamepadButton? button)
    {
        var level = Level.Start(0);
        level.Device.HasGamepad = button is not null;
        // Exactly one of key and button is set in each row. Clearing the device and running ten
        // frames makes the next call a fresh press rather than a longer hold.
        void Press()
        {
            if (key is { } k) level.Device.Keys.Add(k);
            if (button is { } b) level.Device.Buttons.Add(b);
            level.Frames(2);
            level.Device.Keys.Clear();
            level.Device.Buttons.Clear();
            level.Frames(10);
        }

        Press();
        Assert.True(level.Game.pause.ActiveSelf, "the first press did not pause");
        Press();
        Assert.False(level.Game.pause.ActiveSelf, "the second press did not resume");
        // The pause page going away is not enough: game time must also run at normal speed again.
        Assert.Equal(1, level.World.Time.TimeScale);
    }

    /// <summary>While a full-screen ad covers the level no key reaches the controls underneath: Esc or P before the
    /// ad's close button shows does not pause the level (nor does the throttle move the bus), the hint strip names no
    /// key it cannot use, and once the close button shows Esc closes the ad alone.</summary>
    [Theory]
    [InlineData(KeyboardKey.Escape)]
    [InlineData(KeyboardKey.P)]
    public void Keys_during_a_full_screen_ad_do_not_reach_the_level(KeyboardKey key)
    {
        var level = Level.Start(2);
        var ads = AdService.Of(level.World);
        // Removes only its own key, so other keys a test holds stay down.
        void Tap(KeyboardKey k)
        {
            level.Device.Keys.Add(k);
            level.Frames(2);
            level.Device.Keys.Remove(k);
            level.Frames(4);
        }

        // The first ask loads an ad; the next, once it is loaded, shows it.
        ads.ShowInterstitial();
        // Turns the load time plus a half-second margin into frames, so the second request finds
        // the ad loaded.
        level.Frames((int)((AdService.LoadSeconds + 0.5f) * 60));
        ads.ShowInterstitial();
        level.Frames(2);
        Assert.True(ads.InterstitialShowing, "no ad showed");
        Tap(key);
        level.Device.Keys.Add(KeyboardKey.W);
        // W is held for half a second on a level whose engine is running, so without the ad the
        // bus would move off. All this must fit inside the close delay, as the ad still has to be
        // showing below.
        level.Frames(30);
        level.Device.Keys.Remove(KeyboardKey.W);
        Assert.False(level.Game.pause.ActiveSelf, $"{key} during the ad's countdown paused the level");
        Assert.True(level.Controller.CurrentSpeedKmh < 0.5f, $"the throttle moved the bus under the ad ({level.Controller.CurrentSpeedKmh:0.0} km/h)");
        Assert.Equal("", level.HintLine);
        Assert.True(ads.InterstitialShowing);
        // Waits the whole delay again on top of the frames already run, so the close button is due
        // whatever the earlier taps used up.
        level.Frames((int)(AdService.CloseDelaySeconds * 60));
        // Escape closes the ad in both rows; the row's own key matters only for the early press.
        Tap(KeyboardKey.Escape);
        Assert.False(ads.InterstitialShowing, "Esc did not close the ad once its close button showed");
        Assert.False(level.Game.pause.ActiveSelf);
    }

    /// <summary>The pause page works from the keys alone: the arrows move the drawn focus from RESUME to its other
    /// buttons and Enter presses the focused one.</summary>
    [Theory]
    [InlineData(new KeyboardKey[0], "ResumeButton")]
    [InlineData(new[] { KeyboardKey.Left }, "PauseRestartButton")]
    [InlineData(new[] { KeyboardKey.Down, KeyboardKey.Up, KeyboardKey.Right }, "PauseSettingsButton")]
    [InlineData(new[] { KeyboardKey.Down }, "PauseHomeButton")]
    public void The_pause_page_is_worked_with_the_arrows_and_enter(KeyboardKey[] moves, string focused)
    {
        var level = Level.Start(2);
        void Tap(KeyboardKey key)
        {
            level.Device.Keys.Add(key);
            level.Frames(2);
            level.Device.Keys.Remove(key);
            level.Frames(4);
        }

        Tap(KeyboardKey.P);
        Assert.True(level.Game.pause.ActiveSelf, "P did not pause");
        // Each move is a full press and release, so the focus steps once per key. The Down, Up,
        // Right row passes through HOME and must still end on SETTINGS.
        foreach (var key in moves) Tap(key);
        Assert.Equal(focused, MenuNavigation.Of(level.World).Focused?.GameObject.Name);
        // Kept from before Enter, because level.Game looks the manager up afresh on each read; a
        // restart shows as a different object.
        var game = level.Game;
        Tap(KeyboardKey.Enter);
        switch (focused)
        {
            case "ResumeButton":
                Assert.False(game.pause.ActiveSelf, "Enter on RESUME did not resume");
                break;
            case "PauseRestartButton":
                Assert.NotSame(game, level.Game);
                break;
            case "PauseSettingsButton":
                Assert.True(game.setting.ActiveSelf, "Enter on SETTINGS did not open the settings");
                break;
            default:
                // HOME leaves the game scene, so this row checks the active scene's name instead
                // of reading the old level's objects.
                Assert.Equal(SceneNames.MainMenu, level.World.Scenes.ActiveScene.Name);
                break;
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void Letting_go_of_the_handbrake_lets_the_throttle_drive_again(int mode)
    {
        var level = Level.Start(mode);
        level.Device.Keys.Add(KeyboardKey.Space);
        // A full second on the handbrake from a standstill, long enough for its sound and lamp to
        // come on before the release is tested.
        level.Frames(60);
        level.Device.Keys.Remove(KeyboardKey.Space);
        level.Frames(2);
        Assert.False(level.Game.brake1.IsPlaying);
        Assert.False(level.HandbrakeLit);
        level.Device.Keys.Add(KeyboardKey.W);
        // From rest, 1.5 s of throttle must bring more than 2 m/s, which a brake still applied
        // would prevent.
        level.Frames(90);
        Assert.True(level.Controller.ForwardSpeed > 2, $"speed {level.Controller.ForwardSpeed:0.0} m/s after the handbrake");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Enter_or_the_pad_select_button_starts_the_engine(bool pad)
    {
        // The engine is left off so that the key, and not Level.Start, has to start it.
        var level = Level.Start(2, startEngine: false);
        // Waits up to 900 frames, 15 s, for the button; the assert after the loop tells a timeout
        // from success.
        for (var i = 0; i < 900 && !level.Game.engine_Key.ActiveInHierarchy; i++) level.Frames(1);
        Assert.True(level.Game.engine_Key.ActiveInHierarchy, "START ENGINE is not shown");
        // Checked beforehand so that the controls appearing at the end can only come from the key
        // press.
        Assert.False(level.Game.UI101.ActiveInHierarchy);
        level.Device.HasGamepad = pad;
        if (pad) level.Device.Buttons.Add(GamepadButton.MiddleLeft);
        else level.Device.Keys.Add(KeyboardKey.Enter);
        level.Frames(60);
        Assert.False(level.Game.engine_Key.ActiveInHierarchy);
        Assert.True(level.Game.UI101.ActiveInHierarchy, "the driving controls did not come after START ENGINE");
    }

    [Fact]
    public void The_horn_stops_and_its_button_goes_out_when_its_key_is_let_go()
    {
        var level = Level.Start(0);
        level.Device.Keys.Add(KeyboardKey.H);
        level.Frames(10);
        Assert.True(level.HornLit, "the horn button is not lit while H sounds it");
        level.Device.Keys.Remove(KeyboardKey.H);
        level.Frames(2);
        // Looks at all the horn sources, not just the first, so a second horn left sounding also
        // fails.
        Assert.DoesNotContain(level.Game.Horn, h => h.IsPlaying);
        Assert.False(level.HornLit, "the horn button stays lit after H is let go");
    }

    /// <summary>Cases: the key or pad button pressed during the city level-0 intro, and the key the skip action is
    /// rebound to first on the controls' bindings (or null for today's).</summary>
    public static TheoryData<KeyboardKey?, GamepadButton?, string?> Skips => new()
    {
        { KeyboardKey.Tab, null, null },
        { null, GamepadButton.LeftThumb, null },
        { KeyboardKey.K, null, "K" },
    };

    [Theory]
    [MemberData(nameof(Skips))]
    public void The_skip_key_or_pad_button_skips_the_intro_and_the_strip_names_it_only_while_it_can(KeyboardKey? key, GamepadButton? button,
        string? rebound)
    {
        var level = Level.Start(0, startEngine: false, number: 0);
        // Rebound before the intro is awaited, so both the strip's text and the key press below go
        // through the new binding: with K the strip must read "K skip".
        if (rebound is not null) InputBindings.Of(level.World).Bind(ControlActions.Skip, BindingDevice.Keyboard, rebound);
        // Gives the intro up to 1800 frames, 30 s, to show its SKIP button.
        for (var i = 0; i < 1800 && !level.Game.skip_btn.ActiveInHierarchy; i++) level.Frames(1);
        Assert.True(level.Game.skip_btn.ActiveInHierarchy, "SKIP is not shown in the intro");
        Assert.Contains($"{rebound ?? "Tab"} skip", level.HintLine, StringComparison.Ordinal);
        level.Device.HasGamepad = button is not null;
        if (key is { } k) level.Device.Keys.Add(k);
        if (button is { } b) level.Device.Buttons.Add(b);
        level.Frames(3);
        level.Device.Keys.Clear();
        level.Device.Buttons.Clear();
        level.Frames(3);
        Assert.False(level.Game.skip_btn.ActiveInHierarchy, "the skip key did not press SKIP");
        Assert.True(level.Game.chaseCamera.ActiveInHierarchy, "the intro's shots did not hand back to the chase camera");
        // The key was down for three frames but must count as one press: it ends the intro and
        // leaves this card up, although the same key would dismiss it.
        Assert.True(level.Game.instpanel[0].ActiveInHierarchy, "the instruction card did not follow the skipped intro");
        // The same key puts the card away, so the strip still names it.
        Assert.Contains($"{rebound ?? "Tab"} skip", level.HintLine, StringComparison.Ordinal);
    }

    /// <summary>City level 7's long stop cuts between its shots behind a fade; the skip key pressed while that fade
    /// covers the screen (and the SKIP button under it) ends the shots and lifts the fade.</summary>
    [Fact]
    public void The_skip_key_pressed_behind_a_cut_fade_of_the_long_stop_lifts_the_fade()
    {
        var level = Level.Start(0, startEngine: false, number: 7);
        // Waits up to 3600 frames, a minute, until the level hands over the driving controls.
        for (var i = 0; i < 3600 && !level.Game.UI101.ActiveInHierarchy; i++) level.Frames(1);
        // Single fails unless the level holds exactly one such zone; true makes the search include
        // inactive objects.
        var stop = level.Game.level[7].GetComponentsInChildren<pick>(true).Single();
        var bus = level.Game.PlayerVehicle!;
        // Puts the bus straight into the zone instead of driving there, and stops it so that it
        // does not roll out again.
        bus.Transform.SetPositionAndRotation(stop.Transform.Position, stop.Transform.Rotation);
        bus.GetComponent<Rigidbody>()!.Velocity = System.Numerics.Vector3.Zero;
        // The second cut's fade covers 27.5 s to 28.5 s after the zone.
        level.Frames((int)(27.8 * 60));
        // Guards the test's timing: 27.8 s is 0.3 s into the fade and 0.7 s before its end. If the
        // stop's timings change, this fails first and the 27.8 must move with them.
        Assert.True(level.Game.fadepanel[0].ActiveSelf && stop.skip101.ActiveSelf, "not behind a cut's fade with SKIP shown");
        level.Device.Keys.Add(KeyboardKey.Tab);
        level.Frames(3);
        level.Device.Keys.Clear();
        // One second for the fade to lift after the shots end.
        level.Frames(60);
        Assert.False(stop.skip101.ActiveSelf, "the skip key did not press SKIP");
        Assert.False(level.Game.fadepanel[0].ActiveSelf, "the screen stayed faded");
        // The picture must also come from the game's own camera again, not from one of the stop's
        // shots.
        Assert.Same(level.Game.myCamera, RenderSettings.FindRenderingCamera(level.World));
    }

    /// <summary>Cases: the mode whose first level's card is put away, and the key or pad button pressed for it.</summary>
    public static TheoryData<int, KeyboardKey?, GamepadButton?> CardKeys => new()
    {
        { 0, KeyboardKey.Tab, null },
        { 0, null, GamepadButton.LeftThumb },
        { 1, KeyboardKey.Tab, null },
    };

    [Theory]
    [MemberData(nameof(CardKeys))]
    public void The_skip_key_puts_the_instruction_card_away_and_the_strip_names_it_while_the_card_shows(int mode, KeyboardKey? key,
        GamepadButton? button)
    {
        var level = Level.Start(mode, startEngine: false, number: 0);
        // Mode 0 and mode 1 keep their cards in different arrays, so the card must be picked by
        // mode.
        var card = mode == 0 ? level.Game.instpanel[0] : level.Game.instpanel1[0];
        for (var i = 0; i < 1800 && !card.ActiveInHierarchy; i++)
        {
            // An intro is skipped by clicking its button, not by the key, so the key's first press
            // in this test is the one aimed at the card.
            if (level.Game.skip_btn.ActiveInHierarchy) level.World.UI.Click(level.Game.skip_btn.GetComponent<Button>()!);
            level.Frames(1);
        }
        Assert.True(card.ActiveInHierarchy, "the level's instruction card did not show");
        Assert.False(level.Game.skip_btn.ActiveInHierarchy, "SKIP still shows with the card");
        Assert.Contains("Tab skip", level.HintLine, StringComparison.Ordinal);
        // Compared again at the end with a tolerance of 0.5: putting the card away must not set
        // the bus moving.
        var speed = level.Controller.ForwardSpeed;
        level.Device.HasGamepad = button is not null;
        if (key is { } k) level.Device.Keys.Add(k);
        if (button is { } b) level.Device.Buttons.Add(b);
        level.Frames(3);
        level.Device.Keys.Clear();
        level.Device.Buttons.Clear();
        level.Frames(3);
        Assert.False(card.ActiveInHierarchy, "the skip key did not put the card away");
        Assert.True(level.Game.UI101.ActiveInHierarchy, "the driving controls went with the card");
        Assert.Equal(speed, level.Controller.ForwardSpeed, 0.5f);
        // Neither the intro nor the card is left to skip, so the strip must drop the key.
        Assert.DoesNotContain("skip", level.HintLine, StringComparison.Ordinal);
    }

    /// <summary>Cases: the action rebound on the controls page, the key pressed for it, what the key does then, and
    /// the action that held the key before (which takes the rebound action's old key), or null.</summary>
    public static TheoryData<string, KeyboardKey, string?> Rebindings => new()
    {
        { ControlActions.Horn, KeyboardKey.G, null },
        { ControlActions.Horn, KeyboardKey.X, ControlActions.Hazard },
        { ControlActions.Pause, KeyboardKey.Up, null },
    };

    [Theory]
    [MemberData(nameof(Rebindings))]
    public void A_key_rebound_on_the_controls_page_acts_at_once_and_a_taken_key_is_swapped(string action, KeyboardKey key, string? swapped)
    {
        var level = Level.Start(2);
        var bindings = InputBindings.Of(level.World);
        // Read before the rebind, as it is needed twice later: the swapped action must take it
        // over, and it is pressed at the end to show that it no longer works the horn.
        var old = bindings.NameOf(action, BindingDevice.Keyboard);
        // Walks from the level to the action's bind button. The frame after each click lets the
        // next page open before its button is clicked by name.
        foreach (var press in (string[])["PauseButton", "PauseSettingsButton", "OpenControls", "BindKey." + action])
        {
            Assert.True(level.World.UI.Click(press), press);
            level.Frames(1);
        }
        Assert.Equal("Press a key", level.World.Find("BindKey." + action)!.Transform.Find("Label")!.GameObject.GetComponent<Stopline.Engine.Text>()!.Value);
        level.Device.Keys.Add(key);
        level.Frames(2);
        level.Device.Keys.Remove(key);
        level.Frames(1);
        Assert.Equal(key.ToString(), bindings.NameOf(action, BindingDevice.Keyboard));
        // Capture has to end with this one key; if it went on listening, the next key pressed
        // would be bound as well.
        Assert.Null(bindings.Listening);
        if (swapped is not null)
        {
            // In the X row the horn takes X from the hazard lights, which get the horn's old H in
            // return.
            Assert.Equal(old, bindings.NameOf(swapped, BindingDevice.Keyboard));
            Assert.Contains(ControlsTable.TitleOf(swapped), level.World.Find("BindingNote")!.GetComponent<Stopline.Engine.Text>()!.Value, StringComparison.Ordinal);
        }
        // Closes the pages in the reverse of the order they were opened, back to the running
        // level.
        foreach (var press in (string[])["ControlsDone", "SettingsCloseButton", "ResumeButton"])
        {
            Assert.True(level.World.UI.Click(press), press);
            level.Frames(1);
        }
        level.Frames(30);
        // Half a second after resuming, the level must still be running; for the pause action this
        // shows that the captured key press did not pause it again.
        Assert.False(level.Game.pause.ActiveSelf);

        // The new key acts; the old one does the swapped action's job or nothing.
        level.Device.Keys.Add(key);
        level.Frames(20);
        if (action == ControlActions.Horn) Assert.True(level.Game.Horn[0].IsPlaying);
        else Assert.True(level.Game.pause.ActiveSelf);
        level.Device.Keys.Remove(key);
        level.Frames(5);
        // The level is now paused by the new key, and the checks below concern only the horn's old
        // key.
        if (action == ControlActions.Pause) return;
        // Bindings store keys by their enum names, so the saved name parses back to the key to
        // press.
        level.Device.Keys.Add(Enum.Parse<KeyboardKey>(old));
        level.Frames(20);
        Assert.False(level.Game.Horn[0].IsPlaying);
        if (swapped == ControlActions.Hazard) Assert.Equal(IndicatorState.All, level.Controller.Indicator);
    }

    /// <summary>A level started as the window starts it (a road-works level with its engine started), with the
    /// window's menu input and key mapping running every frame.</summary>
    private sealed class Level
    {
        private readonly ActionState _actions = new();
        private readonly ControlMapper _mapper = new();
        private readonly BindingCapture _capture = new();
        private readonly MenuInput _menu = new();
        private readonly UiFrame _frame = new();
        /// <summary>
        /// Sources the audio output was told to start and not yet to stop. Recorder fills it and
        /// Heard reads it.
        /// </summary>
        private readonly HashSet<AudioSource> _heard = [];
        private readonly KeyHints _hints = new();
        /// <summary>
        /// Set only when Start also starts the engine, so HandbrakeLit means nothing on a level
        /// started with startEngine false.
        /// </summary>
        private Stopline.Engine.Color _unlit;
        private Stopline.Engine.Color _hornUnlit;

        private Level(World world)
        {
            World = world;
            world.Audio.Output = new Recorder(_heard);
        }

        public World World { get; }

        /// <summary>
        /// Looked up on each read because a restart replaces the manager; a stored copy would go on
        /// showing the old level.
        /// </summary>
        public Gamemanager Game => World.FindObjectOfType<Gamemanager>(includeInactive: true)!;

        public FakeDevice Device { get; } = new();

        public VehicleController Controller => Game.PlayerVehicle!.GetComponent<VehicleController>()!;

        /// <summary>
        /// Set by the test, not by Level, once the key has been held; false until then.
        /// </summary>
        public bool Slowed { get; set; }

        /// <summary>The player's chosen view; held for a while, the camera key steps it once.</summary>
        public CameraView View => Game.chaseCamera.GetComponent<PlayerCamera>()!.Current;

        /// <summary>The (P) lamp shows another colour than it had when the level started.</summary>
        public bool HandbrakeLit => HandbrakeLamp.IconColor != _unlit;

        private Stopline.Engine.Image HandbrakeLamp => World.Find("HandBrakeButton")!.GetComponent<Stopline.Engine.Image>()!;

        public bool Heard(AudioSource source) => _heard.Contains(source);

        /// <summary>The first horn button shows a lit look.</summary>
        public bool HornLit => HornButton.Color != _hornUnlit;

        /// <summary>
        /// Reached through its parent panel, because Start reads its colour before it knows that
        /// the driving controls are showing.
        /// </summary>
        private Stopline.Engine.Image HornButton => Game.UI101.Transform.Find("Horn")!.GameObject.GetComponent<Stopline.Engine.Image>()!;

        /// <summary>The key-hint strip as the window would draw it now.</summary>
        public string HintLine => _hints.For(_frame.Elements, KeyMap.From(InputBindings.Of(World)));

        /// <summary>
        /// Goes through the command-line parser and launcher, so a level starts with the same
        /// options a player could give. The unlit colours are read before any key is pressed, as
        /// the later lit checks compare against them.
        /// </summary>
        public static Level Start(int mode, bool startEngine = true, int number = 3)
        {
            var options = OptionParser.Parse(["--mode", mode.ToString(System.Globalization.CultureInfo.InvariantCulture), "--level",
                number.ToString(System.Globalization.CultureInfo.InvariantCulture)]).Options!;
            var world = GameLauncher.CreateWorld(null, inMemory: true);
            // The launcher returns null when the level started, so anything else ends the test
            // here.
            Assert.Null(GameLauncher.Start(world, options));
            var level = new Level(world);
            level.Frames(60);
            level._hornUnlit = level.HornButton.Color;
            if (!startEngine) return level;
            // Some levels show the driving controls by themselves within the first second; the
            // others need the engine started and another second to bring them up.
            if (!level.Game.UI101.ActiveInHierarchy)
            {
                level.Game.Engine_Start();
                level.Frames(60);
            }
            Assert.True(level.Game.UI101.ActiveInHierarchy, $"the driving controls are not shown in mode {mode}");
            level._unlit = level.HandbrakeLamp.IconColor;
            return level;
        }

        /// <summary>Holds the throttle until the bus rolls at a walking pace or more, then lets go.</summary>
        public void RollForward()
        {
            Device.Keys.Add(KeyboardKey.W);
            // Stops at a speed of 4 or after 600 frames, 10 s, whichever comes first; the assert
            // below turns a timeout into a clear failure.
            for (var i = 0; i < 600 && Controller.ForwardSpeed < 4; i++) Frames(1);
            Device.Keys.Remove(KeyboardKey.W);
            Assert.True(Controller.ForwardSpeed >= 4, "the bus did not get rolling");
        }

        public void Frames(int count)
        {
            for (var i = 0; i < count; i++)
            {
                var bindings = InputBindings.Of(World);
                // Must come before the other readers: while a rebind is listening, the pressed key
                // belongs to it, and both menu input and driving actions are held back.
                var listening = _capture.Update(Device, bindings);
                var menu = _menu.Update(World, Device, 1f / 60, blocked: listening);
                // Menu input that used the device also suppresses the actions, so one press does
                // not work a page and the bus together.
                _actions.Read(Device, suppressed: listening || menu, bindings);
                // Uses the elements captured after the previous step, so a button that has just
                // appeared can be pressed from the next frame on.
                _mapper.Apply(_frame.Elements, _actions);
                World.Step(1f / 60);
                _frame.Capture(World);
            }
        }

        /// <summary>
        /// Works on the set owned by Level, so what it records shows at once in Heard.
        /// </summary>
        private sealed class Recorder(HashSet<AudioSource> heard) : IAudioOutput
        {
            public void Started(AudioSource source) => heard.Add(source);

            public void Stopped(AudioSource source) => heard.Remove(source);

            /// <summary>
            /// Adds the source just as Started does, so it counts as heard until Stopped is raised
            /// for it.
            /// </summary>
            public void OneShot(AudioSource source, AudioClip clip, float volume) => heard.Add(source);
        }
    }
}
