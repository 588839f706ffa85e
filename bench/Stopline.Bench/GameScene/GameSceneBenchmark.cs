using BenchmarkDotNet.Attributes;
using Stopline.Engine;
using Stopline.Game;
using TheGameScene = Stopline.Game.Scenes.GameScene;

namespace Stopline.Bench.GameScene;

/// <summary>
/// The game scene with the objects of all 25 levels: building and starting it (budget 300 ms), reloading it as
/// <c>Restart</c> does (budget 200 ms), and one 60 Hz engine frame of the running level (budget 1 ms), in the city and
/// the offroad mode.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class GameSceneBenchmark
{
    private const float Frame = 1f / 60f;

    private World _running = null!;
    private World _reloading = null!;

    [Params(0, 1)]
    public int Mode { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _running = Started(Mode);
        _running.Run(2f, Frame);
        _reloading = Started(Mode);
    }

    [Benchmark]
    public World Build() => Started(Mode);

    [Benchmark]
    public void Reload()
    {
        Gamemanager.instacen!.Restart();
        _reloading.Step(Frame);
        _reloading.Step(0);
        _reloading.Step(0.02f);
    }

    [Benchmark]
    public void RunningFrame() => _running.Step(Frame);

    /// <summary>A world with the game scene loaded, started and its level set up (the map copy is made 0.01 s in).</summary>
    internal static World Started(int mode)
    {
        var world = new World();
        world.Settings.SetInt(StoredKeys.Modes, mode);
        LevelSelection.LevelNo = 1;
        Garage._index = 0;
        world.Scenes.Add(TheGameScene.Definition);
        world.Scenes.LoadScene(TheGameScene.Name);
        world.Step(Frame);
        world.Step(0);
        world.Step(0.02f);
        return world;
    }
}
