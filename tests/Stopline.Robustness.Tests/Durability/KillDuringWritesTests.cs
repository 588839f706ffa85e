using Stopline.Engine;

namespace Stopline.Robustness.Tests.Durability;

public sealed class KillDuringWritesTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The soak keeps changing stored values, so the game writes its settings file over and over; killed at
    /// seeded moments, it must always leave either the previous file or the new one, never a damaged one.</summary>
    [Theory]
    [InlineData(11, 10)]
    public void A_kill_at_any_moment_leaves_a_settings_file_that_parses(int seed, int kills)
    {
        var random = new Random(seed);
        var versions = new HashSet<string>();
        for (var round = 0; round < kills; round++)
        {
            using (var game = new GameProcess(["--headless", "--monkey", $"{seed + round}", "--events", "1000000", "--data-dir", _folder.Path]))
            {
                Thread.Sleep(random.Next(700, 2500));
                game.Kill();
            }
            if (!File.Exists(_folder.SettingsFile)) continue;
            var values = JsonFileSettingsMedium.TryReadFile(_folder.SettingsFile, out var problem);
            Assert.True(values is not null, $"after kill {round}: {problem}");
            versions.Add(File.ReadAllText(_folder.SettingsFile));
        }

        Assert.True(versions.Count >= 2, $"the game wrote only {versions.Count} versions of its settings between kills");
        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "3", "--data-dir", _folder.Path]);
        Assert.Equal(0, code);
        Assert.Empty(_folder.SetAsideFiles());
        Assert.False(File.Exists(_folder.SettingsFile + ".tmp"), errors);
    }
}
