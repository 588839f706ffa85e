using System.Collections.Concurrent;
using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.ScreenTrial;

/// <summary>
/// The first two minutes of every level with each bus, driven by the autopilot going only by what the screen shows
/// (--screen-only), each headless in a child process from a fresh data folder, with its shot log and summary line.
/// </summary>
public sealed class ScreenTrialSet : IDisposable
{
    /// <summary>Two minutes of game time at the headless frame time of 1/60 s.</summary>
    public const int Frames = 2 * 60 * 60;

    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-screen-").FullName;
    private readonly ConcurrentDictionary<RunKey, ShotRun> _runs = new();

    public ScreenTrialSet()
    {
        Parallel.ForEach(RunKey.All, GameProcess.Parallel, key => _runs[key] = Run(key));
    }

    internal ShotRun this[RunKey key] => _runs[key];

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private ShotRun Run(RunKey key)
    {
        var name = $"m{key.Mode}l{key.Level}v{key.Vehicle}";
        var log = Path.Combine(_folder, name + ".jsonl");
        var (code, output, errors) = GameProcess.Run(
        [
            "--headless", "--screen-only", "--quit-on-complete", "--frames", GameProcess.Number(Frames),
            "--data-dir", Path.Combine(_folder, name), "--shot-log", log, .. GameProcess.LevelArguments(key),
        ]);
        var run = ShotRun.Read(key, GameProcess.Summary(code, output, errors), File.Exists(log) ? File.ReadLines(log) : []);
        File.Delete(log);
        return run;
    }
}

[CollectionDefinition(Name)]
public sealed class ScreenTrialCollection : ICollectionFixture<ScreenTrialSet>
{
    public const string Name = "screen trial";
}
