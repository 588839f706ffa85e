using Stopline.Desktop.Launch;
using Stopline.Desktop.Loop;
using Stopline.Game;

namespace Stopline.Desktop.Soak;

/// <summary><c>--monkey SEED [--events N]</c>: runs the soak on <c>--data-dir</c> or a fresh folder, prints a summary
/// line, and exits 0 when nothing failed or 1 with the failure on stderr.</summary>
internal static class SoakCommand
{
    public const int DefaultEvents = 20_000;

    public static int Run(LaunchOptions options, TextWriter output, TextWriter error)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(output);
        ArgumentNullException.ThrowIfNull(error);
        var seed = options.MonkeySeed ?? throw new ArgumentException("not a soak run", nameof(options));
        var events = options.MonkeyEvents ?? DefaultEvents;
        var fresh = options.DataDir is null;
        var dataDir = options.DataDir ?? Directory.CreateTempSubdirectory("stopline-soak-").FullName;
        var soak = new Soak(dataDir, seed, events);
        var failure = options.Headless ? Headless(soak) : Windowed(soak, options.Window);
        if (failure is not null)
        {
            error.WriteLine($"soak failed: {failure}");
            error.WriteLine($"data folder kept: {dataDir}");
            return 1;
        }
        var stored = soak.World.Settings;
        output.WriteLine($"soak passed: seed {seed}, {events} events, {soak.Frames} frames, {soak.Starts} start(s) of the game; "
            + $"frames by scene: {string.Join(", ", soak.SceneFrames.Select(p => $"{p.Key} {p.Value}"))}; "
            + $"coins {stored.GetInt(StoredKeys.TotalCash)}, progress {string.Join("/", Enumerable.Range(0, StoredKeys.ModeCount).Select(m => stored.GetInt(StoredKeys.Progress(m))))}");
        if (fresh) Directory.Delete(dataDir, recursive: true);
        return 0;
    }

    /// <summary>Runs a soak in the window, drawing every frame; null when it passed, else the failure and where it
    /// happened.</summary>
    public static string? Windowed(Soak soak, (int Width, int Height)? size)
    {
        ArgumentNullException.ThrowIfNull(soak);
        var stall = Watchdog.Run(beat => WindowLoop.Run(soak.World, null, null, size, () =>
        {
            soak.Step();
            beat();
            return soak.Finished ? null : soak.World;
        }), Watchdog.Limit);
        if (stall is not null) return $"{stall} ({soak.Where})";
        return soak.Finished ? soak.Failure : $"the window was closed before the soak finished ({soak.Where})";
    }

    /// <summary>Runs a soak without a window; null when it passed, else the failure and where it happened.</summary>
    public static string? Headless(Soak soak)
    {
        ArgumentNullException.ThrowIfNull(soak);
        var stall = Watchdog.Run(soak.Run, Watchdog.Limit);
        return stall is null ? soak.Failure : $"{stall} ({soak.Where})";
    }
}
