/*
 * Checks that the Linux data folder uses XDG_DATA_HOME when it is an absolute path and otherwise
 * falls back to .local/share under HOME. The environment is passed in as a lookup, so real
 * variables play no part.
 */
namespace Stopline.Engine.Tests.Storage;

public class DataFolderTests
{
    [Theory]
    [InlineData("/xdg/data", "/home/ana", "/xdg/data/stopline")]
    [InlineData("", "/home/ana", "/home/ana/.local/share/stopline")]
    [InlineData(null, "/home/ana", "/home/ana/.local/share/stopline")]
    [InlineData("relative/data", "/home/ana", "/home/ana/.local/share/stopline")]
    public void LinuxFollowsTheXdgDataFolder(string? xdg, string home, string expected)
    {
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdg, ["HOME"] = home };
        Assert.Equal(expected, DataFolder.Default(k => environment.GetValueOrDefault(k), linux: true));
    }
}
