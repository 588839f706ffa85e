using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Shows the bottom-left banner and an interstitial every time its panel is switched on.</summary>
public sealed class Gameplayads : Behaviour
{
    protected override void OnEnable()
    {
        var ads = AdService.Of(World);
        ads.ShowRectangleBannerBottomLeft();
        ads.ShowInterstitial();
    }
}
