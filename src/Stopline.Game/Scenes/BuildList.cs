using Stopline.Engine;

namespace Stopline.Game.Scenes;

/// <summary>The game's scenes in build order; the first is shown at start. Registering them starts a run, so the
/// cross-scene values are reset here.</summary>
public static class BuildList
{
    public static void Register(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        RunState.Reset();
        world.Scenes.Add(SplashScene.Definition);
        world.Scenes.Add(MainMenuScene.Definition);
        world.Scenes.Add(GarageScene.Definition);
        world.Scenes.Add(LevelSelectionScene.Definition);
        world.Scenes.Add(GameScene.Definition);
    }
}
