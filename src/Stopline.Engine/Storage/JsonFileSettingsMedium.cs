namespace Stopline.Engine;

/// <summary>
/// Keeps the settings in memory and in <see cref="FileName"/> of a folder. Nothing runs on another thread:
/// the world's frame calls <see cref="Tick"/>, which writes when something changed and at least
/// <see cref="WriteIntervalSeconds"/> have passed since the last write; <see cref="Flush"/> (at exit) writes at once.
/// A write is atomic (temp file, flushed to disk, renamed over the old file) and skipped when the file already holds
/// the same bytes. A failed write is logged once and retried at the next interval. A damaged or foreign file is moved
/// aside as <c>settings.json.bad-&lt;time&gt;</c> with a log line, and the values start empty (the defaults); a file
/// larger than <see cref="MaxFileBytes"/> counts as damaged without being read.
/// </summary>
public sealed class JsonFileSettingsMedium : ISettingsMedium
{
    public const string FileName = "settings.json";
    public const double WriteIntervalSeconds = 0.25;

    /// <summary>Far above any real settings file; a larger one is garbage and is not read into memory.</summary>
    public const int MaxFileBytes = 1 << 20;

    private readonly DebugLog _log;
    private byte[]? _onDisk;
    private bool _dirty;
    private bool _failing;
    private double _lastWrite = double.NegativeInfinity;

    private JsonFileSettingsMedium(string path, DebugLog log, Dictionary<string, object> values, byte[]? onDisk)
    {
        FilePath = path;
        _log = log;
        Values = values;
        _onDisk = onDisk;
    }

    public string FilePath { get; }

    private string TempPath => FilePath + ".tmp";

    public Dictionary<string, object> Values { get; }

    /// <summary>Files written so far by this medium.</summary>
    public int WriteCount { get; private set; }

    /// <summary>Opens (creating the folder if needed) the settings file of <paramref name="directory"/>.</summary>
    public static JsonFileSettingsMedium Open(string directory, DebugLog log)
    {
        ArgumentException.ThrowIfNullOrEmpty(directory);
        ArgumentNullException.ThrowIfNull(log);
        Directory.CreateDirectory(directory);
        var path = Path.Combine(directory, FileName);
        DiscardInterruptedWrite(path + ".tmp", log);
        if (!File.Exists(path)) return new JsonFileSettingsMedium(path, log, [], null);

        var values = TryReadFile(path, out var bytes, out var problem);
        if (values is not null) return new JsonFileSettingsMedium(path, log, values, bytes);
        SetAside(path, problem, log);
        return new JsonFileSettingsMedium(path, log, [], null);
    }

    /// <summary>The values of a settings file, or null with the reason it cannot be read.</summary>
    public static Dictionary<string, object>? TryReadFile(string path, out string problem) => TryReadFile(path, out _, out problem);

    private static Dictionary<string, object>? TryReadFile(string path, out byte[]? bytes, out string problem)
    {
        bytes = null;
        using (var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            if (stream.Length > MaxFileBytes)
            {
                problem = $"{stream.Length} bytes long, more than a settings file can be ({MaxFileBytes} bytes)";
                return null;
            }
            bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
        }
        return SettingsJson.TryRead(bytes, out problem);
    }

    public void Changed() => _dirty = true;

    public void Tick(double realSeconds)
    {
        // A clock that went back (a new world on the same medium) counts as time passed.
        var waited = realSeconds < _lastWrite || realSeconds - _lastWrite >= WriteIntervalSeconds;
        if (!_dirty || !waited) return;
        _lastWrite = realSeconds;
        Write();
    }

    public void Flush()
    {
        if (_dirty) Write();
    }

    private void Write()
    {
        _dirty = false;
        var bytes = SettingsJson.Write(Values);
        if (_onDisk is not null && bytes.AsSpan().SequenceEqual(_onDisk)) return;
        try
        {
            using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            File.Move(TempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _dirty = true;
            if (!_failing) _log.Error($"could not write settings to {FilePath}: {e.Message}; will retry");
            _failing = true;
            return;
        }
        _onDisk = bytes;
        _failing = false;
        WriteCount++;
    }

    /// <summary>A temp file left by a write cut short before its rename; the settings file itself is intact.</summary>
    private static void DiscardInterruptedWrite(string tempPath, DebugLog log)
    {
        if (!File.Exists(tempPath)) return;
        File.Delete(tempPath);
        log.Info($"removed {tempPath} left by an interrupted write");
    }

    private static void SetAside(string path, string problem, DebugLog log)
    {
        var aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}";
        for (var n = 1; File.Exists(aside); n++) aside = $"{path}.bad-{DateTime.UtcNow:yyyyMMdd'T'HHmmssfff'Z'}-{n}";
        try
        {
            File.Move(path, aside);
            log.Warning($"settings file {path} is {problem}; moved it to {aside} and starting from defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings file {path} is {problem} and could not be moved aside ({e.Message}); starting from defaults");
        }
    }
}
