using BenchmarkDotNet.Attributes;
using Stopline.Desktop.Launch;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Bench.Startup;

/// <summary>The game's own start-up work up to a shown main menu, without the splash's 7 s: the world made as the
/// launcher makes it (settings in memory), the main menu built, activated and run for its first frame. The start of
/// the process and the window are timed apart (see bench/README.md); the whole budget is 1.5 s.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class MainMenuStartBenchmark
{
    [Benchmark]
    public World ToMainMenu()
    {
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        world.Scenes.LoadScene(MainMenuScene.Name);
        world.Step(1f / 60f);
        world.Step(1f / 60f);
        if (world.Scenes.ActiveScene.Name != MainMenuScene.Name) throw new InvalidOperationException("the main menu did not start");
        return world;
    }
}
