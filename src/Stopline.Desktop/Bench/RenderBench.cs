using System.Diagnostics;

namespace Stopline.Desktop.Bench;

/// <summary>The quick form of the render bench: alternating timed rounds of both ways of drawing, then the frame
/// times, frames per second and their ratio.</summary>
internal static class RenderBench
{
    private const int WarmUp = 30;
    private const int Rounds = 3;

    public static int Run(int? framesPerRound)
    {
        var frames = framesPerRound ?? 300;
        using var comparison = new RenderComparison();
        var ours = new List<double>();
        var bare = new List<double>();
        for (var round = 0; round < Rounds; round++)
        {
            ours.Add(Time(frames, comparison.RendererFrame));
            bare.Add(Time(frames, comparison.BareFrame));
        }
        double o = Median(ours), b = Median(bare);
        Console.WriteLine($"boxes: {comparison.Boxes}, visible after culling: {comparison.Visible}, window: {comparison.Screen.X}x{comparison.Screen.Y}, frames per round: {frames}, rounds: {Rounds}");
        Console.WriteLine($"stopline renderer: {o:F3} ms/frame ({1000 / o:F1} fps)");
        Console.WriteLine($"bare draw calls:   {b:F3} ms/frame ({1000 / b:F1} fps)");
        Console.WriteLine($"ratio renderer/bare: {o / b:F3}");
        return 0;
    }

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
