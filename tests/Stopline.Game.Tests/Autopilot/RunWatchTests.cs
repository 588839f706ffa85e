namespace Stopline.Game.Tests.Autopilot;

/// <summary>A watched run that nobody drives ends as a timeout after 600 s of game time, quits with exit code 3 and
/// says so in its summary line.</summary>
public class RunWatchTests
{
    [Theory]
    [InlineData(0, 3)]
    [InlineData(2, 3)]
    public void An_undriven_level_times_out_after_600_game_seconds(int mode, int level)
    {
        var run = AutopilotRun.Start(mode, level, 0, autoplay: false);

        Assert.Equal(RunResult.Timeout, run.RunToResult());

        Assert.InRange(run.World.Time.Time, RunWatch.TimeLimit, RunWatch.TimeLimit + 0.1);
        Assert.True(run.World.Device.QuitRequested);
        Assert.Equal(3, run.Watch.ExitCode);
        Assert.StartsWith($"result: timeout mode={mode} level={level} vehicle=0 game_s=600.0 wall_s=", run.Watch.Summary(), StringComparison.Ordinal);
        Assert.EndsWith(" coins=0", run.Watch.Summary(), StringComparison.Ordinal);
    }
}
