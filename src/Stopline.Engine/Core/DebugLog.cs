namespace Stopline.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

public sealed record LogEntry(LogLevel Level, string Message, double GameTime);

/// <summary>The debug log: the last entries in memory, warnings and errors echoed to stderr. A log made before its
/// world (to report on the settings file, say) stamps entries with game time 0 until the world adopts it.</summary>
public sealed class DebugLog(GameTime? time = null)
{
    private const int Capacity = 1000;
    private readonly Queue<LogEntry> _entries = new();

    /// <summary>Whether entries are also written to stderr (warnings and errors always, info when <see cref="Verbose"/>).</summary>
    public bool Echo { get; set; } = true;

    public bool Verbose { get; set; }

    public int ErrorCount { get; private set; }

    public IReadOnlyCollection<LogEntry> Entries => _entries;

    public event Action<LogEntry>? Logged;

    /// <summary>The clock that stamps entries.</summary>
    internal GameTime? Clock { get; set; } = time;

    /// <summary>Raised for every exception logged through <see cref="Exception"/>, after its entry is written.</summary>
    public event Action<Exception, string>? ExceptionLogged;

    public void Info(string message) => Write(LogLevel.Info, message);

    public void Warning(string message) => Write(LogLevel.Warning, message);

    public void Error(string message) => Write(LogLevel.Error, message);

    public void Exception(Exception exception, string context)
    {
        ArgumentNullException.ThrowIfNull(exception);
        Write(LogLevel.Error, $"exception in {context}: {exception}");
        ExceptionLogged?.Invoke(exception, context);
    }

    private void Write(LogLevel level, string message)
    {
        var entry = new LogEntry(level, message, Clock?.Time ?? 0);
        if (_entries.Count == Capacity) _entries.Dequeue();
        _entries.Enqueue(entry);
        if (level == LogLevel.Error) ErrorCount++;
        if (Echo && (level != LogLevel.Info || Verbose)) Console.Error.WriteLine($"[{level.ToString().ToLowerInvariant()}] {message}");
        Logged?.Invoke(entry);
    }
}
