using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Where the menus show ads, each placement with its ad operations in order.</summary>
public static class MenuAdPlacements
{
    /// <summary>Main menu start.</summary>
    public static void MainMenuStarted(World world) => AdService.Of(world).ShowAdaptiveBannerTop();

    /// <summary>Main menu, half a second after Play, as the garage loads.</summary>
    public static void MainMenuLeft(World world) => AdService.Of(world).HideBottomLeftBanner();

    /// <summary>Garage, the moment a vehicle is selected.</summary>
    public static void VehicleSelected(World world) => AdService.Of(world).ShowInterstitial();

    /// <summary>Garage, half a second after a vehicle is selected.</summary>
    public static void VehicleSelectedAfterHalfASecond(World world) => AdService.Of(world).ShowRectangleBannerBottomLeft();

    /// <summary>Garage, four seconds after a vehicle is selected, as the level selection loads.</summary>
    public static void GarageLeft(World world) => AdService.Of(world).HideBottomLeftBanner();

    /// <summary>Level selection, a level chosen.</summary>
    public static void LevelChosen(World world)
    {
        var ads = AdService.Of(world);
        ads.ShowRectangleBannerBottomLeft();
        ads.ShowInterstitial();
    }
}
