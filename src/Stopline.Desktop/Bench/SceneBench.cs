using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Stopline.Desktop.Launch;
using Stopline.Desktop.Loop;
using Stopline.Desktop.Rendering;
using Stopline.Desktop.UI;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Bench;

/// <summary>The real game in an uncapped 1280×720 window: each mode's busiest level (the level with the most active
/// objects two seconds in, as BusiestLevelFrameBenchmark finds them) driven by the autopilot, drawn with each
/// picture setting in turn and, between them, the 2,000-box bare loop, in alternating rounds of a fixed number of
/// frames so that every setting sees the same stretch of the level and the same moments of machine load; a level
/// that ends is started again. Prints per level and setting the median and 95th-percentile frame time and their
/// ratios to the bare loop's median, the managed bytes allocated per drawn frame, and the process's peak memory.</summary>
internal static class SceneBench
{
    private const int Rounds = 6;
    private const int WarmUpFrames = 60;

    private static readonly (int Mode, int Level)[] Levels = [(0, 5), (1, 0), (2, 3)];

    private static readonly (string Name, PictureSettings Settings)[] Pictures =
    [
        ("before (no shadows, smoothing or detail)", PictureSettings.Plain),
        ("low", PictureSettings.Low),
        ("medium", PictureSettings.Medium),
        ("high", PictureSettings.High),
    ];

    public static int Run(int? framesPerRound)
    {
        var frames = framesPerRound ?? 40;
        WindowLoop.Open(vsync: false);
        Raylib.SetTargetFPS(0);
        try
        {
            var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            var bare = new BareCubeLoop(BenchScene.Build());
            using var fonts = new Fonts(_ => { });
            using var renderer = new SceneRenderer();
            var drawing = new GameFrame(renderer, new UiRenderer(fonts), screen);
            Console.WriteLine($"window {screen.X}x{screen.Y}, uncapped; {Rounds} rounds of {frames} frames per setting and of the bare loop ({bare.Boxes} boxes)");
            foreach (var (mode, level) in Levels) Measure(mode, level, frames, drawing, bare);
            Console.WriteLine($"peak memory of the process: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024 * 1024)} MB");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static void Measure(int mode, int level, int frames, GameFrame drawing, BareCubeLoop bare)
    {
        var (world, watch) = Play(mode, level);
        var plays = 1;
        drawing.Renderer.Override = PictureSettings.Medium;
        for (var i = 0; i < WarmUpFrames; i++) drawing.Run(world);
        var times = Pictures.Select(_ => new List<double>()).ToArray();
        var bareTimes = new List<double>();
        long allocated = 0;
        var drawn = 0;
        for (var round = 0; round < Rounds; round++)
        {
            for (var p = 0; p < Pictures.Length; p++)
            {
                drawing.Renderer.Override = Pictures[p].Settings;
                for (var i = 0; i < frames; i++)
                {
                    times[p].Add(drawing.Run(world));
                    allocated += drawing.LastAllocated;
                    drawn++;
                    // Only the level in play counts: once it ends, it starts again.
                    if (watch.Result == RunResult.Open) continue;
                    (world, watch) = Play(mode, level);
                    plays++;
                    for (var w = 0; w < WarmUpFrames; w++) drawing.Run(world);
                }
            }
            for (var i = 0; i < frames; i++) bareTimes.Add(Timed(bare.Frame));
        }
        var bareMedian = Percentile(bareTimes, 0.5);
        Console.WriteLine($"mode {mode} level {level} (played {plays} time(s); {drawing.Renderer.DrawnCount} meshes drawn, {drawing.Renderer.CasterCount} shadow casters in the last frame):");
        Console.WriteLine($"  bare loop: median {bareMedian:F2} ms, p95 {Percentile(bareTimes, 0.95):F2} ms");
        for (var p = 0; p < Pictures.Length; p++)
        {
            double median = Percentile(times[p], 0.5), p95 = Percentile(times[p], 0.95);
            Console.WriteLine($"  {Pictures[p].Name}: median {median:F2} ms ({1000 / median:F0} fps), p95 {p95:F2} ms; ratio to the bare loop {median / bareMedian:F2} (p95 {p95 / bareMedian:F2})");
        }
        Console.WriteLine($"  managed bytes allocated per drawn frame: {(double)allocated / drawn:F1}");
    }

    /// <summary>A fresh world playing the level under the autopilot, as the window runs it.</summary>
    private static (World World, RunWatch Watch) Play(int mode, int level)
    {
        var world = GameLauncher.CreateWorld(null, inMemory: true);
        GameLauncher.Start(world, new LaunchOptions { Mode = mode, Level = level });
        var watch = RunWatch.Install(world, autoplay: true, quitOnResult: false);
        world.Physics.Interpolation = true;
        return (world, watch);
    }

    private static double Timed(Action frame)
    {
        var watch = Stopwatch.StartNew();
        frame();
        return watch.Elapsed.TotalMilliseconds;
    }

    private static double Percentile(List<double> values, double fraction)
    {
        var sorted = values.Order().ToList();
        return sorted[Math.Min(sorted.Count - 1, (int)(fraction * sorted.Count))];
    }

    /// <summary>One frame of the game as the window plays it: step by the last frame's real time, then draw the scene
    /// and the interface.</summary>
    private sealed class GameFrame(SceneRenderer renderer, UiRenderer ui, Vector2 screen)
    {
        private readonly UiFrame _frame = new();
        private double _last = 1000.0 / 60;

        public SceneRenderer Renderer => renderer;

        /// <summary>Managed bytes the drawing of the last frame allocated.</summary>
        public long LastAllocated { get; private set; }

        /// <summary>Runs a frame; returns its milliseconds, buffer swap included.</summary>
        public double Run(World world)
        {
            var watch = Stopwatch.StartNew();
            world.UI.ScreenSize = screen;
            world.Step((float)Math.Min(_last / 1000, WindowLoop.MaxFrameTime));
            var before = GC.GetAllocatedBytesForCurrentThread();
            _frame.Capture(world);
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Draw(world, screen, Vector3.Zero);
            ui.Draw(_frame, world.Time.UnscaledTime);
            LastAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
            Raylib.EndDrawing();
            _last = watch.Elapsed.TotalMilliseconds;
            return _last;
        }
    }
}
