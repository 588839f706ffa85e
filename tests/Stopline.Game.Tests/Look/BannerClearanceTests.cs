using System.Numerics;
using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>No ad banner covers the driving screen's controls or a panel's title, text and buttons, at window sizes of
/// different shapes.</summary>
public class BannerClearanceTests
{
    public static readonly TheoryData<int, int, int, int> Screens = new()
    {
        { 0, 1, 1280, 720 },
        { 0, 1, 1024, 768 },
        { 1, 0, 2560, 1080 },
        { 2, 1, 768, 432 },
    };

    /// <summary>A level entered through the menus keeps the main menu's top banner.</summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void The_top_banner_leaves_the_driving_screen_whole(int mode, int level, int width, int height)
    {
        var scene = GameSceneFixture.Start(mode, level);
        scene.World.UI.ScreenSize = new Vector2(width, height);
        AdService.Of(scene.World).ShowAdaptiveBannerTop();
        scene.Run(14);
        Assert.Empty(Covered(scene.World, GameElements(scene.World)));
    }

    public static readonly TheoryData<string, int, int> Panels = new()
    {
        { "pause", 1280, 720 },
        { "settings", 1280, 720 },
        { "fail", 1280, 720 },
        { "complete", 1280, 720 },
        { "completeM3", 1280, 720 },
        { "fail", 1024, 768 },
        { "settings", 768, 432 },
        { "complete", 2560, 1080 },
    };

    /// <summary>Each panel opened with both banners up, as it is after the menus and its own ads.</summary>
    [Theory]
    [MemberData(nameof(Panels))]
    public void Panels_stand_clear_of_the_banners(string page, int width, int height)
    {
        var scene = GameSceneFixture.Start(page == "completeM3" ? 2 : 0, 3);
        scene.World.UI.ScreenSize = new Vector2(width, height);
        var ads = AdService.Of(scene.World);
        ads.ShowAdaptiveBannerTop();
        scene.Run(1);
        var m = scene.Manager;
        if (page is "pause" or "settings") Assert.True(scene.World.UI.Click("PauseButton"));
        if (page == "settings") Assert.True(scene.World.UI.Click("PauseSettingsButton"));
        var shown = page switch
        {
            "pause" => m.pause,
            "settings" => m.setting,
            "fail" => m.fail,
            "complete" => m.complete,
            _ => m.completeM3,
        };
        shown.SetActive(true);
        ads.ShowRectangleBannerBottomLeft();
        scene.Run(0.1f);

        var panel = shown.Transform.Find("Panel")!.GameObject;
        var rect = scene.World.UI.RectOf(panel);
        var screen = scene.World.UI.CanvasSize;
        Assert.True(rect.X >= 0 && rect.Y >= 0 && rect.Right <= screen.X && rect.Bottom <= screen.Y, $"panel at {rect} on {screen}");
        var parts = scene.World.UI.Elements().Where(e => Ancestors(e.Element).Contains(panel));
        Assert.Empty(Covered(scene.World, parts));
    }

    private static IEnumerable<(GameObject Element, UIRect Rect)> GameElements(World world) =>
        world.UI.Elements().Where(e => Ancestors(e.Element).Last().Name != "AdLayer");

    /// <summary>The element itself and its ancestors, up to the root.</summary>
    private static List<GameObject> Ancestors(GameObject go)
    {
        var chain = new List<GameObject>();
        for (var t = go.Transform; t is not null; t = t.Parent) chain.Add(t.GameObject);
        return chain;
    }

    /// <summary>The shown graphics among <paramref name="elements"/> that a shown banner overlaps, for messages.</summary>
    private static List<string> Covered(World world, IEnumerable<(GameObject Element, UIRect Rect)> elements)
    {
        var banners = AdService.Of(world).BannerRects(world.UI.CanvasSize).ToList();
        return elements
            .Where(e => e.Element.GetComponent<Graphic>() is { Enabled: true })
            .Where(e => banners.Any(b => b.Overlaps(e.Rect)))
            .Select(e => $"{ScreenScenes.PathOf(e.Element)} at {e.Rect}")
            .ToList();
    }
}
