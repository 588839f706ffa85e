using Stopline.Engine;

namespace Stopline.Game;

/// <summary>The panel after the rewarded-video offer: picks its ads from the offer's stored outcome.</summary>
public sealed class Reqaededadd : Behaviour
{
    protected override void Start()
    {
        World.Time.TimeScale = 1f;
        var ads = AdService.Of(World);
        if (World.Settings.GetInt(StoredKeys.RewardAdd) == CompleteAds.Declined)
        {
            World.Log.Info("Nothing");
            ads.ShowAdaptiveBannerTop();
            ads.ShowRectangleBannerBottomLeft();
            ads.ShowInterstitial();
            World.Log.Info("01");
        }
        if (World.Settings.GetInt(StoredKeys.RewardAdd) == CompleteAds.VideoShown)
        {
            ads.HideAllBanners();
            Invoke(nameof(Delay0), 1f);
            World.Log.Info("02");
        }
    }

    /// <summary>Delayed call, 1 s after start when the video was shown.</summary>
    public void Delay0()
    {
        var ads = AdService.Of(World);
        ads.ShowAdaptiveBannerTop();
        ads.ShowRectangleBannerBottomLeft();
    }
}
