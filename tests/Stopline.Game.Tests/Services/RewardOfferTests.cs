/*
 * Checks the offer on the level-completion panel: when it plays its video, what a decline changes,
 * which ad calls follow in which order, and how many coins are paid. The tests step a level in
 * simulated time and read the results from the ad service's call log, the stored settings and the
 * coin labels. CompletionShown brings the panel up and returns the time it appeared, from which
 * the offer's times are counted. The last test leaves the panel out and earns rewards straight
 * from the ad service.
 */
using Stopline.Engine;
using Stopline.Game.Scenes.RoadRules;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Services;

public class RewardOfferTests
{
    /// <summary>A city level whose completion panel has just been switched on, with its offer.</summary>
    private static (LevelRun Run, CompleteAds Offer, double Shown) CompletionShown(int mode = 0)
    {
        // The level runs for 2.5 s before the panel comes on, and the label is set to 500 first,
        // so that a paid video can be seen as 1000. The time returned is read after the one frame
        // stepped with the panel on.
        var run = LevelRun.Start(mode, level: 3, opening: false);
        run.Run(2.5);
        var panel = mode == 2 ? run.Game.completeM3 : run.Game.complete;
        run.Game.totalCoins.Value = "500";
        panel.SetActive(true);
        run.World.Step(LevelRun.Frame);
        return (run, panel.GetComponentInChildren<CompleteAds>()!, run.Now);
    }

    private static AdService Ads(LevelRun run) => AdService.Of(run.World);

    private static string[] CallsSince(LevelRun run, int index) => [.. Ads(run).Calls.Skip(index).Select(c => c.Operation)];

