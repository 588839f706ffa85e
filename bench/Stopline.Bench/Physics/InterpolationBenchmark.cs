using BenchmarkDotNet.Attributes;
using Stopline.Bench.GameScene;
using Stopline.Engine;

namespace Stopline.Bench.Physics;

/// <summary>What drawing bodies between fixed steps adds to a frame: a 144 Hz frame (a fixed step every two or
/// three frames) of <see cref="PhysicsScene"/>'s 30 bodies and of the running city level, with body interpolation
/// off and on.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class InterpolationBenchmark
{
    private const float Frame = 1f / 144f;

    private World _physics = null!;
    private World _city = null!;

    [Params(false, true)]
    public bool Interpolation { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _physics = PhysicsScene.Build();
        _physics.Physics.Interpolation = Interpolation;
        _physics.Run(2f, Frame);
        _city = GameSceneBenchmark.Started(0);
        _city.Physics.Interpolation = Interpolation;
        _city.Run(2f, Frame);
    }

    [Benchmark]
    public void PhysicsSceneFrame() => _physics.Step(Frame);

    [Benchmark]
    public void CityFrame() => _city.Step(Frame);
}
