using BenchmarkDotNet.Attributes;
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;
using TheGameScene = Stopline.Game.Scenes.GameScene;

namespace Stopline.Bench.GameScene;

/// <summary>One 60 Hz engine frame of the running game scene at the busiest level of each mode (budget 1 ms): the
/// level that, two seconds in, has the most active objects, found in the set-up by starting every level of the mode.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class BusiestLevelFrameBenchmark
{
    private const float Frame = 1f / 60f;

    private World _running = null!;

    [Params(0, 1, 2)]
    public int Mode { get; set; }

    /// <summary>The level chosen, for the report.</summary>
    public int Busiest { get; private set; }

    [GlobalSetup]
    public void Setup()
    {
        var levels = Mode switch
        {
            0 => CityLevels.All.Count,
            1 => OffroadLevels.All.Count,
            _ => RoadWorksLevels.All.Count,
        };
        var most = -1;
        for (var level = 0; level < levels; level++)
        {
            var count = ActiveObjects(Running(level));
            if (count <= most) continue;
            (most, Busiest) = (count, level);
        }
        _running = Running(Busiest);
        Console.WriteLine($"// mode {Mode}: busiest level {Busiest} with {most} active objects");
    }

    [Benchmark]
    public void RunningFrame() => _running.Step(Frame);

    /// <summary>The game scene started on <paramref name="level"/> of the mode and run for two seconds.</summary>
    private World Running(int level)
    {
        var world = new World(log: new DebugLog { Echo = false });
        world.Settings.SetInt(StoredKeys.Modes, Mode);
        LevelSelection.LevelNo = level;
        Garage._index = 0;
        world.Scenes.Add(TheGameScene.Definition);
        world.Scenes.LoadScene(TheGameScene.Name);
        world.Run(2f, Frame);
        return world;
    }

    private static int ActiveObjects(World world) => world.Roots.Sum(ActiveObjects);

    private static int ActiveObjects(GameObject go) =>
        go.ActiveInHierarchy ? 1 + go.Transform.Children.Sum(child => ActiveObjects(child.GameObject)) : 0;
}
