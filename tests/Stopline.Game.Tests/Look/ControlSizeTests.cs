using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Look;

/// <summary>Every screen suits touch and says where the player is: buttons at least 64 units high at 720p, and every
/// panel (a dark rounded panel big enough to hold a page) carries a title.</summary>
public class ControlSizeTests
{
    private const float MinButtonHeight = 64;

    [Theory]
    [MemberData(nameof(ScreenScenes.Names), MemberType = typeof(ScreenScenes))]
    public void Every_button_is_at_least_64_high(string screen)
    {
        var world = ScreenScenes.Build(screen);
        var small = ScreenScenes.All<Button>(world)
            .Select(b => (Path: ScreenScenes.PathOf(b.GameObject), Rect: world.UI.RectOf(b.GameObject)))
            .Where(b => b.Rect.Height < MinButtonHeight)
            .Select(b => $"{b.Path}: {b.Rect.Height:0}")
            .ToList();
        Assert.True(small.Count == 0, string.Join('\n', small));
    }

    [Theory]
    [MemberData(nameof(ScreenScenes.Names), MemberType = typeof(ScreenScenes))]
    public void Every_panel_has_a_title(string screen)
    {
        var world = ScreenScenes.Build(screen);
        var untitled = ScreenScenes.All<Image>(world)
            .Where(i => i.Color == Ui.PanelColor && IsPage(world.UI.RectOf(i.GameObject)))
            .Where(i => i.GameObject.Transform.Find("Title")?.GameObject.GetComponent<Text>() is not { Value.Length: > 0 })
            .Select(i => ScreenScenes.PathOf(i.GameObject))
            .ToList();
        Assert.True(untitled.Count == 0, string.Join('\n', untitled));
    }

    private static bool IsPage(UIRect rect) => rect.Width >= 300 && rect.Height >= 160;
}
