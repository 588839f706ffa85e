namespace Stopline.Desktop.Launch;

/// <summary>Tells, before the native library is touched, whether a window can open.</summary>
internal static class DisplayCheck
{
    public const string Message = "no display: set DISPLAY or run under a virtual X server";

    public static bool HasDisplay(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return true;
        return !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));
    }
}
