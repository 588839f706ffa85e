using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>
/// The shot logs of all 75 runs (every level of every mode with each bus), made once for every invariant: the built
/// game runs each headless with the autopilot in a child process (the game's static values allow one level per
/// process), a third as many at a time as the machine has cores and below normal priority, so that other test runs
/// keep their pace; each writes its log with --shot-log, and the logs are read in parallel.
/// </summary>
public sealed class ShotLogSet : IDisposable
{
    private const int TimeoutSeconds = 300;

    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-shots-").FullName;
    private readonly ConcurrentDictionary<RunKey, ShotRun> _runs = new();

    public ShotLogSet()
    {
        var parallel = new ParallelOptions { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 8) };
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
        var (code, output, errors) = RunGame(
        [
            "--headless", "--autoplay", "--quit-on-complete", "--data-dir", data, "--shot-log", log,
            "--mode", Number(key.Mode), "--level", Number(key.Level), "--vehicle", Number(key.Vehicle),
        ]);
        var result = output.Split('\n').LastOrDefault(l => l.StartsWith("result: ", StringComparison.Ordinal)) ?? $"exit {code}: {errors}";
        var run = ShotRun.Read(key, result, File.ReadLines(log));
        File.Delete(log);
        return run;
    }

    /// <summary>The built game (beside the tests) run by dotnet below normal priority; its exit code, stdout and stderr.</summary>
    private static (int Code, string Output, string Errors) RunGame(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stopline.Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        game.PriorityClass = ProcessPriorityClass.BelowNormal;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(TimeoutSeconds)))
        {
            game.Kill();
            game.WaitForExit();
        }
        return (game.ExitCode, output.Result, errors.Result);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}

[CollectionDefinition(Name)]
public sealed class ShotLogCollection : ICollectionFixture<ShotLogSet>
{
    public const string Name = "shot logs";
}
