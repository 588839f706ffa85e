/*
 * Checks that the int_inliz component starts a dependency check whose outcome either turns on
 * fatal crash reporting or logs one error, while the game keeps running. Each test builds a small
 * world, usually installs a CrashReporter before the component is added, and steps the world until
 * the outcome shows. A reporter with a usable folder gives success; an impossible folder, or no
 * reporter, gives the error.
 */
using Stopline.Engine;
using Stopline.Game;
using Stopline.Game.Scenes;

namespace Stopline.Game.Tests.Services;

public sealed class int_inlizTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each test, so no two tests share reports.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-inliz-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Counts its updates to show that the world still runs, and throws on request. The flag is
    /// cleared before the throw, so one request gives one exception and therefore one report file.
    /// </summary>
    private sealed class Counter : Behaviour
    {
        public int Updates { get; private set; }

        public bool Throw { get; set; }

        protected override void Update()
        {
            Updates++;
            if (!Throw) return;
            Throw = false;
            throw new InvalidOperationException("door jammed");
        }
    }

    /// <summary>
    /// The limit is five seconds of real time, however much world time is stepped. Running out of
    /// time raises nothing here; the caller's assertions must catch it.
    /// </summary>
    private static void StepUntil(World world, Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!done() && DateTime.UtcNow < deadline) world.Step(0.02f);
    }

    private static int DependencyErrors(World world) =>
        world.Log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("crash-reporting dependencies"));

    [Fact]
    public void With_its_dependencies_available_it_switches_fatal_reporting_on()
    {
        var world = new World();
        world.Log.Echo = false;
        using var reporter = CrashReporter.Install(world, _folder);
        new GameObject(world, "Services").AddComponent<int_inliz>();
        var counter = new GameObject(world, "Game").AddComponent<Counter>();

        StepUntil(world, () => reporter.ReportUncaughtExceptionsAsFatal);
        counter.Throw = true;
        world.Run(0.2f, 0.02f);

        Assert.True(reporter.ReportUncaughtExceptionsAsFatal);
        Assert.Single(Directory.GetFiles(reporter.ReportsFolder!, "*.txt"));
        Assert.Equal(0, DependencyErrors(world));
    }

    [Fact]
    public void A_failed_check_logs_one_line_naming_the_status_and_the_game_goes_on()
    {
        var world = new World();
        world.Log.Echo = false;
        var blocker = Path.Combine(_folder, "file");
        // A folder cannot be created beneath a regular file, so the reporter's data path is
        // unusable and the check fails.
        File.WriteAllText(blocker, "");
        using var reporter = CrashReporter.Install(world, Path.Combine(blocker, "data"));
        new GameObject(world, "Services").AddComponent<int_inliz>();
        var counter = new GameObject(world, "Game").AddComponent<Counter>();

        StepUntil(world, () => DependencyErrors(world) > 0);
        var before = counter.Updates;
        world.Run(1f, 0.02f);

        var line = Assert.Single(world.Log.Entries, e => e.Level == LogLevel.Error);
        Assert.Contains(nameof(DependencyStatus.UnavailableMissing), line.Message);
        Assert.False(reporter.ReportUncaughtExceptionsAsFatal);
        // One second in steps of 0.02 s is 50 updates, so the failed check cost the game no frame.
        Assert.Equal(before + 50, counter.Updates);
    }

    [Fact]
    public void Two_components_start_two_checks_that_each_complete()
    {
        var world = new World();
        world.Log.Echo = false;
        new GameObject(world, "A").AddComponent<int_inliz>();
        new GameObject(world, "B").AddComponent<int_inliz>();

        StepUntil(world, () => DependencyErrors(world) >= 2);
        // The extra half second would reveal a third error, which the wait for two alone would
        // miss.
        world.Run(0.5f, 0.02f);

        Assert.Equal(2, DependencyErrors(world));
    }

    [Fact]
    public void The_splash_scene_switches_crash_reporting_on()
    {
        var world = new World();
        world.Log.Echo = false;
        using var reporter = CrashReporter.Install(world, _folder);
        // The reporter is installed and the scenes registered before the splash scene loads; the
        // test adds no int_inliz itself.
        BuildList.Register(world);
        world.Scenes.LoadScene(SplashScene.Name);

        StepUntil(world, () => reporter.ReportUncaughtExceptionsAsFatal);

        Assert.True(reporter.ReportUncaughtExceptionsAsFatal);
        Assert.True(Directory.Exists(reporter.ReportsFolder));
    }
}
