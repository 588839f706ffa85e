using System.Collections.Concurrent;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>
/// The shot logs of all 75 runs (every level of every mode with each bus), made once for every invariant: the built
/// game runs each headless with the autopilot in a child process (the game's static values allow one level per
/// process), a third as many at a time as the machine has cores and below normal priority, so that other test runs
/// keep their pace; each writes its log with --shot-log, and the logs are read in parallel.
/// </summary>
public sealed class ShotLogSet : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-shots-").FullName;
    private readonly ConcurrentDictionary<RunKey, ShotRun> _runs = new();

    public ShotLogSet()
    {
        Parallel.ForEach(RunKey.All, GameProcess.Parallel, key => _runs[key] = Make(key));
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
            .. GameProcess.LevelArguments(key),
        ]);
        var result = GameProcess.Summary(code, output, errors);
        var run = ShotRun.Read(key, result, File.ReadLines(log));
        File.Delete(log);
        return run;
    }
}

[CollectionDefinition(Name)]
public sealed class ShotLogCollection : ICollectionFixture<ShotLogSet>
{
    public const string Name = "shot logs";
}
