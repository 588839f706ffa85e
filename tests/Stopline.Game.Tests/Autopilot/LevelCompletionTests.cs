using Stopline.Engine;

namespace Stopline.Game.Tests.Autopilot;

/// <summary>
/// Every level of every mode driven by the autopilot from fresh settings with the level's progress key at the level:
/// the completion panel shows, the level pays 500 coins once, the next level unlocks, no penalty was shown, every
/// hold was explained on screen, no error was logged, and the run quits with the summary line of a completion.
/// </summary>
public class LevelCompletionTests
{
    public static TheoryData<int, int> Levels(int count)
    {
        var data = new TheoryData<int, int>();
        for (var level = 0; level < count; level++)
        {
            data.Add(level, 0);
            data.Add(level, 1 + level % 2);
        }
        return data;
    }

    public static TheoryData<int, int> CityLevels => Levels(10);

    public static TheoryData<int, int> OffroadLevels => Levels(10);

    public static TheoryData<int, int> RoadWorksLevels => Levels(5);

    [Theory]
    [MemberData(nameof(CityLevels))]
    public void City_levels_complete(int level, int vehicle) => Completes(0, level, vehicle, StoredKeys.Level);

    [Theory]
    [MemberData(nameof(OffroadLevels))]
    public void Offroad_levels_complete(int level, int vehicle) => Completes(1, level, vehicle, StoredKeys.Level0);

    [Theory]
    [MemberData(nameof(RoadWorksLevels))]
    public void Road_works_levels_complete(int level, int vehicle) => Completes(2, level, vehicle, StoredKeys.Level1);

    private static void Completes(int mode, int level, int vehicle, string progressKey)
    {
        var run = AutopilotRun.Start(mode, level, vehicle, s => s.SetInt(progressKey, level));

        var penalty = false;
        var holds = new HoldWatch(run.Game);
        var result = run.RunToResult(() =>
        {
            penalty |= run.Game.deeduction.ActiveSelf;
            holds.Frame(AutopilotRun.Frame);
        });
        Assert.True(result == RunResult.Completed, run.Describe());
        Assert.True(holds.Unexplained.Count == 0, "holds the screen did not explain: " + string.Join("; ", holds.Unexplained));

        var game = run.Game;
        Assert.True(game.complete.ActiveSelf || game.completeM3.ActiveSelf);
        Assert.False(game.fail.ActiveSelf);
        Assert.False(penalty, "a penalty was shown on the way");
        Assert.Empty(run.World.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message));
        Assert.Equal(500, run.World.Settings.GetInt(StoredKeys.TotalCash));
        Assert.Equal(level + 1, run.World.Settings.GetInt(progressKey));
        Assert.Equal(1, run.World.Settings.GetInt(StoredKeys.RewardAdd));
        Assert.True(run.World.Device.QuitRequested);
        Assert.Equal(0, run.Watch.ExitCode);
        Assert.StartsWith($"result: completed mode={mode} level={level} vehicle={vehicle} game_s=", run.Watch.Summary(), StringComparison.Ordinal);
        Assert.EndsWith(" coins=500", run.Watch.Summary(), StringComparison.Ordinal);
    }
}
