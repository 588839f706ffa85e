using System.Diagnostics;

namespace Stopline.Desktop.Soak;

/// <summary>Runs a frame loop on a thread of its own and tells when it stops answering: no frame finished within
/// <see cref="Limit"/> of wall time. The clock only watches; it changes nothing the loop does.</summary>
internal static class Watchdog
{
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(5);

    /// <summary>Runs <paramref name="loop"/>, which calls the beat it is given after every frame; returns null when it
    /// finished, or a message when it went silent (the loop is left running on its background thread) or threw.</summary>
    public static string? Run(Action<Action> loop, TimeSpan limit)
    {
        ArgumentNullException.ThrowIfNull(loop);
        var lastBeat = Stopwatch.GetTimestamp();
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                loop(() => Volatile.Write(ref lastBeat, Stopwatch.GetTimestamp()));
            }
#pragma warning disable CA1031 // whatever the loop throws is the soak's finding
            catch (Exception e)
#pragma warning restore CA1031
            {
                thrown = e;
            }
        })
        { IsBackground = true, Name = "soak" };
        thread.Start();
        while (!thread.Join(TimeSpan.FromMilliseconds(50)))
        {
            var silent = Stopwatch.GetElapsedTime(Volatile.Read(ref lastBeat));
            if (silent > limit) return $"stopped answering: no frame for {silent.TotalSeconds:0.0} s";
        }
        return thrown is null ? null : $"threw {thrown}";
    }
}
