/*
 * Reads the results of soaks that the shared class fixture has already run to their end, so no
 * test here starts a process. A run is looked up by value, so the seed, event count and flags must
 * match an entry in SoakProcesses.Runs or the lookup throws.
 */
namespace Stopline.Robustness.Tests.Soak;

public sealed class SoakRunTests(SoakProcesses soaks) : IClassFixture<SoakProcesses>
{
    public static TheoryData<int, bool> Seeds()
    {
        var seeds = new TheoryData<int, bool>();
        foreach (var run in SoakProcesses.Runs.Where(r => r.Events == SoakProcesses.Events)) seeds.Add(run.Seed, run.Played);
        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_seeded_soak_breaks_no_rule(int seed, bool played)
    {
        var soak = soaks[new SoakRun(seed, SoakProcesses.Events, played)];

        Assert.True(soak.Code == 0, soak.Errors);
        // The count after Game must start with 1 to 9, so a soak that never reached that scene
        // fails.
        Assert.Matches(@"frames by scene: .*\bGame [1-9]", soak.Output);
        Assert.True(soak.Stored is not null, soak.Problem);
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void The_same_seed_repeats_the_same_run(int first, int second, bool same)
    {
        var a = Trace(new SoakRun(first, SoakProcesses.TraceEvents, false));
        // With equal seeds, Again selects the second process; without it the run would be compared
        // with itself.
        var b = Trace(new SoakRun(second, SoakProcesses.TraceEvents, false, Again: first == second));

        Assert.Equal(same, a == b);
    }

    /// <summary>The summary line (frames, starts, frames by scene, coins, progress) and the stored values at the end of
    /// a short soak.</summary>
    private string Trace(SoakRun run)
    {
        var soak = soaks[run];
        Assert.True(soak.Code == 0, soak.Errors);
        // Sorting by key keeps dictionary order out of the comparison.
        return string.Join(";", [soak.Output, .. soak.Stored!.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}")]);
    }
}
