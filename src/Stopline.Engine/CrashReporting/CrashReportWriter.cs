/*
 * Turns an exception into a text report and remembers the path of each report it finished. One
 * lock covers the numbering, the file work and the list, so reports from several threads are
 * written one at a time. I/O failures pass to the caller.
 */
using System.Globalization;
using System.Text;

namespace Stopline.Engine;

/// <summary>Writes crash reports as text files, each complete or not at all (written aside, then moved in).</summary>
internal sealed class CrashReportWriter
{
    private readonly Lock _lock = new();
    private readonly List<string> _written = [];
    private int _sequence;

    public IReadOnlyList<string> Written
    {
        get
        {
            // Returns a copy, so callers can enumerate it while another thread adds a report.
            lock (_lock) return [.. _written];
        }
    }

    public string Write(string folder, Exception exception, string context)
    {
        var now = DateTimeOffset.UtcNow;
        var text = new StringBuilder()
            .Append("time: ").AppendLine(now.ToString("O", CultureInfo.InvariantCulture))
            .Append("context: ").AppendLine(context)
            .Append("type: ").AppendLine(exception.GetType().FullName)
            .Append("message: ").AppendLine(exception.Message)
            .AppendLine("stack:")
            .AppendLine(exception.ToString())
            .ToString();
        lock (_lock)
        {
            Directory.CreateDirectory(folder);
            // The counter separates reports made within the same millisecond, which end in -1 and
            // -2.
            var name = $"crash-{now.ToString("yyyyMMdd-HHmmss-fff", CultureInfo.InvariantCulture)}-{++_sequence}.txt";
            var path = Path.Combine(folder, name);
            var temp = path + ".tmp";
            File.WriteAllText(temp, text);
            // Temp file and target share a folder, so this is a rename. The path is listed only
            // after it succeeds.
            File.Move(temp, path, overwrite: true);
            _written.Add(path);
            return path;
        }
    }
}
