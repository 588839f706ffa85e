namespace Stopline.Robustness.Tests.Window;

/// <summary>Frames saved in the window are the frames of a headless run: the contact sheets pick them from a headless
/// shot log and shoot them in the window.</summary>
public sealed class FrameShotsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("stopline-shots-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_window_run_shows_the_frames_the_headless_run_logged()
    {
        string[] level = ["--autoplay", "--mode", "0", "--level", "0", "--vehicle", "1"];
        var headless = Path.Combine(_folder, "headless.jsonl");
        var window = Path.Combine(_folder, "window.jsonl");
        int[] shots = [400, 90];

        var run = GameProcess.Run([.. level, "--headless", "--frames", "400", "--data-dir", Path.Combine(_folder, "a"), "--shot-log", headless]);
        Assert.True(run.Code == 0, run.Errors);
        run = GameProcess.Run([.. level, "--shots-at", string.Join(',', shots), "--shots-dir", _folder, "--data-dir", Path.Combine(_folder, "b"), "--shot-log", window], display: "1280x720");
        Assert.True(run.Code == 0, run.Errors);

        // Same frames, same poses, same cameras, line for line, and nothing stepped past the last shot.
        Assert.Equal(File.ReadAllLines(headless), File.ReadAllLines(window));
        foreach (var frame in shots) Assert.True(new FileInfo(Path.Combine(_folder, $"frame-{frame}.png")).Length > 10_000, $"frame {frame}");
        Assert.Equal(2, Directory.GetFiles(_folder, "frame-*.png").Length);
    }
}
