namespace Stopline.Game.Scenes.Stops;

/// <summary>The passenger stops of every level: stop zones, walkers, markers and stop cameras.</summary>
public static class StopScenery
{
    public static void Build(GameSceneContext context)
    {
        ArgumentNullException.ThrowIfNull(context);
    }
}
