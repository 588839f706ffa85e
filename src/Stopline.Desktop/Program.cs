/*
 * Starts the program: parses the options, answers the requests that need no game world, then
 * builds a world and runs it in one of three loops. Each early step returns its own exit code,
 * with 2 for a run that could not start. The shot log and the run watcher are attached before the
 * loop, so they are in place from the first frame. When the loop ends or throws, the settings are
 * flushed and the log is closed.
 */
using Stopline.Desktop.Bench;
using Stopline.Desktop.Launch;
using Stopline.Desktop.Loop;
using Stopline.Desktop.Soak;
using Stopline.Desktop.UI;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop;

internal static class Program
{
    private static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (parsed.Options is not { } options)
        {
            Console.Error.WriteLine(parsed.Error);
            Console.Error.WriteLine(Usage.Text);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(Usage.Text);
            return 0;
        }
        if (options.Version)
        {
            Console.WriteLine($"Stopline {GameVersion.Text}");
            return 0;
        }
        // Stands before the display check, so the soak starts without a display even when
        // --headless is not given.
        if (options.LevelSoakSeed is { } soakSeed) return LevelSoakCommand.Run(soakSeed, Console.Out);
        if (!options.Headless && !DisplayCheck.HasDisplay(Environment.GetEnvironmentVariable))
        {
            Console.Error.WriteLine(DisplayCheck.Message);
            return 2;
        }
        // The parser lets these modes be combined and the first match wins: --bench-render with
        // --write-icon only runs the bench.
        if (options.BenchRender) return RenderBench.Run(options.Frames);
        if (options.WriteIcon is { } icon) return AppIcon.Write(icon);
        if (options.BenchScene) return SceneBench.Run(options.Frames);
        if (options.MonkeySeed is not null) return SoakCommand.Run(options, Console.Out, Console.Error);
        World world;
        try
        {
            world = GameLauncher.CreateWorld(options.DataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot use the data folder {options.DataDir ?? DataFolder.Default()}: {e.Message}");
            return 2;
        }
        if (GameLauncher.Start(world, options) is { } problem)
        {
            Console.Error.WriteLine(problem);
            return 2;
        }
        FileStream? shotLogFile = null;
        try
        {
            // Create empties an existing file, and FileShare.Read lets other programs read the log
            // while the run writes it, through a 64 KB buffer.
            if (options.ShotLog is { } path) shotLogFile = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read, 1 << 16);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"cannot write the shot log {options.ShotLog}: {e.Message}");
            return 2;
        }
        var shotLog = shotLogFile is null ? null : ShotLogRecorder.Install(world, shotLogFile);
        var watch = RunWatch.Install(world, options.Autoplay, options.QuitOnComplete);
        watch.ScreenOnly = options.ScreenOnly;
        // Headless runs print the summary as soon as the result is known (a watcher may act on that moment), or at the end.
        var summarized = false;
        watch.Decided += _ =>
        {
            if (!options.Headless) return;
            Console.WriteLine(watch.Summary());
            summarized = true;
        };
        // Ctrl+C ends the run like the game's own quit, so the settings are written.
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            world.Device.Quit();
        };
        try
        {
            // ShotsDir cannot be null in the second case, because OptionParser.Check accepts
            // --shots-at only together with --shots-dir.
            var code = options.Headless ? HeadlessLoop.Run(world, options.Frames)
                : options.ShotsAt is { } shots ? FrameShots.Run(world, shots, options.ShotsDir!, options.Window, options.DebugOverlay)
                : WindowLoop.Run(world, options.Frames, options.Screenshot, options.Window, overlay: options.DebugOverlay);
            // The loops return 0 however the level went, so the result of the game has to come
            // from the watcher.
            return options.QuitOnComplete ? watch.ExitCode : code;
        }
        finally
        {
            world.Settings.Flush();
            // The recorder goes before the stream it was given, so the file is still open while it
            // finishes.
            shotLog?.Dispose();
            shotLogFile?.Dispose();
            // Covers runs that end undecided, for example when --frames is used up.
            if (options.Headless && !summarized) Console.WriteLine(watch.Summary());
        }
    }
}
