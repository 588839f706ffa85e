/*
 * Follows an interstitial through its cycle of request, load, show, close and reload.
 * ShowInterstitial has two effects: with nothing loaded it starts a load and shows nothing, and
 * once loaded it shows the ad, so the tests call it twice. Waits are run in steps of 0.05 s and
 * stop just short of or just past the two-second limits.
 */
namespace Stopline.Engine.Tests.Ads;

public class InterstitialTests
{
    private static (World, AdService) Network()
    {
        var world = new World();
        return (world, AdService.Of(world));
    }

    /// <summary>
    /// The scaled rows tell real time from game time: 1 s at scale 3 is 3 s of game time yet too
    /// early, while 2.1 s at scale 0.5 is only 1.05 s of game time and enough.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 1f, false)]
    [InlineData(1.9f, 1f, false)]
    [InlineData(2.1f, 1f, true)]
    [InlineData(1.0f, 3f, false)]
    [InlineData(2.1f, 0.5f, true)]
    public void It_shows_only_once_loaded_two_real_seconds_after_the_request(float realSeconds, float timeScale, bool shows)
    {
        var (world, ads) = Network();
        world.Time.TimeScale = timeScale;
        ads.ShowInterstitial();
        Assert.False(ads.InterstitialShowing);

        world.Run(realSeconds, 0.05f);
        ads.ShowInterstitial();

        Assert.Equal(shows, ads.InterstitialShowing);
        Assert.Equal(shows, world.Find("AdInterstitial") is not null);
    }

    [Fact]
    public void Its_close_button_comes_after_two_seconds_and_the_next_one_loads_two_seconds_after_closing()
    {
        var (world, ads) = Network();
        ads.ShowInterstitial();
        world.Run(2.1f, 0.05f);
        ads.ShowInterstitial();

        // 1.5 s is too early for the button; the 0.6 s that follow make 2.1 s.
        world.Run(1.5f, 0.05f);
        Assert.False(world.UI.Click("AdClose"));
        world.Run(0.6f, 0.05f);
        Assert.True(world.UI.Click("AdClose"));
        Assert.False(ads.InterstitialShowing);

        // No request is made after closing, so the next load must start by itself.
        world.Run(1.5f, 0.05f);
        Assert.False(ads.InterstitialReady);
        world.Run(0.6f, 0.05f);
        Assert.True(ads.InterstitialReady);
        ads.ShowInterstitial();
        Assert.True(ads.InterstitialShowing);
    }

    [Fact]
    public void A_request_while_loading_does_not_restart_the_load()
    {
        var (world, ads) = Network();
        ads.ShowInterstitial();
        world.Run(1.5f, 0.05f);
        ads.ShowInterstitial();
        // Now 2.1 s have passed since the first request but only 0.6 s since the second, so a
        // restarted load would not be ready.
        world.Run(0.6f, 0.05f);

        Assert.True(ads.InterstitialReady);
    }

    [Fact]
    public void The_interstitial_covers_the_game_ui()
    {
        var (world, ads) = Network();
        var canvas = new GameObject(world, "Canvas");
        canvas.AddComponent<Canvas>();
        var button = new GameObject(world, "Play", canvas.Transform);
        button.AddComponent<RectTransform>().Stretch();
        button.AddComponent<Image>();
        button.AddComponent<Button>();
        ads.ShowInterstitial();
        world.Run(2.1f, 0.05f);
        // This click proves the button can be hit, so the failed click below can only come from
        // the ad on top.
        Assert.True(world.UI.Click("Play"));

        ads.ShowInterstitial();

        Assert.False(world.UI.Click("Play"));
    }
}
