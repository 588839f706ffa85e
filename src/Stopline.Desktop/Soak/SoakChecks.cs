using Stopline.Engine;
using Stopline.Game;

namespace Stopline.Desktop.Soak;

/// <summary>What must hold throughout a soak: nothing logged as an error, a coin balance of at least 0, progress
/// keys that never go down (across restarts too), and a settings file that always reads back.</summary>
internal sealed class SoakChecks(string dataDir)
{
    private readonly int[] _progress = new int[StoredKeys.ModeCount];
    private readonly string _file = Path.Combine(dataDir, JsonFileSettingsMedium.FileName);

    /// <summary>The first broken rule, or null.</summary>
    public string? Failure { get; private set; }

    /// <summary>Starts watching a world's log (including what it logged while it was made).</summary>
    public void Watch(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        foreach (var entry in world.Log.Entries) Logged(entry);
        world.Log.Logged += Logged;
    }

    /// <summary>Checks the stored values; call after every frame.</summary>
    public void CheckValues(SettingsStore settings)
    {
        ArgumentNullException.ThrowIfNull(settings);
        var cash = settings.GetInt(StoredKeys.TotalCash);
        if (cash < 0) Fail($"coin balance {cash} is below 0");
        for (var mode = 0; mode < _progress.Length; mode++)
        {
            var key = StoredKeys.Progress(mode);
            var now = settings.GetInt(key);
            if (now < _progress[mode]) Fail($"progress key {key} shrank from {_progress[mode]} to {now}");
            _progress[mode] = Math.Max(_progress[mode], now);
        }
    }

    /// <summary>Reads the settings file back, if one has been written.</summary>
    public void CheckFile()
    {
        if (!File.Exists(_file)) return;
        if (JsonFileSettingsMedium.TryReadFile(_file, out var problem) is null) Fail($"settings file {_file} does not parse: {problem}");
    }

    private void Logged(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error) Fail($"logged error: {entry.Message}");
    }

    private void Fail(string failure) => Failure ??= failure;
}
