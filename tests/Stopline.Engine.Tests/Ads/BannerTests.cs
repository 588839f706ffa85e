/*
 * Checks which banners stand on the screen after a series of ad calls, and that they outlive a
 * scene change. Each test makes a fresh World, gets its AdService, makes the calls and steps the
 * world once before looking up the banner objects by name. Placement is judged on a screen of 1280
 * by 720 with y growing downwards.
 */
namespace Stopline.Engine.Tests.Ads;

public class BannerTests
{
    /// <summary>
    /// Each row gives the calls, then whether the top and the bottom-left banner should remain. The
    /// last row shows that hiding everything does not block a banner shown later.
    /// </summary>
    public static TheoryData<string[], bool, bool> Sequences => new()
    {
        { ["ShowAdaptiveBannerTop"], true, false },
        { ["ShowRectangleBannerBottomLeft"], false, true },
        { ["ShowAdaptiveBannerTop", "ShowRectangleBannerBottomLeft", "HideBottomLeftBanner"], true, false },
        { ["ShowAdaptiveBannerTop", "ShowRectangleBannerBottomLeft", "HideAllBanners"], false, false },
        { ["HideAllBanners", "ShowRectangleBannerBottomLeft"], false, true },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void Banners_show_in_their_places_until_hidden(string[] operations, bool top, bool bottomLeft)
    {
        var world = new World();
        var ads = AdService.Of(world);
        // Methods are found by name at run time, so renaming one in AdService breaks these rows
        // without a compile error.
        foreach (var operation in operations) typeof(AdService).GetMethod(operation)!.Invoke(ads, null);
        world.Step(0.02f);

        Assert.Equal(operations, ads.Calls.Select(c => c.Operation));
        Assert.Equal(top, world.Find("AdBannerTop") is not null);
        Assert.Equal(bottomLeft, world.Find("AdBannerBottomLeft") is not null);
        if (top) AssertPlaced(world, "AdBannerTop", r => r.Y == 0 && r.X == 0 && r.Width >= 1280);
        if (bottomLeft) AssertPlaced(world, "AdBannerBottomLeft", r => r.X == 0 && r.Bottom == 720);
    }

    [Fact]
    public void The_ad_layer_draws_above_the_game_and_survives_scene_loads()
    {
        var world = new World();
        // The new scene's canvas has sort order 10, so the ad layer must still come last among the
        // canvases with a competitor present.
        world.Scenes.Add(SceneDefinition.Of("Next", w => new GameObject(w, "Canvas").AddComponent<Canvas>().SortOrder = 10));
        AdService.Of(world).ShowAdaptiveBannerTop();

        world.Scenes.LoadScene("Next");
        world.Step(0.02f);

        Assert.NotNull(world.Find("AdBannerTop"));
        Assert.Equal("AdLayer", world.UI.Canvases().Last().GameObject.Name);
    }

    private static void AssertPlaced(World world, string name, Func<UIRect, bool> where)
    {
        var rect = world.UI.RectOf(world.Find(name)!);
        Assert.True(where(rect), $"{name} at {rect}");
    }
}
