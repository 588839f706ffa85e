namespace Stopline.Game;

/// <summary>How a level stands, as its panels show it.</summary>
public enum LevelResult
{
    Playing,
    Completed,
    Failed,
}

/// <summary>Reads the outcome of the running level off the level-play controller's panels.</summary>
public static class LevelOutcome
{
    public static LevelResult Read(Gamemanager game)
    {
        ArgumentNullException.ThrowIfNull(game);
        if (game.fail.ActiveInHierarchy) return LevelResult.Failed;
        if (game.complete.ActiveInHierarchy || game.completeM3.ActiveInHierarchy) return LevelResult.Completed;
        return LevelResult.Playing;
    }
}
