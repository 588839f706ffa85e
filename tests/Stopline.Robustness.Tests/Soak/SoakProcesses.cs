using System.Collections.Concurrent;
using System.Globalization;
using Stopline.Engine;

namespace Stopline.Robustness.Tests.Soak;

/// <summary>
/// The headless soaks of <see cref="SoakRunTests"/>, each in its own child process on its own data folder (the game's
/// static values allow one soak per process), started together when the class starts, a third as many at a time as
/// the machine has cores; each test then reads its own run.
/// </summary>
public sealed class SoakProcesses
{
    /// <summary>Enough for each seed to reach the game scene and play in it (the settings page's many buttons keep a
    /// random hand in the main menu a while); the command line runs 20,000.</summary>
    public const int Events = 2000;

    /// <summary>A short soak, for comparing two runs.</summary>
    public const int TraceEvents = 400;

    /// <summary>A player some way in, with coins for a bus in the garage (seed 23 buys one) and levels unlocked in each mode.</summary>
    public const string Played = "{\"version\":1,\"ints\":{\"Level\":4,\"Level0\":3,\"Level1\":2,\"Policy0\":1,\"TotalCash\":5200},\"strings\":{\"Name\":\"Ana\"}}";

    public static readonly SoakRun[] Runs =
    [
        new(1, Events, false), new(2, Events, false), new(3, Events, false), new(4, Events, false), new(5, Events, false),
        new(1234567, Events, false), new(21, Events, true), new(23, Events, true),
        new(7, TraceEvents, false), new(7, TraceEvents, false, Again: true), new(8, TraceEvents, false),
    ];

    private readonly ConcurrentDictionary<SoakRun, SoakResult> _results = new();

    public SoakProcesses()
    {
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 8) };
        Parallel.ForEach(Runs.OrderByDescending(r => r.Events), parallel, run => _results[run] = Start(run));
    }

    public SoakResult this[SoakRun run] => _results[run];

    private static SoakResult Start(SoakRun run)
    {
        using var folder = new DataFolderFixture();
        if (run.Played) File.WriteAllText(folder.SettingsFile, Played);
        var (code, output, errors) = GameProcess.Run(
            ["--headless", "--monkey", Number(run.Seed), "--events", Number(run.Events), "--data-dir", folder.Path], timeoutSeconds: 600);
        var stored = JsonFileSettingsMedium.TryReadFile(folder.SettingsFile, out var problem);
        return new SoakResult(code, output, errors, stored, problem);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

/// <summary>One soak: its seed, its number of events, whether it starts on a played data folder, and
/// <paramref name="Again"/> to run the same soak a second time.</summary>
public sealed record SoakRun(int Seed, int Events, bool Played, bool Again = false);

/// <summary>A finished soak: the game's exit code, output and errors, and the stored values it left (null, with the
/// reason, when the settings file does not read).</summary>
public sealed record SoakResult(int Code, string Output, string Errors, IReadOnlyDictionary<string, object>? Stored, string? Problem);
