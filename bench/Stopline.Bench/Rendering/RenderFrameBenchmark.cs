using BenchmarkDotNet.Attributes;
using Stopline.Desktop.Bench;

namespace Stopline.Bench.Rendering;

/// <summary>One 1280×720 frame of 2,000 visible boxes, drawn through Stopline's renderer and, as the baseline, as a
/// bare loop of the library's cube calls; the Ratio column is the renderer's cost against the bare loop (budget 1.3)
/// and 1000 / Mean the frames per second (budget 60). Needs a display: run under xvfb-run.</summary>
[SimpleJob(launchCount: 1, warmupCount: 5, iterationCount: 15)]
[MedianColumn]
[MemoryDiagnoser]
public class RenderFrameBenchmark
{
    private RenderComparison _comparison = null!;

    [GlobalSetup]
    public void Setup() => _comparison = new RenderComparison();

    [GlobalCleanup]
    public void Cleanup() => _comparison.Dispose();

    [Benchmark]
    public void Renderer() => _comparison.RendererFrame();

    [Benchmark(Baseline = true)]
    public void BareDrawCalls() => _comparison.BareFrame();
}
