using Raylib_cs;
using Stopline.Desktop.Input;
using Stopline.Desktop.Launch;
using Stopline.Desktop.UI;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Tests.Input;

/// <summary>The keyboard reaches the game scene's top-bar buttons: the pause keys open the pause panel, the speed-up
/// key speeds time up, as pressing the buttons does. Runs apart from the other tests that start the game scene, which
/// shares static values.</summary>
[Collection("Game scene")]
public class GameKeysTests
{
    [Theory]
    [InlineData(0, KeyboardKey.P)]
    [InlineData(1, KeyboardKey.Escape)]
    public void A_pause_key_opens_the_pause_panel(int mode, KeyboardKey key)
    {
        var (world, press) = Game(mode);
        var game = world.FindObjectOfType<Gamemanager>(includeInactive: true)!;
        Assert.False(game.pause.ActiveSelf);
        press(key);
        Assert.True(game.pause.ActiveSelf);
    }

    [Fact]
    public void The_speed_up_key_speeds_time_up()
    {
        var (world, press) = Game(0);
        Assert.Equal(1f, world.Time.TimeScale);
        press(KeyboardKey.T);
        Assert.True(world.Time.TimeScale > 1f);
    }

    /// <summary>The game scene started as the window starts it, and a way to tap a key over a few window frames.</summary>
    private static (World World, Action<KeyboardKey> Press) Game(int mode)
    {
        var options = OptionParser.Parse(["--mode", mode.ToString(System.Globalization.CultureInfo.InvariantCulture), "--level", "3"]).Options!;
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        Assert.Null(GameLauncher.Start(world, options));
        var device = new FakeDevice();
        var actions = new ActionState();
        var mapper = new ControlMapper();
        var frame = new UiFrame();
        void Frame()
        {
            actions.Read(device, suppressed: false);
            mapper.Apply(frame.Elements, actions);
            world.Step(1f / 60);
            frame.Capture(world);
        }
        void Press(KeyboardKey key)
        {
            device.Keys.Add(key);
            Frame();
            device.Keys.Remove(key);
            Frame();
        }
        for (var i = 0; i < 60; i++) Frame();
        return (world, Press);
    }
}
