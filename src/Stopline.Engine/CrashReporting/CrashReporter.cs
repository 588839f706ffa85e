namespace Stopline.Engine;

/// <summary>
/// The crash-reporting service of a world. <see cref="Install"/> gives it the data folder (the desktop passes the
/// user's data folder, tests a temporary one). Its dependency check confirms that the folder can be written;
/// <see cref="DefaultInstance"/> hooks the game's uncaught exceptions (those the engine logs from callbacks, and
/// unhandled ones of the process); with <see cref="ReportUncaughtExceptionsAsFatal"/> on, each of them is written
/// as a report file (time, message, stack) into the folder's <c>crash-reports</c>.
/// </summary>
public sealed class CrashReporter : IDisposable
{
    public const string ReportsFolderName = "crash-reports";

    private readonly World _world;
    private readonly List<DependencyCheck> _pending = [];
    private CrashReportingApp? _app;
    private bool _relayStarted;

    private CrashReporter(World world, string? dataFolder)
    {
        _world = world;
        DataFolder = dataFolder;
    }

    /// <summary>Installs the service for <paramref name="world"/> with the folder reports go under.</summary>
    public static CrashReporter Install(World world, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentException.ThrowIfNullOrWhiteSpace(dataFolder);
        world.GetService<CrashReporter>()?.Dispose();
        var reporter = new CrashReporter(world, Path.GetFullPath(dataFolder));
        world.SetService(reporter);
        return reporter;
    }

    /// <summary>The world's service; without <see cref="Install"/> it has no data folder and its check fails.</summary>
    public static CrashReporter Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return world.GetOrAddService(w => new CrashReporter(w, null));
    }

    public string? DataFolder { get; }

    public string? ReportsFolder => DataFolder is null ? null : Path.Combine(DataFolder, ReportsFolderName);

    /// <summary>When on (and <see cref="DefaultInstance"/> exists), uncaught exceptions are written as reports.</summary>
    public bool ReportUncaughtExceptionsAsFatal { get; set; }

    /// <summary>The service's application instance, created on first use; it listens for uncaught exceptions.</summary>
    public CrashReportingApp DefaultInstance => _app ??= new CrashReportingApp(this, _world.Log);

    /// <summary>Checks in the background that the reports folder exists (creating it) and can be written.</summary>
    public DependencyCheck CheckAndFixDependenciesAsync()
    {
        var folder = ReportsFolder;
        var check = new DependencyCheck(Task.Run(() => DependencyProbe.Check(folder)));
        _pending.Add(check);
        if (!_relayStarted) StartRelay();
        return check;
    }

    public void Dispose()
    {
        _app?.Dispose();
        _app = null;
    }

    /// <summary>Runs the handlers of finished checks on the game thread.</summary>
    internal void CompleteChecks() => _pending.RemoveAll(c => c.TryComplete(_world.Log));

    private void StartRelay()
    {
        _relayStarted = true;
        var go = new GameObject(_world, "CrashReporting");
        go.DontDestroyOnLoad();
        go.AddComponent<CrashReportingRelay>().Reporter = this;
    }
}
