using System.Diagnostics;
using Stopline.Engine;

namespace Stopline.Robustness.Tests.Durability;

public sealed class KillDuringWritesTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The soak keeps changing stored values, so the game rewrites its settings file again and again; each
    /// round kills it the moment the file is seen changing (so in the middle of a write, if the write were not atomic)
    /// or at a seeded moment. The file, padded to 300 KB so a write takes a while, must always parse.</summary>
    [Theory]
    [InlineData(11, 12)]
    public void A_kill_in_the_middle_of_a_write_leaves_a_settings_file_that_parses(int seed, int kills)
    {
        var padding = new string('x', 300_000);
        File.WriteAllText(_folder.SettingsFile, $"{{\"version\":1,\"ints\":{{\"Policy0\":1}},\"strings\":{{\"Padding\":\"{padding}\"}}}}");
        var random = new Random(seed);
        var changes = 0;
        for (var round = 0; round < kills; round++)
        {
            var before = Stamp();
            using (var game = new GameProcess(["--headless", "--monkey", $"{seed + round}", "--events", "1000000", "--data-dir", _folder.Path]))
            {
                var watch = Stopwatch.StartNew();
                var limit = TimeSpan.FromMilliseconds(random.Next(1500, 4000));
                while (Stamp() == before && watch.Elapsed < limit) Thread.SpinWait(50);
                game.Kill();
            }
            if (Stamp() != before) changes++;
            var values = JsonFileSettingsMedium.TryReadFile(_folder.SettingsFile, out var problem);
            Assert.True(values is not null, $"after kill {round}: {problem}");
            Assert.Equal(padding, values["Padding"]);
        }

        Assert.True(changes >= kills / 2, $"the settings file changed in only {changes} of {kills} rounds");
        var (code, _, errors) = GameProcess.Run(["--headless", "--frames", "3", "--data-dir", _folder.Path]);
        Assert.Equal(0, code);
        Assert.Empty(_folder.SetAsideFiles());
        Assert.False(File.Exists(_folder.SettingsFile + ".tmp"), errors);
    }

    private (long, DateTime) Stamp()
    {
        var file = new FileInfo(_folder.SettingsFile);
        return file.Exists ? (file.Length, file.LastWriteTimeUtc) : (-1, default);
    }
}
