namespace Stopline.Game;

/// <summary>The external pages the menus open; build settings of the game.</summary>
public static class StoreLinks
{
    public const string PrivacyPolicy = "https://stopline-game.example.com/privacy";
    public const string DeveloperPage = "https://store.example.com/developer/stopline-studio";
    public const string DetailsPagePrefix = "https://store.example.com/details?id=";
    public const string OtherGame = "https://store.example.com/details?id=com.stopline.harbourcrane";

    /// <summary>This game's own store page.</summary>
    public static string DetailsPage(string applicationIdentifier) =>
        DetailsPagePrefix + Uri.EscapeDataString(applicationIdentifier);
}
