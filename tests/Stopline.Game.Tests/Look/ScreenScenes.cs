using Stopline.Engine;
using Stopline.Game.Scenes;
using Stopline.Game.Tests.FrontEnd;
using Stopline.Game.Tests.LevelPlay;

namespace Stopline.Game.Tests.Look;

/// <summary>The game's screens built headless through their real builders, by a short name: the front-end scenes and
/// the game scene in each mode.</summary>
internal static class ScreenScenes
{
    public static readonly TheoryData<string> Names = new()
    {
        "Splash", SceneNames.MainMenu, SceneNames.Garage, SceneNames.LevelSelection, "Game0", "Game1", "Game2",
    };

    /// <summary>The screen built with the stored keys <paramref name="keys"/> sets.</summary>
    public static World Build(string name, Action<SettingsStore>? keys = null) => name.StartsWith("Game", StringComparison.Ordinal)
        ? GameSceneFixture.Start(mode: name[^1] - '0', level: 2, store: keys).World
        : new FrontEndRun(name, keys).World;

    /// <summary>Every screen at each text size.</summary>
    public static TheoryData<string, int> NamesAtTextSizes()
    {
        var data = new TheoryData<string, int>();
        foreach (var name in Names)
            foreach (var size in Preferences.TextSizes)
                data.Add(name, size);
        return data;
    }

    /// <summary>Every component of type <typeparamref name="T"/> in the scene, shown or not.</summary>
    public static IEnumerable<T> All<T>(World world) where T : Component =>
        world.FindObjectsOfType<T>(includeInactive: true);

    /// <summary>The path of names from the root, for messages.</summary>
    public static string PathOf(GameObject go)
    {
        var names = new List<string>();
        for (var t = go.Transform; t is not null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join('/', names);
    }
}
