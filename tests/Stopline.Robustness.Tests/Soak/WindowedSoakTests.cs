namespace Stopline.Robustness.Tests.Soak;

public class WindowedSoakTests
{
    /// <summary>In the window the soak steps the same fixed frames as headless, so a seed makes the same run in both;
    /// seed 14 quits the game in its first 60 events, so the window carries on with the game started again.
    /// Needs xvfb-run; the two run side by side, and the window's software drawing may take minutes on a busy machine.</summary>
    [Fact]
    public async Task A_seed_makes_the_same_run_in_the_window_as_headless()
    {
        var window = Task.Run(() => GameProcess.Run(["--monkey", "14", "--events", "60"], display: "1280x720", timeoutSeconds: 300));
        var headless = GameProcess.Run(["--headless", "--monkey", "14", "--events", "60"]);
        var windowed = await window;

        Assert.Equal(0, headless.Code);
        Assert.Equal(0, windowed.Code);
        Assert.Contains("2 start(s) of the game", headless.Output, StringComparison.Ordinal);
        Assert.Equal(headless.Output, windowed.Output);
    }
}
