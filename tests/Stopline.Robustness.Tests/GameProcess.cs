using System.Collections.Concurrent;
using System.Diagnostics;

namespace Stopline.Robustness.Tests;

/// <summary>The built game (Stopline.Desktop.dll beside the tests) run by <c>dotnet</c> in a child process, its
/// stdout and stderr collected line by line.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly BlockingCollection<string> _lines = [];
    private readonly ConcurrentQueue<string> _errors = new();

    /// <summary>Starts the game; with <paramref name="display"/> (WIDTHxHEIGHT) in a virtual X screen of that size.</summary>
    public GameProcess(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? display = null)
    {
        var start = new ProcessStartInfo(display is null ? "dotnet" : "xvfb-run")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (display is not null)
            foreach (var argument in new[] { "-a", "-s", $"-screen 0 {display}x24", "dotnet" }) start.ArgumentList.Add(argument);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stopline.Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>())
            if (value is null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        _process = new Process { StartInfo = start };
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line) _lines.Add(line);
        };
        _process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data is { } line) _errors.Enqueue(line);
        };
        _process.Start();
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public string Errors => string.Join('\n', _errors);

    /// <summary>Runs the game to its end; its exit code, stdout and stderr.</summary>
    public static (int Code, string Output, string Errors) Run(IEnumerable<string> arguments, IReadOnlyDictionary<string, string?>? environment = null, string? display = null, int timeoutSeconds = 60)
    {
        using var game = new GameProcess(arguments, environment, display);
        var code = game.WaitForExit(TimeSpan.FromSeconds(timeoutSeconds));
        return (code, string.Join('\n', game._lines), game.Errors);
    }

    /// <summary>Waits for a stdout line that starts with <paramref name="prefix"/>; null if the game ended or the time ran out first.</summary>
    public string? WaitForLine(string prefix, TimeSpan timeout)
    {
        var deadline = Stopwatch.StartNew();
        while (deadline.Elapsed < timeout)
        {
            if (_lines.TryTake(out var line, TimeSpan.FromMilliseconds(20)))
            {
                if (line.StartsWith(prefix, StringComparison.Ordinal)) return line;
            }
            else if (_process.HasExited) return null;
        }
        return null;
    }

    /// <summary>SIGKILL, straight to the game (no walk of the process tree first, which would give it time to finish
    /// a write): it ends at once, with no chance to write anything more.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public int WaitForExit(TimeSpan timeout)
    {
        if (!_process.WaitForExit(timeout))
        {
            Kill();
            throw new TimeoutException($"the game did not end within {timeout}; stderr: {Errors}");
        }
        _process.WaitForExit();
        return _process.ExitCode;
    }

    public void Dispose()
    {
        if (!_process.HasExited) Kill();
        _process.Dispose();
        _lines.Dispose();
    }
}
