using Stopline.Director.Tests.ShotLogs;

namespace Stopline.Director.Tests.Invariants;

/// <summary>A level plays the same scenes whichever bus drives it: every sequence that runs on the bus or the
/// controller with one bus runs with the other two as well (a stop a bus drives past without triggering is a scene
/// its player never sees, and a run that misses it passes every other check without it).</summary>
[Collection(ShotLogCollection.Name)]
public class EveryBusMeetsEverySceneTests(ShotLogSet logs)
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        foreach (var (mode, level) in RunKey.All.Select(k => (k.Mode, k.Level)).Distinct()) data.Add(mode, level);
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_bus_meets_the_scenes_of_the_others(int mode, int level)
    {
        var runs = RunKey.EachBus(mode, level).Select(k => logs[k]).ToList();
        var scenes = runs.Select(r => r.Frames.SelectMany(f => f.Sequences).ToHashSet()).ToList();
        var all = scenes.SelectMany(s => s).ToHashSet();
        var missed = runs.Select((r, i) => (r, Missing: all.Except(scenes[i]).Order(StringComparer.Ordinal).ToList()))
            .Where(x => x.Missing.Count > 0)
            .Select(x => $"{x.r.Key} ({x.r.Result}) never runs {string.Join(", ", x.Missing)}")
            .ToList();
        Assert.True(missed.Count == 0, string.Join("\n", missed));
    }
}
