using BenchmarkDotNet.Attributes;
using Stopline.Engine;

namespace Stopline.Bench.Frames;

/// <summary>One 60 Hz frame of <see cref="SyntheticWorld"/>; the budget is a median under 1 ms.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class WorldFrameBenchmark
{
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = SyntheticWorld.Build();
        _world.Run(2f);
    }

    [Benchmark]
    public void Frame() => _world.Step(1f / 60f);
}
