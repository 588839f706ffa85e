using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.LevelPlay;

/// <summary>Loads the real game scene headless with the given stored mode and static values, stepping at a fixed
/// frame time.</summary>
internal sealed class GameSceneFixture
{
    public const float Frame = 1f / 60f;

    private GameSceneFixture(World world)
    {
        World = world;
        Manager = Gamemanager.instacen!;
    }

    public World World { get; }

    public Gamemanager Manager { get; }

    /// <summary>Builds and starts the scene: stored "Modes" = <paramref name="mode"/>, level
    /// <paramref name="level"/>, vehicle <paramref name="vehicle"/> and memory tier <paramref name="tier"/>.</summary>
    public static GameSceneFixture Start(int mode, int level, int vehicle = 0, int tier = 0, Action<SettingsStore>? store = null)
    {
        var world = new World();
        world.Settings.SetInt(StoredKeys.Modes, mode);
        store?.Invoke(world.Settings);
        LevelSelection.LevelNo = level;
        Garage._index = vehicle;
        mainmenu.camfar = tier;
        world.Scenes.Add(GameScene.Definition);
        world.Scenes.Add(SceneDefinition.Of(SceneNames.MainMenu, _ => { }));
        world.Scenes.Add(SceneDefinition.Of(SceneNames.LevelSelection, _ => { }));
        world.Scenes.LoadScene(GameScene.Name);
        // One frame builds the scene, the next (taking no time) starts it.
        world.Step(Frame);
        world.Step(0);
        var fixture = new GameSceneFixture(world);
        Assert.Same(world, fixture.Manager.World);
        return fixture;
    }

    /// <summary>Steps the world until <paramref name="seconds"/> of game time have passed since the last call.</summary>
    public void Run(float seconds) => World.Run(seconds, Frame);

    public GameObject Vehicle => Manager.player[Garage._index];
}
