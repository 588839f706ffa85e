using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Robustness.Tests.Durability;

public sealed class KillAfterCompletionTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The autopilot completes the first level; 0.3 s after the completion panel the process is killed with
    /// no chance to flush, and the coins and the unlocked level are already in the file.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Coins_and_progress_survive_a_kill_just_after_the_completion_panel(int mode)
    {
        using (var game = new GameProcess(["--headless", "--autoplay", "--mode", $"{mode}", "--level", "0", "--data-dir", _folder.Path]))
        {
            var line = game.WaitForLine("result: ", TimeSpan.FromSeconds(60));
            Assert.True(line is not null, $"no result line; stderr: {game.Errors}");
            Assert.StartsWith("result: completed", line, StringComparison.Ordinal);
            Thread.Sleep(300);
            game.Kill();
        }

        var stored = JsonFileSettingsMedium.TryReadFile(_folder.SettingsFile, out var problem);
        Assert.True(stored is not null, problem);
        Assert.Equal(StoredState.Reward, stored[StoredKeys.TotalCash]);
        Assert.Equal(1, stored[StoredKeys.Progress(mode)]);
    }
}
