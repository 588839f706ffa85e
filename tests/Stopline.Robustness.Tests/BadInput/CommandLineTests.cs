/*
 * Runs the game as a process with bad options, or with no display to open a window on, and checks
 * that it exits with code 2, leaves standard output empty and gives the reason.
 */
namespace Stopline.Robustness.Tests.BadInput;

public class CommandLineTests
{
    /// <summary>
    /// Used for each row, so the option rows also show that a bad option is reported ahead of the
    /// missing display.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    [Theory]
    [InlineData("--fullscreen", "unknown option '--fullscreen'", true)]
    [InlineData("--mode", "--mode needs a number", true)]
    [InlineData("--level -1", "--level needs a whole number of at least 0, not '-1'", true)]
    [InlineData("--events 10", "--events needs --monkey", true)]
    [InlineData("--window 200", "--window needs a size WIDTHxHEIGHT in pixels, such as 1920x1080, not '200'", true)]
    [InlineData("--window 800x600 --headless", "--window needs a window; it cannot be used with --headless", true)]
    [InlineData("--frames 3", "no display: set DISPLAY or run under a virtual X server", false)]
    public void Bad_options_or_no_display_exit_2_with_the_reason(string line, string reason, bool usage)
    {
        var (code, output, errors) = GameProcess.Run(line.Split(' '), NoDisplay);

        Assert.Equal(2, code);
        Assert.Equal("", output);
        // The line break added to both sides makes the reason match the whole first line, not just
        // its beginning.
        Assert.StartsWith(reason + "\n", errors + "\n", StringComparison.Ordinal);
        Assert.Equal(usage, errors.Contains("usage: Stopline.Desktop [options]", StringComparison.Ordinal));
    }
}
