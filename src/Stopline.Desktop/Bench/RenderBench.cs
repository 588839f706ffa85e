using System.Diagnostics;

namespace Stopline.Desktop.Bench;

/// <summary>The quick form of the render bench: alternating timed rounds of both ways of drawing, then the frame
/// times, frames per second and their ratio, for the median round and for the best round (on a busy machine other
/// work only ever adds time, so the best round is the steadier figure).</summary>
internal static class RenderBench
{
    private const int WarmUp = 30;
    private const int Rounds = 10;

    public static int Run(int? framesPerRound)
    {
        var frames = framesPerRound ?? 100;
        using var comparison = new RenderComparison();
        var ours = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(Time(frames, comparison.RendererFrame));
            bare.Add(Time(frames, comparison.BareFrame));
        }
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++) comparison.RendererFrame();
        var allocated = (GC.GetAllocatedBytesForCurrentThread() - before) / 100.0;
        Console.WriteLine($"boxes: {comparison.Boxes}, visible after culling: {comparison.Visible}, window: {comparison.Screen.X}x{comparison.Screen.Y}, frames per round: {frames}, rounds: {Rounds}");
        Report("median round", Median(ours), Median(bare));
        Report("best round", ours.Min(), bare.Min());
        Console.WriteLine($"managed bytes allocated per renderer frame: {allocated:F0}");
        return 0;
    }

    private static void Report(string which, double ours, double bare) =>
        Console.WriteLine($"{which}: stopline renderer {ours:F3} ms/frame ({1000 / ours:F1} fps), bare draw calls {bare:F3} ms/frame ({1000 / bare:F1} fps), ratio {ours / bare:F3}");

    /// <summary>Mean milliseconds per frame, swap included, after a warm-up.</summary>
    private static double Time(int frames, Action frame)
    {
        var watch = new Stopwatch();
        for (var i = 0; i < WarmUp + frames; i++)
        {
            if (i == WarmUp) watch.Start();
            frame();
        }
        return watch.Elapsed.TotalMilliseconds / frames;
    }

    private static double Median(List<double> values) => values.Order().ElementAt(values.Count / 2);
}
