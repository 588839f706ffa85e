/*
 * Builds each named screen through ScreenScenes and measures its buttons and panels by their UI
 * rectangles. Panels are recognised by an image in exactly Ui.PanelColor, so a panel drawn in
 * another colour escapes the title and containment checks. Each test gathers the offending paths
 * before asserting, so one failure lists them all.
 */
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Look;

/// <summary>Every screen suits touch and says where the player is: buttons at least 64 units high at 720p and inside
/// the panel they sit on, and every panel (a dark rounded panel big enough to hold a page) carries a title.</summary>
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
        // The size test keeps small panel-coloured images from needing a title. A missing Title,
        // one without a Text and one with empty text are all reported.
        var untitled = ScreenScenes.All<Image>(world)
            .Where(i => i.Color == Ui.PanelColor && IsPage(world.UI.RectOf(i.GameObject)))
            .Where(i => i.GameObject.Transform.Find("Title")?.GameObject.GetComponent<Text>() is not { Value.Length: > 0 })
            .Select(i => ScreenScenes.PathOf(i.GameObject))
            .ToList();
        Assert.True(untitled.Count == 0, string.Join('\n', untitled));
    }

    [Theory]
    [MemberData(nameof(ScreenScenes.Names), MemberType = typeof(ScreenScenes))]
    public void Every_button_on_a_panel_keeps_inside_it(string screen)
    {
        var world = ScreenScenes.Build(screen);
        var outside = new List<string>();
        foreach (var button in ScreenScenes.All<Button>(world))
        {
            // A button with no panel-coloured ancestor has nothing to keep inside, so it is
            // skipped.
            if (PanelAbove(button.GameObject) is not { } panel) continue;
            var b = world.UI.RectOf(button.GameObject);
            var p = world.UI.RectOf(panel);
            // Touching an edge is allowed: on a panel from x 100 with width 300, a button at 340
            // may be 60 wide, ending at 400, but not 61.
            if (b.X < p.X || b.Y < p.Y || b.X + b.Width > p.X + p.Width || b.Y + b.Height > p.Y + p.Height)
                outside.Add($"{ScreenScenes.PathOf(button.GameObject)}: {b.X:0},{b.Y:0} {b.Width:0}x{b.Height:0} outside {p.X:0},{p.Y:0} {p.Width:0}x{p.Height:0}");
        }
        Assert.True(outside.Count == 0, string.Join('\n', outside));
    }

    /// <summary>
    /// Returns the nearest panel-coloured ancestor, so a button on a nested panel is held to the
    /// inner one. Size is not considered here, unlike in the title check.
    /// </summary>
    private static GameObject? PanelAbove(GameObject go)
    {
        for (var t = go.Transform.Parent; t is not null; t = t.Parent)
            if (t.GameObject.GetComponent<Image>() is { } image && image.Color == Ui.PanelColor) return t.GameObject;
        return null;
    }

    /// <summary>
    /// Both limits are inclusive and both must hold: 300 by 160 is a page, 600 by 159 is not.
    /// </summary>
    private static bool IsPage(UIRect rect) => rect.Width >= 300 && rect.Height >= 160;
}
