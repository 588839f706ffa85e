namespace Stopline.Game.Tests.Soak;

/// <summary>The in-level soak over every level of every mode, a few seeds: the autopilot drives while a random hand
/// presses the shown controls; every level ends completed, failed or restarted with no rule broken.</summary>
public class LevelSoakTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Every_level_survives_a_random_hand(int seed)
    {
        var runs = LevelSoak.AllLevels(seed).ToList();
        var broken = runs.Where(r => r.Failure is not null).Select(r => $"{r} after [{string.Join(", ", r.Presses.TakeLast(8))}]");
        Assert.True(!broken.Any(), string.Join("\n", broken));
        Assert.Equal(25, runs.Count);
        Assert.Contains(runs, r => r.End == SoakEnd.Completed);
    }

    [Fact]
    public void The_same_seed_makes_the_same_run()
    {
        var first = LevelSoak.Level(mode: 0, level: 2, vehicle: 1, seed: 5);
        var second = LevelSoak.Level(mode: 0, level: 2, vehicle: 1, seed: 5);
        Assert.NotEmpty(first.Presses);
        Assert.Equal(first.Presses, second.Presses);
        Assert.Equal(first.End, second.End);
    }
}
