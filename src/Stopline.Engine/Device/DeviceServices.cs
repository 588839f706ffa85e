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

    /// <summary>Opens links; the default starts the desktop's opener without a shell. Replaced by tests.</summary>
    public Func<Uri, bool> LinkOpener { get; set; } = OpenWithDesktop;

    public event Action? Vibrated;

    public void Vibrate()
    {
        VibrateCount++;
        Vibrated?.Invoke();
    }

    /// <summary>Opens an absolute http or https address; anything else is refused with a log line.</summary>
    public bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Warning($"refused to open link '{url}': only http and https addresses are opened");
            return false;
        }
        try
        {
            return LinkOpener(uri);
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or IOException)
        {
            log.Warning($"could not open link {uri}: {e.Message}");
            return false;
        }
    }

    public void Quit() => QuitRequested = true;

    private static bool OpenWithDesktop(Uri uri)
    {
        var opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
        return process is not null;
    }
}
