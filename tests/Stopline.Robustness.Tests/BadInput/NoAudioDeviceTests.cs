namespace Stopline.Robustness.Tests.BadInput;

public sealed class NoAudioDeviceTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>With no sound server (and, as on the build machines, no sound card) the windowed game says once that it runs silent, plays on and
    /// draws its frames. Needs xvfb-run.</summary>
    [Theory]
    [InlineData("MianMenu")]
    [InlineData("render-test")]
    public void Without_an_audio_device_the_game_runs_silent(string scene)
    {
        var shot = Path.Combine(_folder.Path, "shot.png");
        var silent = new Dictionary<string, string?> { ["PULSE_SERVER"] = null, ["XDG_RUNTIME_DIR"] = _folder.Path };

        var (code, _, errors) = GameProcess.Run(["--scene", scene, "--frames", "30", "--screenshot", shot, "--data-dir", _folder.Path], silent, display: "1280x720");

        Assert.Equal(0, code);
        Assert.Equal("[warning] no audio device: running silent", errors.Trim());
        Assert.True(new FileInfo(shot).Length > 1000, "no frame was drawn");
    }
}
