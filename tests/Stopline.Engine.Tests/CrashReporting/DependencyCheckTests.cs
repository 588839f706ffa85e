/*
 * Tests the asynchronous check that tells whether crash reports can be stored. A test starts the
 * check, attaches a continuation and then steps the world until that continuation has run. The
 * stepping is essential, because the continuation is expected on the thread that steps the world.
 */
namespace Stopline.Engine.Tests.CrashReporting;

public class DependencyCheckTests
{
    /// <summary>Steps the world until the handler has run, at most a few seconds of real time.</summary>
    private static void StepUntil(World world, Func<bool> done)
    {
        // The limit is real time, not game time, because the check may finish independently of how
        // far the world has been stepped.
        var deadline = DateTime.UtcNow.AddSeconds(5);
        while (!done() && DateTime.UtcNow < deadline) world.Step(0.02f);
        Assert.True(done(), "the dependency check never completed");
    }

    /// <summary>
    /// A folder that does not exist yet still counts as available, whereas one placed beneath a
    /// regular file cannot be created. With "none", no data folder is ever given to the reporter.
    /// </summary>
    public static TheoryData<string, DependencyStatus> Folders => new()
    {
        { "writable", DependencyStatus.Available },
        { "missing", DependencyStatus.Available },
        { "under-a-file", DependencyStatus.UnavailableMissing },
        { "none", DependencyStatus.UnavailableMissing },
    };

    [Theory]
    [MemberData(nameof(Folders))]
    public void The_check_reports_whether_the_data_folder_can_take_reports(string folder, DependencyStatus expected)
    {
        using var temp = new TempFolder();
        var world = new World();
        var blocker = Path.Combine(temp.Path, "file");
        File.WriteAllText(blocker, "");
        var reporter = folder switch
        {
            "writable" => CrashReporter.Install(world, temp.Path),
            "missing" => CrashReporter.Install(world, Path.Combine(temp.Path, "a", "b")),
            "under-a-file" => CrashReporter.Install(world, Path.Combine(blocker, "data")),
            _ => CrashReporter.Of(world),
        };
        DependencyStatus? seen = null;
        // Managed thread ids are positive, so -1 cannot match by accident if the continuation
        // fails to set it.
        var thread = -1;

        reporter.CheckAndFixDependenciesAsync().ContinueWith(c =>
        {
            seen = c.Status;
            thread = Environment.CurrentManagedThreadId;
        });
        StepUntil(world, () => seen is not null);

        Assert.Equal(expected, seen);
        Assert.Equal(Environment.CurrentManagedThreadId, thread);
    }

    [Fact]
    public void A_check_completes_after_the_scene_that_started_it_is_gone()
    {
        using var temp = new TempFolder();
        var world = new World();
        world.Scenes.Add(SceneDefinition.Of("Next", _ => { }));
        var reporter = CrashReporter.Install(world, temp.Path);
        var completed = false;

        reporter.CheckAndFixDependenciesAsync().ContinueWith(_ => completed = true);
        // The load is requested before the first step, so the check has to deliver its result
        // across the change of scene.
        world.Scenes.LoadScene("Next");
        StepUntil(world, () => completed);

        Assert.True(completed);
    }
}
