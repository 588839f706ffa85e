/*
 * Tests that exceptions thrown in a behaviour's Update become report files without stopping the
 * world. The constructor installs a reporter on a temporary folder and adds a Thrower; a test arms
 * it, runs the world and counts the files written.
 */
namespace Stopline.Engine.Tests.CrashReporting;

public sealed class CrashReportTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly World _world = new();
    private readonly CrashReporter _reporter;
    private readonly Thrower _thrower;

    public CrashReportTests()
    {
        _world.Log.Echo = false;
        _reporter = CrashReporter.Install(_world, _folder.Path);
        _thrower = new GameObject(_world, "Thrower").AddComponent<Thrower>();
    }

    public void Dispose()
    {
        // The reporter goes first, so that it is shut down before the folder it writes to is
        // deleted.
        _reporter.Dispose();
        _folder.Dispose();
    }

    /// <summary>
    /// A reports folder that is unset or does not exist counts as no reports.
    /// </summary>
    private string[] Reports() =>
        Directory.Exists(_reporter.ReportsFolder) ? Directory.GetFiles(_reporter.ReportsFolder!, "*.txt") : [];

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void An_uncaught_exception_writes_one_report_once_reporting_is_switched_on(bool createInstance, bool fatal, int reports)
    {
        // Reading the property is itself the act under test: without it, the fatal switch alone
        // produces no file.
        if (createInstance) _ = _reporter.DefaultInstance;
        _reporter.ReportUncaughtExceptionsAsFatal = fatal;

        _thrower.Armed = true;
        _world.Run(0.5f, 0.02f);

        var files = Reports();
        Assert.Equal(reports, files.Length);
        Assert.True(_thrower.Updates > 10, "the game stopped after the exception");
        if (reports == 0) return;
        var text = File.ReadAllText(files[0]);
        Assert.Contains("the brakes failed", text);
        Assert.Contains("Thrower.Update", text);
        Assert.Matches(@"time: \d{4}-\d\d-\d\dT\d\d:\d\d:\d\d", text);
    }

    [Fact]
    public void Each_exception_gets_its_own_report()
    {
        _ = _reporter.DefaultInstance;
        _reporter.ReportUncaughtExceptionsAsFatal = true;

        for (var i = 0; i < 3; i++)
        {
            // The thrower disarms itself as it throws, so it must be armed again for each step.
            // Three failures in quick succession must still end up in three separate files.
            _thrower.Armed = true;
            _world.Step(0.02f);
        }

        Assert.Equal(3, Reports().Length);
        Assert.Equal(3, _reporter.DefaultInstance.Reports.Count);
    }
}
