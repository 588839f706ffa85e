/*
 * Switches the pause or fail panel on three times in a running level and checks, through the ad
 * service's call log, that every switch-on asks for its ads again.
 */
using Stopline.Engine;
using Stopline.Game.Tests.Zones;

namespace Stopline.Game.Tests.Services;

public class InLevelAdTests
{
    [Theory]
    [InlineData("pause")]
    [InlineData("fail")]
    public void APanelWithAdsShowsThemEachTimeItIsSwitchedOn(string field)
    {
        var run = LevelRun.Start(mode: 0, level: 2);
        var panel = (GameObject)typeof(Gamemanager).GetField(field)!.GetValue(run.Game)!;
        var ads = AdService.Of(run.World);
        // Calls made while the level started are left out, so three switch-ons must give exactly
        // six: banner then interstitial, three times.
        var before = ads.Calls.Count;
        for (var i = 0; i < 3; i++)
        {
            panel.SetActive(true);
            run.Run(0.2);
            panel.SetActive(false);
            run.Run(0.2);
        }
        string[] each = [nameof(AdService.ShowRectangleBannerBottomLeft), nameof(AdService.ShowInterstitial)];
        Assert.Equal([.. each, .. each, .. each], ads.Calls.Skip(before).Select(c => c.Operation));
    }
}
