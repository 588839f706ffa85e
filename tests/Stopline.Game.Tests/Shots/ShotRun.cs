using Stopline.Engine;
using Stopline.Game.Tests.Autopilot;

namespace Stopline.Game.Tests.Shots;

/// <summary>
/// One level driven by the autopilot with one bus from fresh settings, every frame recorded by a <see cref="ShotWatch"/>;
/// runs are kept for the whole test run, so every check of a level and bus shares one drive.
/// </summary>
internal sealed class ShotRun
{
    private static readonly Dictionary<(int, int, int), ShotRun> Runs = [];

    private ShotRun(AutopilotRun run, ShotWatch watch)
    {
        Run = run;
        Watch = watch;
    }

    public AutopilotRun Run { get; }

    public ShotWatch Watch { get; }

    public List<ShotFrame> Frames => Watch.Frames;

    public Gamemanager Game => Run.Game;

    /// <summary>Mode <paramref name="mode"/>, level <paramref name="level"/> driven with bus <paramref name="vehicle"/>
    /// to its result.</summary>
    public static ShotRun Of(int mode, int level, int vehicle)
    {
        if (Runs.TryGetValue((mode, level, vehicle), out var kept)) return kept;
        var key = mode switch { 0 => StoredKeys.Level, 1 => StoredKeys.Level0, _ => StoredKeys.Level1 };
        var run = AutopilotRun.Start(mode, level, vehicle, s => s.SetInt(key, level));
        ShotWatch? watch = null;
        run.RunToResult(() =>
        {
            if (watch is not null) watch.Record(run.World);
            else if (run.Game.PlayerVehicle is not null) watch = new ShotWatch(run.Game);
        });
        watch!.Record(run.World);
        Assert.True(run.Watch.Result == RunResult.Completed, run.Describe());
        return Runs[(mode, level, vehicle)] = new ShotRun(run, watch);
    }

    /// <summary>The frames from <paramref name="from"/> to <paramref name="to"/> seconds of game time.</summary>
    public IEnumerable<ShotFrame> Between(double from, double to) => Frames.Where(f => f.Time >= from && f.Time <= to);

    /// <summary>A frame-by-frame account of what rendered, for a failure message.</summary>
    public string Describe()
    {
        var lines = new List<string>();
        string? last = null;
        foreach (var f in Frames)
        {
            var shot = $"{(f.Camera is null ? "no camera" : f.Camera.GameObject.Name)}{(f.Covered ? " covered" : "")}";
            if (shot != last) lines.Add(FormattableString.Invariant($"{f.Time:F2} {shot}"));
            last = shot;
        }
        return string.Join("; ", lines);
    }
}
