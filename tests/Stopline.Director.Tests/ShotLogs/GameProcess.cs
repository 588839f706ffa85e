using System.Diagnostics;
using System.Globalization;

namespace Stopline.Director.Tests.ShotLogs;

/// <summary>The built game (beside the tests) run headless in a child process, below normal priority and a third as
/// many at a time as the machine has cores, so that other test runs keep their pace.</summary>
internal static class GameProcess
{
    private const int TimeoutSeconds = 300;

    public static ParallelOptions Parallel { get; } = new() { MaxDegreeOfParallelism = Math.Clamp(Environment.ProcessorCount / 3, 2, 8) };

    /// <summary>The options that start the game on <paramref name="key"/>'s level with its bus.</summary>
    public static string[] LevelArguments(RunKey key) =>
        ["--mode", Number(key.Mode), "--level", Number(key.Level), "--vehicle", Number(key.Vehicle)];

    /// <summary>Runs the game with <paramref name="arguments"/>; its exit code, stdout and stderr.</summary>
    public static (int Code, string Output, string Errors) Run(IEnumerable<string> arguments)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Stopline.Desktop.dll"));
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        using var game = Process.Start(start)!;
        game.PriorityClass = ProcessPriorityClass.BelowNormal;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        if (!game.WaitForExit(TimeSpan.FromSeconds(TimeoutSeconds)))
        {
            game.Kill();
            game.WaitForExit();
        }
        return (game.ExitCode, output.Result, errors.Result);
    }

    /// <summary>The summary line a headless run printed last, or the exit code and stderr when it printed none.</summary>
    public static string Summary(int code, string output, string errors) =>
        output.Split('\n').LastOrDefault(l => l.StartsWith("result: ", StringComparison.Ordinal)) ?? $"exit {code}: {errors}";

    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
