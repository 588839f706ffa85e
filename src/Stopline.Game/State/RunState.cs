namespace Stopline.Game;

/// <summary>The values shared between scenes for one run of the game. They start at 0 or empty when the
/// application starts and then survive every scene load.</summary>
public static class RunState
{
    /// <summary>Puts every cross-scene value back to its start; called when a run's world is set up.</summary>
    public static void Reset()
    {
        LevelSelection.LevelNo = 0;
        Garage._index = 0;
        VehicalSelection._index = 0;
        mainmenu.camfar = 0;
        Gamemanager.instacen = null;
        SoundManager.Instance = null;
    }
}
