using Stopline.Game;

namespace Stopline.Desktop.Soak;

/// <summary><c>--level-soak SEED</c>: the in-level soak over every level of every mode, headless; one line a level,
/// exit 0 when no rule broke, 1 otherwise. The same seed makes the same run.</summary>
internal static class LevelSoakCommand
{
    public static int Run(int seed, TextWriter output)
    {
        ArgumentNullException.ThrowIfNull(output);
        var broken = 0;
        var ends = new Dictionary<SoakEnd, int>();
        foreach (var run in LevelSoak.AllLevels(seed))
        {
            output.WriteLine($"{run} ({run.Presses.Count} presses)");
            ends[run.End] = ends.GetValueOrDefault(run.End) + 1;
            if (run.Failure is null) continue;
            broken++;
            foreach (var press in run.Presses.TakeLast(10)) output.WriteLine($"  {press}");
        }
        output.WriteLine($"level soak seed {seed}: {string.Join(", ", ends.Select(p => $"{p.Value} {p.Key.ToString().ToLowerInvariant()}"))}; "
            + $"{broken} broken");
        return broken == 0 ? 0 : 1;
    }
}