    public static TheoryData<double, int, double, string[], bool> Outcomes => new()
    {
        // decline at (s after the panel, -1 never), "RewardAdd", follow-up at, ad calls from the panel on, video paid.
        // From 3 s on the video covers the screen; a decline then comes from the button's own action.
        {
            1, CompleteAds.Declined, 1,
            [nameof(AdService.HideAllBanners), nameof(AdService.ShowAdaptiveBannerTop), nameof(AdService.ShowRectangleBannerBottomLeft),
                nameof(AdService.ShowInterstitial)], false
        },
        {
            -1, CompleteAds.VideoShown, 6,
            [nameof(AdService.ShowRewardedVideo), nameof(AdService.HideAllBanners), nameof(AdService.ShowAdaptiveBannerTop),
                nameof(AdService.ShowRectangleBannerBottomLeft)], true
        },
        {
            4, CompleteAds.Declined, 4,
            [nameof(AdService.ShowRewardedVideo), nameof(AdService.HideAllBanners), nameof(AdService.ShowAdaptiveBannerTop),
                nameof(AdService.ShowRectangleBannerBottomLeft), nameof(AdService.ShowInterstitial)], true
        },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void TheOfferPlaysTheVideoAfterThreeSecondsUnlessDeclined(double declineAt, int rewardAdd, double followUpAt, string[] calls,
        bool paid)
    {
        var (run, offer, shown) = CompletionShown();
        var firstCall = Ads(run).Calls.Count;
        var coins = run.World.Settings.GetInt(StoredKeys.TotalCash);
        var followUp = offer.panels[0];
        // Checking one frame before the expected time and again at it pins the follow-up to a
        // single frame. In the undeclined case it is still off just before 6 s and on at 6 s.
        run.RunUntil(shown + followUpAt - LevelRun.Frame);
        Assert.False(followUp.ActiveSelf);
        run.RunUntil(shown + followUpAt);
        // A late decline calls the button directly because the video covers the screen from 3 s;
        // an early one must pass the UI's own click test.
        if (declineAt >= 3) offer.Transform.Find(RewardOffer.DeclineButton)!.GameObject.GetComponent<Button>()!.Click();
        else if (declineAt >= 0) Assert.True(run.World.UI.Click(RewardOffer.DeclineButton));
        Assert.True(followUp.ActiveSelf);
        Assert.False(offer.panels[1].ActiveSelf);
        Assert.Equal(rewardAdd, run.World.Settings.GetInt(StoredKeys.RewardAdd));

        // By 12 s the follow-up's calls are all in. Declining at 4 s stores Declined and brings
        // the interstitial, yet the 500 coins are still paid because the video had already
        // started.
        run.RunUntil(shown + 12);
        Assert.Equal(calls, CallsSince(run, firstCall));
        Assert.Equal(coins + (paid ? 500 : 0), run.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.Equal(paid ? "1000" : "500", run.Game.totalCoins.Value);
    }

    [Fact]
    public void TheBannersOfTheFollowUpComeBackOneSecondAfterAShownVideo()
    {
        var (run, offer, shown) = CompletionShown(mode: 2);
        var firstCall = Ads(run).Calls.Count;
        run.RunUntil(shown + 7.5);
        var calls = Ads(run).Calls.Skip(firstCall).ToList();
        var hidden = calls.Single(c => c.Operation == nameof(AdService.HideAllBanners));
        var top = calls.Single(c => c.Operation == nameof(AdService.ShowAdaptiveBannerTop));
        // The lower bound is the full second between hiding and showing; the upper one allows two
        // frames for the steps in which the calls are made.
        Assert.InRange(top.RealTime - hidden.RealTime, 1.0, 1.0 + 2 * LevelRun.Frame);
        Assert.True(Ads(run).TopBannerShown && Ads(run).BottomLeftBannerShown);
        Assert.True(offer.panels[0].ActiveSelf);
    }

    [Fact]
    public void AVideoThatIsNotReadyAtThreeSecondsPaysNothingYetCountsAsShown()
    {
        // An earlier video ends 1.5 s after the offer shows, so the next one is still loading at the offer's 3 s.
        var run = LevelRun.Start(mode: 0, level: 3);
        run.Run(2.5);
        Ads(run).ShowRewardedVideo();
        run.Run(AdService.RewardedSeconds - 1.5);
        run.Game.complete.SetActive(true);
        // Two seconds take the run past the earlier video's end at 1.5 s, so its payment is
        // already in the coins read next.
        run.Run(2);
        var coinsAfterEarlierVideo = run.World.Settings.GetInt(StoredKeys.TotalCash);
        // This reaches 3.5 s after the offer showed, just past its attempt at 3 s.
        run.Run(1.5);
        Assert.False(Ads(run).RewardedVideoShowing);
        Assert.Equal(CompleteAds.VideoShown, run.World.Settings.GetInt(StoredKeys.RewardAdd));
        run.Run(10);
        Assert.Equal(coinsAfterEarlierVideo, run.World.Settings.GetInt(StoredKeys.TotalCash));
        var offer = run.Game.complete.GetComponentInChildren<CompleteAds>(true)!;
        Assert.True(offer.panels[0].ActiveSelf);
        Assert.DoesNotContain(Ads(run).Calls.TakeLast(3), c => c.Operation == nameof(AdService.ShowInterstitial));
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(2, 1250, 2)]
    public void EachEarnedRewardAddsFiveHundredAndTheLabelsShowTheDoubledReward(int mode, int coins, int videos)
    {
        var run = LevelRun.Start(mode, level: 3, stored: s => s.SetInt(StoredKeys.TotalCash, coins), opening: false);
        for (var i = 0; i < videos; i++)
        {
            // A video must load before each showing, the second one included, so the wait is
            // inside the loop. With 1250 coins and two videos the total ends at 1250 + 2 * 500 =
            // 2250.
            run.Run(AdService.LoadSeconds + 0.1);
            Ads(run).ShowRewardedVideo();
            run.Run(AdService.RewardedSeconds + 0.1);
        }
        Assert.Equal(coins + 500 * videos, run.World.Settings.GetInt(StoredKeys.TotalCash));
        // The labels show the same fixed text after one video or two; they do not add up as the
        // stored coins do.
        Assert.Equal(RewardHandler.DoubledReward, run.Game.totalCoins.Value);
        Assert.Equal(RewardHandler.DoubledReward, run.Game.totalCoins1.Value);
    }
}
