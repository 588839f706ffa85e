using Stopline.Desktop.Scenes;
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;

namespace Stopline.Desktop.Launch;

/// <summary>Builds the world for a run: the settings file, the scenes (the game's build list, then the render
/// test scene) and the first scene to load.</summary>
internal static class GameLauncher
{
    /// <summary>A world whose settings live in <paramref name="dataDir"/> (the user's data folder when null), or in
    /// memory when <paramref name="inMemory"/> is set (for tests).</summary>
    public static World CreateWorld(string? dataDir, bool inMemory = false)
    {
        var log = new DebugLog();
        ISettingsMedium medium = inMemory ? new MemorySettingsMedium() : JsonFileSettingsMedium.Open(dataDir ?? DataFolder.Default(), log);
        var world = new World(new SettingsStore(medium), log: log);
        if (!inMemory) CrashReporter.Install(world, dataDir ?? DataFolder.Default());
        BuildList.Register(world);
        PictureQuality.ApplyStored(world);
        world.Scenes.Add(RenderTestScene.Definition);
        PackagesDemoScene.Register(world);
        RoadRulesDemoScene.Register(world);
        return world;
    }

    /// <summary>Queues the first scene and applies the start values; null on success, else why it cannot start.</summary>
    public static string? Start(World world, LaunchOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        var scenes = world.Scenes;
        if (options.Scene is { } asked)
        {
            if (SceneNamed(scenes, asked) is not { } name)
                return $"no scene '{asked}'; scenes: {string.Join(", ", scenes.BuildList.Select(s => s.Name))}";
            scenes.LoadScene(name);
            return null;
        }
        if (!options.StartsInGame)
        {
            scenes.LoadScene(0);
            return null;
        }
        if (options.Vehicle >= Buses.All.Count) return $"--vehicle {options.Vehicle}: there are {Buses.All.Count} vehicles (0 to {Buses.All.Count - 1})";
        world.Settings.SetInt(StoredKeys.Modes, options.Mode ?? 0);
        LevelSelection.LevelNo = options.Level ?? 0;
        Garage._index = options.Vehicle ?? 0;
        scenes.LoadScene(GameScene.Name);
        return null;
    }

    /// <summary>The scene a <c>--scene</c> name means: in any letter case, and "MainMenu" for the main menu, whose
    /// scene name keeps its stored spelling.</summary>
    private static string? SceneNamed(SceneManager scenes, string asked)
    {
        if (asked.Equals("MainMenu", StringComparison.OrdinalIgnoreCase)) return SceneNames.MainMenu;
        return scenes.BuildList.Select(s => s.Name).FirstOrDefault(n => n.Equals(asked, StringComparison.OrdinalIgnoreCase));
    }
}
