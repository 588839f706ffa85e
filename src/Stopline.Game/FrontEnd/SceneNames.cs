namespace Stopline.Game;

/// <summary>The names the front end loads its scenes by.</summary>
public static class SceneNames
{
    public const string MainMenu = "MianMenu";
    public const string Garage = "Garage";
    public const string LevelSelection = "LevelSelection";
}
