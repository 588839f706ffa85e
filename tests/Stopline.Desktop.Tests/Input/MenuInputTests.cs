/*
 * Drives the main menu through MenuInput and checks where the focus lands and which panels show.
 * The nested Menu owns the world, the fake device and the input objects, and only its Frames loop
 * advances them, so a tap or a hold is a change to the held buttons or keys around a call to
 * Frames. Rebound builds on this to capture a new binding and return to the main menu, after which
 * a test tries both the old and the new control.
 */
using Raylib_cs;
using Stopline.Desktop.Input;
using Stopline.Desktop.Launch;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Tests.Input;

/// <summary>The main menu with a pad alone, through the window's menu input: the d-pad moves the focus once per
/// press and repeats while held, south presses, east goes back; the driving keys rest meanwhile.</summary>
[Collection("Game scene")]
public class MenuInputTests
{
    private const float Frame = 1f / 60;

    private sealed class Menu
    {
        private readonly MenuInput _input = new();
        private readonly BindingCapture _capture = new();

        public Menu()
        {
            World = GameLauncher.CreateWorld(null, inMemory: true);
            World.Settings.SetInt("Policy0", 1);
            Assert.Null(GameLauncher.Start(World, OptionParser.Parse(["--scene", "MianMenu"]).Options!));
            Frames(3);
        }

        public World World { get; }

        public FakeDevice Pad { get; } = new() { HasGamepad = true };

        public bool Acting { get; private set; }

        /// <summary>
        /// Gives an empty string when nothing has the focus, so a failed comparison shows a name
        /// mismatch and not a null reference.
        /// </summary>
        public string Focused => MenuNavigation.Of(World).Focused?.GameObject.Name ?? "";

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                // The capture must run before the menu input: its result blocks the menu for this
                // frame, so the press picked as a new binding does not also move or press
                // something. The world steps last, with the frame's input already applied.
                var listening = _capture.Update(Pad, InputBindings.Of(World));
                Acting = _input.Update(World, Pad, Frame, blocked: listening);
                World.Step(Frame);
            }
        }

        /// <summary>
        /// One frame runs with the button down and one with it up. Without the second, two taps in
        /// a row of the same button would look like one long hold.
        /// </summary>
        public void Tap(GamepadButton button)
        {
            Pad.Buttons.Add(button);
            Frames(1);
            Pad.Buttons.Remove(button);
            Frames(1);
        }

        public void Tap(KeyboardKey key)
        {
            Pad.Keys.Add(key);
            Frames(1);
            Pad.Keys.Remove(key);
            Frames(1);
        }

        /// <summary>Puts the focus on a shown button and presses it with the pad's south button.</summary>
        public void Press(string button)
        {
            // The focus is set directly, so a press does not depend on the order of the buttons on
            // the page. The named object must exist and carry a Button, or the test stops with an
            // exception.
            MenuNavigation.Of(World).Focus(World.Find(button)!.GetComponent<Button>()!);
            Tap(GamepadButton.RightFaceDown);
        }

        /// <summary>
        /// False both when no object of that name is found and when the found one is not active in
        /// the hierarchy.
        /// </summary>
        public bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };
    }

    /// <summary>With the pad alone: settings, the controls page, its menus tab and <paramref name="bind"/>, then
    /// <paramref name="press"/> for the new binding, and back out to the main menu.</summary>
    private static Menu Rebound(string bind, Action<Menu> press)
    {
        var menu = new Menu();
        foreach (var button in (string[])["Setting", "OpenControls", "ControlsMenus", bind]) menu.Press(button);
        // Something must be listening after the fourth press, and nothing once the new control has
        // been tapped; together these show that the tap was taken as the binding.
        Assert.NotNull(InputBindings.Of(menu.World).Listening);
        press(menu);
        Assert.Null(InputBindings.Of(menu.World).Listening);
        // Two backs lead out of the nested settings pages. The focus must end on Play, because the
        // callers count their moves from there.
        menu.Tap(GamepadButton.RightFaceRight);
        menu.Tap(GamepadButton.RightFaceRight);
        Assert.True(menu.Shown("Main"));
        Assert.Equal("Play", menu.Focused);
        return menu;
    }

    [Fact]
    public void A_menu_move_rebound_to_another_pad_button_moves_the_focus_and_the_old_button_rests()
    {
        var menu = Rebound("BindPad." + ControlsTable.MenuDown, m => m.Tap(GamepadButton.RightTrigger1));
        menu.Tap(GamepadButton.LeftFaceDown);
        Assert.Equal("Play", menu.Focused);
        menu.Tap(GamepadButton.RightTrigger1);
        Assert.Equal("Setting", menu.Focused);
    }

    [Fact]
    public void A_menu_press_rebound_to_another_key_presses_and_the_old_key_rests()
    {
        var menu = Rebound("BindKey." + ControlsTable.MenuPress, m => m.Tap(KeyboardKey.Space));
        // Down moves the focus from Play to Setting. Enter must then leave the main menu standing,
        // and Space, the new key, must open the settings from the same focus.
        menu.Tap(KeyboardKey.Down);
        menu.Tap(KeyboardKey.Enter);
        Assert.True(menu.Shown("Main"));
        menu.Tap(KeyboardKey.Space);
        Assert.True(menu.Shown("Settings"));
        Assert.False(menu.Shown("Main"));
    }

    [Fact]
    public void A_tap_moves_once_and_a_hold_repeats_after_the_delay()
    {
        var menu = new Menu();
        Assert.True(menu.Acting);
        Assert.Equal("Play", menu.Focused);
        menu.Tap(GamepadButton.LeftFaceDown);
        Assert.Equal("Setting", menu.Focused);
        menu.Tap(GamepadButton.LeftFaceUp);
        Assert.Equal("Play", menu.Focused);

        menu.Pad.Buttons.Add(GamepadButton.LeftFaceDown);
        // The first held frame moves the focus once, to Setting, and two frames short of the delay
        // it must still be there. Four more frames pass the delay by about two, enough for one
        // repeat, which lands on Back.
        menu.Frames((int)(MenuInput.RepeatDelay / Frame) - 2);
        Assert.Equal("Setting", menu.Focused);
        menu.Frames(4);
        Assert.Equal("Back", menu.Focused);
    }

    [Fact]
    public void South_presses_the_focused_button_and_east_goes_back()
    {
        var menu = new Menu();
        menu.Tap(GamepadButton.LeftFaceDown);
        menu.Tap(GamepadButton.RightFaceDown);
        Assert.True(menu.Shown("Settings"));
        Assert.False(menu.Shown("Main"));
        menu.Tap(GamepadButton.RightFaceRight);
        Assert.False(menu.Shown("Settings"));
        Assert.True(menu.Shown("Main"));
        Assert.Equal(0, menu.World.Log.ErrorCount);
    }
}
