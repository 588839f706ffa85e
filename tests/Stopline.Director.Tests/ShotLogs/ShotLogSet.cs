using System.Collections.Concurrent;
using System.Globalization;
using Stopline.Robustness.Tests;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>
/// The shot logs of all 75 runs (every level of every mode with each bus), made once for every invariant: the built
/// game runs each headless with the autopilot in a child process (the game's static values allow one level per
/// process), several at a time, each writing its log with --shot-log; the logs are then read in parallel.
/// </summary>
public sealed class ShotLogSet : IDisposable
{
    private const int TimeoutSeconds = 300;

    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-shots-").FullName;
    private readonly ConcurrentDictionary<RunKey, ShotRun> _runs = new();

    public ShotLogSet()
    {
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 2, 2, 8) };
        Parallel.ForEach(RunKey.All, parallel, key => _runs[key] = Make(key));
    }

    internal ShotRun this[RunKey key] => _runs[key];

    internal ShotRun Get(int mode, int level, int vehicle) => _runs[new RunKey(mode, level, vehicle)];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ShotRun Make(RunKey key)
    {
        var name = $"m{key.Mode}l{key.Level}v{key.Vehicle}";
        var log = Path.Combine(_folder, name + ".jsonl");
        var data = Path.Combine(_folder, name);
        var (code, output, errors) = GameProcess.Run(
        [
            "--headless", "--autoplay", "--quit-on-complete", "--data-dir", data, "--shot-log", log,
            "--mode", Number(key.Mode), "--level", Number(key.Level), "--vehicle", Number(key.Vehicle),
        ], timeoutSeconds: TimeoutSeconds);
        var result = output.Split('\n').LastOrDefault(l => l.StartsWith("result: ", StringComparison.Ordinal)) ?? $"exit {code}: {errors}";
        var run = ShotRun.Read(key, result, File.ReadLines(log));
        File.Delete(log);
        return run;
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

[CollectionDefinition(Name)]
public sealed class ShotLogCollection : ICollectionFixture<ShotLogSet>
{
    public const string Name = "shot logs";
}
