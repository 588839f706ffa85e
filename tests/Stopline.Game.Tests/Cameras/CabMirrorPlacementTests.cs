/*
 * Starts a level in the cab view, steps the world until the driving view renders, then compares
 * rectangles in canvas units: each mirror camera's viewport against its frame, the top HUD
 * elements and the ad banner. The banner is requested before the stepping, so the measured layout
 * is the one with it present. Misplacements are collected in a list, so one failure names them
 * all.
 */
using Stopline.Engine;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Cameras;

/// <summary>In the cab view the two mirrors draw their pictures inside their frames and clear of the top of the HUD
/// (level badge, coins, the round buttons) and of the top ad banner, with the banner shown (a level entered through
/// the menus) or not.</summary>
public class CabMirrorPlacementTests
{
    /// <summary>
    /// Matched exactly against object names; each must be active once, or the count of covers below
    /// fails.
    /// </summary>
    private static readonly string[] TopOfHud = ["LevelBadge", "Coins", "PauseButton", "FastButton", "NormalSpeedButton", "CameraButton"];

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 2)]
    public void The_mirrors_stand_clear_of_the_top_bar_and_the_banner(bool banner, int bus)
    {
        var scene = GameSceneFixture.Start(mode: 0, level: 3, bus, store: s => s.SetInt(StoredKeys.CameraView, (int)CameraView.Cab));
        var world = scene.World;
        var ads = AdService.Of(world);
        if (banner) ads.ShowAdaptiveBannerTop();
        // Gives up after 40 s of stepped time without failing here; the later assertions then
        // judge whatever is on screen.
        for (var t = 0f; t < 40 && !(scene.Manager.UI101.ActiveInHierarchy && RenderSettings.FindRenderingCamera(world) == scene.Manager.myCamera); t += GameSceneFixture.Frame)
            world.Step(GameSceneFixture.Frame);
        for (var t = 0f; t < 0.5f; t += GameSceneFixture.Frame) world.Step(GameSceneFixture.Frame);
        Assert.Equal(banner, ads.TopBannerShown);
        Assert.True(world.Log.ErrorCount == 0, string.Join(" | ", world.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).Take(3)));

        var ui = world.UI;
        var canvas = ui.CanvasSize;
        // Viewports are fractions of the canvas: an X of 0.25 on a canvas 1000 wide becomes 250.
        // Cameras without a viewport are left out.
        var pictures = world.Rendering.Cameras.Items.Where(c => c.Enabled && c.Viewport is not null)
            .Select(c => (c.GameObject.Name, Rect: new UIRect(c.Viewport!.Value.X * canvas.X, c.Viewport.Value.Y * canvas.Y,
                c.Viewport.Value.Z * canvas.X, c.Viewport.Value.W * canvas.Y))).ToList();
        Assert.Equal(2, pictures.Count);
        var covers = world.Roots.SelectMany(Descendants).Where(g => g.ActiveInHierarchy && TopOfHud.Contains(g.Name))
            .Select(g => (g.Name, Rect: ui.RectOf(g))).Concat(ads.BannerRects(canvas).Select(r => (Name: "AdBanner", Rect: r))).ToList();
        // Without this a missing element would pass the overlap check unnoticed: 6 covers are
        // expected, 7 with the banner.
        Assert.Equal(TopOfHud.Length + (banner ? 1 : 0), covers.Count);

        var faults = new List<string>();
        foreach (var (name, rect) in pictures)
        {
            var frame = ui.RectOf(world.Roots.SelectMany(Descendants).First(g => g.Name == name + "Frame"));
            // Strict comparisons: a picture that only touches its frame's edge is already a fault.
            if (!(rect.X > frame.X && rect.Right < frame.Right && rect.Y > frame.Y && rect.Bottom < frame.Bottom))
                faults.Add($"{name} outside its frame");
            faults.AddRange(covers.Where(c => c.Rect.Overlaps(rect)).Select(c => $"{name} under {c.Name}"));
        }
        Assert.True(faults.Count == 0, string.Join(", ", faults));
    }

    /// <summary>
    /// Yields the object itself first and includes inactive ones, so callers filter by activity
    /// where it matters.
    /// </summary>
    private static IEnumerable<GameObject> Descendants(GameObject go) =>
        go.Transform.Children.SelectMany(c => Descendants(c.GameObject)).Prepend(go);
}
