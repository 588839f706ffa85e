using System.Numerics;
using Stopline.Desktop.Loop;
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;

namespace Stopline.Robustness.Tests.BadInput;

public class WindowSizeTests
{
    /// <summary>A button smaller than this on screen is hard to hit with a mouse.</summary>
    private const float MinButtonPixels = 18;

    /// <summary>Text smaller than this on screen is hard to read.</summary>
    private const float MinTextPixels = 8;

    public static TheoryData<string, int, int> Sizes()
    {
        var sizes = new TheoryData<string, int, int>();
        foreach (var scene in new[] { MainMenuScene.Name, GarageScene.Name, LevelSelectionScene.Name, GameScene.Name })
        {
            sizes.Add(scene, WindowLoop.MinWidth, WindowLoop.MinHeight);
            sizes.Add(scene, 3840, 2160);
            sizes.Add(scene, 800, 600);
            sizes.Add(scene, 2560, 1080);
        }
        return sizes;
    }

    /// <summary>From the smallest window the desktop allows to 4K and at other shapes, every shown button lies on the
    /// screen, is large enough to hit, and every shown text is large enough to read.</summary>
    [Theory]
    [MemberData(nameof(Sizes))]
    public void The_interface_stays_on_screen_and_readable(string scene, int width, int height)
    {
        var world = new World(log: new DebugLog { Echo = false });
        BuildList.Register(world);
        world.Settings.SetInt(StoredKeys.Policy0, 1);
        world.UI.ScreenSize = new Vector2(width, height);
        world.Scenes.LoadScene(scene);
        world.Run(1.5f, 1f / 60);
        var scale = world.UI.Scale;
        var screen = new UIRect(0, 0, width, height);

        var buttons = 0;
        foreach (var (element, rect) in world.UI.Elements())
        {
            var onScreen = new UIRect(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);
            if (element.GetComponent<Button>() is { Enabled: true })
            {
                buttons++;
                Assert.True(Inside(onScreen, screen), $"{element.Name} at {onScreen} is off the {width}x{height} screen");
                Assert.True(Math.Min(onScreen.Width, onScreen.Height) >= MinButtonPixels, $"{element.Name} is {onScreen.Width}x{onScreen.Height} px");
            }
            if (element.GetComponent<Text>() is { Value.Length: > 0 } text)
                Assert.True(text.FontSize * scale >= MinTextPixels, $"{element.Name} '{text.Value}' is {text.FontSize * scale} px high");
        }
        Assert.True(buttons > 0, $"no buttons shown in {scene}");
    }

    private static bool Inside(UIRect r, UIRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.X + r.Width <= screen.Width + 0.5f && r.Y + r.Height <= screen.Height + 0.5f;
}
