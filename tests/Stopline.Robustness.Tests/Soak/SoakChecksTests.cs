/*
 * Feeds one fault at a time to the soak's rule checker and compares the failure it reports with
 * the expected text. Each case first stores good values and checks them, which gives the checker
 * something to compare with, then applies the fault and checks again. The values and the file are
 * checked separately, because a fault may show in only one of them.
 */
using Stopline.Desktop.Soak;
using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Robustness.Tests.Soak;

public sealed class SoakChecksTests : IDisposable
{
    private readonly DataFolderFixture _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null expectation marks a case that must pass; the other texts need only be part of the
    /// failure.
    /// </summary>
    public static TheoryData<string, string?> Faults => new()
    {
        { "nothing", null },
        { "error", "logged error: boom" },
        { "exception", "logged error: exception in Update of bus" },
        { "negative coins", "coin balance -5 is below 0" },
        { "progress down", "progress key Level0 shrank from 4 to 3" },
        { "progress down over a restart", "progress key Level shrank from 2 to 0" },
        { "damaged file", "does not parse" },
        { "settings rewritten", null },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Each_broken_rule_is_caught_with_what_broke(string fault, string? expected)
    {
        var checks = new SoakChecks(_folder.Path);
        var world = new World(SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false }), log: new DebugLog { Echo = false });
        checks.Watch(world);
        var settings = world.Settings;
        settings.SetInt(StoredKeys.TotalCash, 100);
        settings.SetInt(StoredKeys.Level, 2);
        settings.SetInt(StoredKeys.Level0, 4);
        // Writes the values out, so the file check that follows has a good file to read.
        settings.Flush();
        checks.CheckValues(settings);
        checks.CheckFile();

        switch (fault)
        {
            case "error": world.Log.Error("boom"); break;
            case "exception": world.Log.Exception(new InvalidOperationException("x"), "Update of bus"); break;
            case "negative coins": settings.SetInt(StoredKeys.TotalCash, -5); break;
            case "progress down": settings.SetInt(StoredKeys.Level0, 3); break;
            // The new store finds no file, so Level reads 0, while the same checker still
            // remembers 2 from before the restart.
            case "progress down over a restart": File.Delete(_folder.SettingsFile); settings = SettingsStore.OpenFile(_folder.Path, world.Log); break;
            // Cuts the JSON short on disk only; the values in memory stay good, so the file check
            // has to catch this.
            case "damaged file": File.WriteAllText(_folder.SettingsFile, "{\"version\":1,\"ints\":{\"TotalCash\""); break;
            // Coins may fall from 100 to 0 as long as they are not negative, and Level rises from
            // 2 to 5, so no rule is broken.
            case "settings rewritten": settings.SetInt(StoredKeys.TotalCash, 0); settings.SetInt(StoredKeys.Level, 5); settings.Flush(); break;
        }
        checks.CheckValues(settings);
        checks.CheckFile();

        if (expected is null) Assert.Null(checks.Failure);
        else Assert.Contains(expected, checks.Failure, StringComparison.Ordinal);
    }
}
