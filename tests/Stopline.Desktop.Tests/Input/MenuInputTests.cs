using Raylib_cs;
using Stopline.Desktop.Input;
using Stopline.Desktop.Launch;
using Stopline.Engine;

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

        public string Focused => MenuNavigation.Of(World).Focused?.GameObject.Name ?? "";

        public void Frames(int n)
        {
            for (var i = 0; i < n; i++)
            {
                Acting = _input.Update(World, Pad, Frame);
                World.Step(Frame);
            }
        }

        public void Tap(GamepadButton button)
        {
            Pad.Buttons.Add(button);
            Frames(1);
            Pad.Buttons.Remove(button);
            Frames(1);
        }

        public bool Shown(string name) => World.Find(name) is { ActiveInHierarchy: true };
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
