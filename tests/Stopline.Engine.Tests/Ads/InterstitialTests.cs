namespace Stopline.Engine.Tests.Ads;

public class InterstitialTests
{
    [Theory]
    [InlineData(1.0f, false)]
    [InlineData(2.1f, true)]
    public void An_interstitial_shows_only_once_loaded(float secondsAfterRequest, bool shows)
    {
        var world = new World();
        var ads = AdService.Of(world);
        ads.ShowInterstitial();
        Assert.False(ads.InterstitialShowing);

        world.Run(secondsAfterRequest, 0.05f);
        ads.ShowInterstitial();

        Assert.Equal(shows, ads.InterstitialShowing);
    }
}
