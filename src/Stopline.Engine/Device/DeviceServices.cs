using System.Collections.Concurrent;
using System.Diagnostics;

namespace Stopline.Engine;

/// <summary>What the game asks of the machine: memory, quality level, vibration, links, quitting.</summary>
public sealed class DeviceServices(DebugLog log)
{
    public const int NeverSleep = -1;

    /// <summary>Physical memory in MB.</summary>
    public int SystemMemoryMb { get; set; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024 * 1024));

    /// <summary>Graphics quality level chosen by the game; the renderer reads it.</summary>
    public int QualityLevel { get; set; } = 2;

    public int SleepTimeout { get; set; }

    public int VibrateCount { get; private set; }

    public string ApplicationIdentifier { get; set; } = "com.stopline.game";

    public bool QuitRequested { get; private set; }

    private readonly ConcurrentQueue<string> _unopened = new();

    /// <summary>Opens links; the default starts the desktop's opener without a shell and reports an opener that
    /// exits with a failure as an unopened link. Replaced by tests.</summary>
    public Func<Uri, bool> LinkOpener
    {
        get => _linkOpener ?? OpenWithDesktop;
        set => _linkOpener = value;
    }

    private Func<Uri, bool>? _linkOpener;

    /// <summary>Puts text on the system clipboard; the window sets it, elsewhere it does nothing.</summary>
    public Action<string> CopyText { get; set; } = _ => { };

    public event Action? Vibrated;

    public void Vibrate()
    {
        VibrateCount++;
        Vibrated?.Invoke();
    }

    /// <summary>Opens an absolute http or https address; anything else is refused with a log line. A link that
    /// could not be opened is kept for <see cref="TryTakeUnopenedLink"/>.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"refused to open link '{url}': only http and https addresses are opened");
            return false;
        }
        bool opened;
        try
        {
            opened = LinkOpener(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Warning($"could not open link {uri}: {e.Message}");
            opened = false;
        }
        if (!opened) _unopened.Enqueue(uri.AbsoluteUri);
        return opened;
    }

    /// <summary>The oldest link that could not be opened since it was last asked, if any.</summary>
    public bool TryTakeUnopenedLink(out string url) => _unopened.TryDequeue(out url!);

    public void Quit() => QuitRequested = true;

    private bool OpenWithDesktop(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        var process = Process.Start(start);
        if (process is null) return false;
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) =>
        {
            if (process.ExitCode != 0) _unopened.Enqueue(uri.AbsoluteUri);
            process.Dispose();
        };
        return true;
    }
}
