using Stopline.Engine;

namespace Stopline.Game;

/// <summary>Starts crash reporting: checks the reporter's dependencies when its scene starts and, once they are
/// all available, switches on the reporting of uncaught exceptions as fatal; otherwise logs the status.</summary>
public sealed class int_inliz : Behaviour
{
    protected override void Start() => CrashReporter.Of(World).CheckAndFixDependenciesAsync().ContinueWith(OnDependenciesChecked);

    private void OnDependenciesChecked(DependencyCheck check)
    {
        var status = check.Status;
        if (status != DependencyStatus.Available)
        {
            World.Log.Error($"Could not resolve all crash-reporting dependencies: {status}");
            return;
        }
        var reporter = CrashReporter.Of(World);
        _ = reporter.DefaultInstance;
        reporter.ReportUncaughtExceptionsAsFatal = true;
    }
}
