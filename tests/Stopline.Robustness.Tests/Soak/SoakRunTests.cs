using Stopline.Desktop.Soak;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Robustness.Tests.Soak;

public sealed class SoakRunTests : IDisposable
{
    /// <summary>Enough for each seed to reach the game scene and play in it (the settings page's many buttons keep a
    /// random hand in the main menu a while); the command line runs 20,000.</summary>
    private const int Events = 2000;

    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>A player some way in, with coins for a bus in the garage (seed 23 buys one) and levels unlocked in each mode.</summary>
    private const string Played = "{\"version\":1,\"ints\":{\"Level\":4,\"Level0\":3,\"Level1\":2,\"Policy0\":1,\"TotalCash\":5200},\"strings\":{\"Name\":\"Ana\"}}";

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    [InlineData(1234567, false)]
    [InlineData(21, true)]
    [InlineData(23, true)]
    public void A_seeded_soak_breaks_no_rule(int seed, bool played)
    {
        if (played) File.WriteAllText(_folder.SettingsFile, Played);
        var soak = new Desktop.Soak.Soak(_folder.Path, seed, Events);

        var failure = SoakCommand.Headless(soak);

        Assert.Null(failure);
        Assert.True(soak.SceneFrames.GetValueOrDefault("Game") > 0, $"seed {seed} never reached the game scene");
        Assert.True(JsonFileSettingsMedium.TryReadFile(_folder.SettingsFile, out var problem) is not null, problem);
    }

    [Theory]
    [InlineData(7, 7, true)]
    [InlineData(7, 8, false)]
    public void The_same_seed_repeats_the_same_run(int first, int second, bool same)
    {
        var a = Trace(first);
        var b = Trace(second);

        Assert.Equal(same, a == b);
    }

    /// <summary>Frames, starts, frames by scene and the stored values at the end of a short soak.</summary>
    private static string Trace(int seed)
    {
        using var folder = new DataFolderFixture();
        var soak = new Desktop.Soak.Soak(folder.Path, seed, 400);
        Assert.Null(SoakCommand.Headless(soak));
        var stored = JsonFileSettingsMedium.TryReadFile(folder.SettingsFile, out _)!;
        return string.Join(";", [
            $"{soak.Frames} {soak.Starts} {soak.World.Settings.GetInt(StoredKeys.TotalCash)}",
            .. soak.SceneFrames.Select(p => $"{p.Key}={p.Value}"),
            .. stored.OrderBy(p => p.Key, StringComparer.Ordinal).Select(p => $"{p.Key}={p.Value}"),
        ]);
    }
}
