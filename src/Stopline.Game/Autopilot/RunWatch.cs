using System.Diagnostics;
using Stopline.Engine;
using Stopline.Game.Scenes;

namespace Stopline.Game;

/// <summary>How a watched run ended.</summary>
public enum RunResult
{
    /// <summary>Still going, or it ended before either panel showed and before the time limit.</summary>
    Open,
    Completed,
    Failed,
    Timeout,
}

/// <summary>
/// Watches a run across scene loads: gives every game scene that loads an autopilot when asked to, and decides the
/// run's result once the completion panel shows (after the autopilot has answered its video offer), the failure
/// panel shows, or <see cref="TimeLimit"/> seconds of game time pass without either; it can then quit the game.
/// </summary>
public sealed class RunWatch : Behaviour
{
    /// <summary>Seconds of game time a run may take.</summary>
    public const double TimeLimit = 600;

    private readonly Stopwatch _wall = Stopwatch.StartNew();
    private Autopilot? _pilot;

    public bool Autoplay { get; set; }

    public bool WatchRewardedVideo { get; set; }

    /// <summary>The autopilot goes only by what the screen shows.</summary>
    public bool ScreenOnly { get; set; }

    /// <summary>Quit the game as soon as the result is known.</summary>
    public bool QuitOnResult { get; set; }

    public RunResult Result { get; private set; }

    /// <summary>Raised once, in the frame the result becomes known.</summary>
    public event Action<RunResult>? Decided;

    /// <summary>Real seconds since the watch was installed.</summary>
    public double WallSeconds => _wall.Elapsed.TotalSeconds;

    /// <summary>The autopilot driving the current game scene, if any.</summary>
    public Autopilot? Pilot => _pilot;

    /// <summary>The process exit code for the result: 0 completed, 1 failed, 3 timed out (or still open).</summary>
    public int ExitCode => Result switch
    {
        RunResult.Completed => 0,
        RunResult.Failed => 1,
        _ => 3,
    };

    public static RunWatch Install(World world, bool autoplay, bool quitOnResult, bool watchRewardedVideo = false)
    {
        ArgumentNullException.ThrowIfNull(world);
        var holder = new GameObject(world, "RunWatch");
        holder.DontDestroyOnLoad();
        var watch = holder.AddComponent<RunWatch>();
        watch.Autoplay = autoplay;
        watch.QuitOnResult = quitOnResult;
        watch.WatchRewardedVideo = watchRewardedVideo;
        world.Scenes.SceneLoaded += watch.OnSceneLoaded;
        return watch;
    }

    /// <summary>The run's summary line: result, level, game and wall seconds, the penalties shown in the last game
    /// scene and the stored coins.</summary>
    public string Summary()
    {
        var result = Result switch
        {
            RunResult.Completed => "completed",
            RunResult.Failed => "failed",
            _ => "timeout",
        };
        return FormattableString.Invariant(
            $"result: {result} mode={World.Settings.Mode()} level={LevelSelection.LevelNo} vehicle={Garage._index} game_s={World.Time.Time:F1} wall_s={WallSeconds:F2} penalties={Gamemanager.instacen?.Penalties ?? 0} coins={World.Settings.Coins()}");
    }

    private void OnSceneLoaded(Scene scene)
    {
        _pilot = null;
        if (Autoplay && scene.Name == GameScene.Name) _pilot = Autopilot.Attach(World, WatchRewardedVideo, ScreenOnly);
    }

    protected override void OnDestroy() => World.Scenes.SceneLoaded -= OnSceneLoaded;

    protected override void Update()
    {
        if (Result != RunResult.Open) return;
        Result = Outcome();
        if (Result == RunResult.Open && World.Time.Time >= TimeLimit) Result = RunResult.Timeout;
        if (Result == RunResult.Open) return;
        Decided?.Invoke(Result);
        if (QuitOnResult) World.Device.Quit();
    }

    private RunResult Outcome()
    {
        if (World.Scenes.ActiveScene.Name != GameScene.Name || Gamemanager.instacen is not { } game) return RunResult.Open;
        var level = _pilot is null ? LevelOutcome.Read(game) : _pilot.Finished ? _pilot.Result : LevelResult.Playing;
        return level switch
        {
            LevelResult.Completed => RunResult.Completed,
            LevelResult.Failed => RunResult.Failed,
            _ => RunResult.Open,
        };
    }
}
