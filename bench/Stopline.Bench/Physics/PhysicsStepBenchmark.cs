using System.Numerics;
using BenchmarkDotNet.Attributes;
using Stopline.Engine;

namespace Stopline.Bench.Physics;

/// <summary>One fixed step of <see cref="PhysicsScene"/> (a frame of exactly 0.02 s), and 30 chase-camera rays of
/// 12 m; the step's budget is well under 0.2 ms.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class PhysicsStepBenchmark
{
    private World _world = null!;
    private Vector3[] _origins = [];

    [GlobalSetup]
    public void Setup()
    {
        _world = PhysicsScene.Build();
        _world.Run(2f, 0.02f);
        _origins = [.. _world.Physics.Bodies.Select(b => b.Transform.Position)];
    }

    [Benchmark]
    public void Step() => _world.Step(0.02f);

    [Benchmark]
    public int CameraRays()
    {
        var hits = 0;
        foreach (var origin in _origins)
            if (_world.Physics.Raycast(origin, new Vector3(0, 0.3f, -1f), 12f, out _)) hits++;
        return hits;
    }
}
