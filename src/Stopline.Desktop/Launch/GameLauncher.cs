using Stopline.Desktop.Scenes;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Desktop.Launch;

/// <summary>Builds the world for a run: the settings file, the scenes (the game's build list, then the render
/// test scene) and the first scene to load.</summary>
internal static class GameLauncher
{
    /// <summary>The game scene is the fifth of the build list: splash, main menu, garage, level selection, game.</summary>
    public const int GameSceneIndex = 4;

    /// <summary>A world whose settings live in <paramref name="dataDir"/> (the user's data folder when null), or in
    /// memory when <paramref name="inMemory"/> is set (for tests).</summary>
    public static World CreateWorld(string? dataDir, bool inMemory = false)
    {
        var log = new DebugLog();
        ISettingsMedium medium = inMemory ? new MemorySettingsMedium() : JsonFileSettingsMedium.Open(dataDir ?? DataFolder.Default(), log);
        var world = new World(new SettingsStore(medium), log: log);
        if (!inMemory) CrashReporter.Install(world, dataDir ?? DataFolder.Default());
        BuildList.Register(world);
        world.Scenes.Add(RenderTestScene.Definition);
        PackagesDemoScene.Register(world);
        return world;
    }

    /// <summary>Queues the first scene and applies the start values; null on success, else why it cannot start.</summary>
    public static string? Start(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var scenes = world.Scenes;
        if (options.Scene is { } name)
        {
            if (scenes.IndexOf(name) < 0) return $"no scene '{name}'; scenes: {string.Join(", ", scenes.BuildList.Select(s => s.Name))}";
            scenes.LoadScene(name);
            return null;
        }
        if (!options.StartsInGame)
        {
            scenes.LoadScene(0);
            return null;
        }
        if (scenes.BuildList.Count <= GameSceneIndex || scenes.BuildList[GameSceneIndex] == RenderTestScene.Definition)
            return "the build list has no game scene yet";
        world.Settings.SetInt("Modes", options.Mode ?? 0);
        scenes.LoadScene(GameSceneIndex);
        return null;
    }
}
