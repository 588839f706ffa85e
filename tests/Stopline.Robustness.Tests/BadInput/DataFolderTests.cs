namespace Stopline.Robustness.Tests.BadInput;

public sealed class DataFolderTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A folder that is missing is made; one the game may read but not write lets it play and says, once,
    /// that the settings cannot be kept; one that cannot be made at all stops the game with the reason.</summary>
    [Theory]
    [InlineData("missing", 0, null)]
    [InlineData("read-only", 0, "could not write settings to /proc/self/settings.json")]
    [InlineData("cannot be made", 2, "cannot use the data folder /proc/stopline-missing/data: ")]
    public void A_data_folder_that_is_missing_or_read_only_gets_a_clear_answer(string kind, int exitCode, string? message)
    {
        var dir = kind switch
        {
            "missing" => Path.Combine(_folder.Path, "not", "yet", "there"),
            // /proc refuses new files even to root, unlike a folder without write permission.
            "read-only" => "/proc/self",
            _ => "/proc/stopline-missing/data",
        };

        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "3", "--mode", "1", "--data-dir", dir]);

        Assert.Equal(exitCode, code);
        Assert.DoesNotContain("Unhandled exception", errors, StringComparison.Ordinal);
        if (message is null)
        {
            Assert.Equal("", errors);
            Assert.True(File.Exists(Path.Combine(dir, "settings.json")));
            return;
        }
        Assert.Single(errors.Split('\n'), line => line.Contains(message, StringComparison.Ordinal));
    }
}
