/*
 * Connects two exception sources, the engine log and the process-wide unhandled-exception event,
 * to a report writer. Both handlers lead to Report, which decides whether to write. Hooks are set
 * in the constructor and last until Dispose.
 */
namespace Stopline.Engine;

/// <summary>The crash reporter's application instance: while it exists, the game's uncaught exceptions reach
/// the reporter, which writes them when its fatal-reporting switch is on.</summary>
public sealed class CrashReportingApp : IDisposable
{
    private readonly CrashReporter _reporter;
    private readonly DebugLog _log;
    private readonly CrashReportWriter _writer = new();

    internal CrashReportingApp(CrashReporter reporter, DebugLog log)
    {
        _reporter = reporter;
        _log = log;
        _log.ExceptionLogged += OnLoggedException;
        AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
    }

    /// <summary>Paths of the reports written so far.</summary>
    public IReadOnlyList<string> Reports => _writer.Written;

    public void Dispose()
    {
        // The process-wide event would otherwise keep this instance alive and reporting after its
        // reporter is gone.
        _log.ExceptionLogged -= OnLoggedException;
        AppDomain.CurrentDomain.UnhandledException -= OnUnhandledException;
    }

    private void OnLoggedException(Exception exception, string context) => Report(exception, context);

    private void OnUnhandledException(object sender, UnhandledExceptionEventArgs e)
    {
        if (e.ExceptionObject is Exception exception) Report(exception, "an unhandled exception of the process");
    }

    private void Report(Exception exception, string context)
    {
        // Both conditions are read for each exception, so switching reporting on or off takes
        // effect at once.
        if (!_reporter.ReportUncaughtExceptionsAsFatal || _reporter.ReportsFolder is not { } folder) return;
        try
        {
            _writer.Write(folder, exception, context);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Goes to the console instead of the log, whose ExceptionLogged event leads back here.
            Console.Error.WriteLine($"[error] crash report not written: {e.Message}");
        }
    }
}
