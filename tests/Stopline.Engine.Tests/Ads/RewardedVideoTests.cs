/*
 * Checks that a rewarded video pays once, at its end, and only if it was really shown. The video
 * loads without being asked, so tests that want one first run the world for 2.5 s. The reward
 * arrives through RewardHandler, which the tests replace with a counter or with a handler that
 * throws.
 */
namespace Stopline.Engine.Tests.Ads;

public class RewardedVideoTests
{
    [Theory]
    [InlineData(1f)]
    [InlineData(3f)]
    [InlineData(0.25f)]
    public void A_watched_video_calls_the_reward_handler_once_after_five_real_seconds(float timeScale)
    {
        var world = new World();
        var ads = AdService.Of(world);
        var rewards = 0;
        ads.RewardHandler = () => rewards++;
        world.Run(2.5f, 0.05f);
        world.Time.TimeScale = timeScale;

        ads.ShowRewardedVideo();
        Assert.True(ads.RewardedVideoShowing);
        // Still short of five seconds; the 0.4 s below bring it to 5.2 s. At scale 3 this wait is
        // already 14.4 s of game time, so a video on game time would have paid.
        world.Run(4.8f, 0.05f);
        Assert.Equal(0, rewards);
        Assert.NotNull(world.Find("AdRewardedVideo"));

        world.Run(0.4f, 0.05f);
        Assert.Equal(1, rewards);
        Assert.False(ads.RewardedVideoShowing);
        Assert.Null(world.Find("AdRewardedVideo"));

        world.Run(10f, 0.05f);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void A_video_asked_for_before_one_is_loaded_shows_nothing_and_pays_nothing()
    {
        var world = new World();
        var ads = AdService.Of(world);
        var rewards = 0;
        ads.RewardHandler = () => rewards++;

        ads.ShowRewardedVideo();
        // Long enough to load a video and play it through, so a request that was merely queued
        // would show up as a reward.
        world.Run(8f, 0.05f);

        Assert.False(ads.RewardedVideoShowing);
        Assert.Equal(0, rewards);
        Assert.True(ads.RewardedVideoReady);
    }

    [Fact]
    public void A_failing_reward_handler_is_logged_and_the_video_still_closes()
    {
        var world = new World();
        world.Log.Echo = false;
        var ads = AdService.Of(world);
        ads.RewardHandler = () => throw new InvalidOperationException("no coins");
        world.Run(2.5f, 0.05f);

        ads.ShowRewardedVideo();
        // The handler throws during this run, and an exception that escaped the service would fail
        // the test here.
        world.Run(5.5f, 0.05f);

        Assert.False(ads.RewardedVideoShowing);
        Assert.Equal(1, world.Log.ErrorCount);
    }
}
