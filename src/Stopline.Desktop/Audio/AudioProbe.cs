namespace Stopline.Desktop.Audio;

/// <summary>Tells whether a sound device can be there, so a machine without one (a server, a virtual X display)
/// is not asked and does not fill the terminal with the sound system's complaints.</summary>
internal static class AudioProbe
{
    public static bool MayHaveDevice(Func<string, string?> environment)
    {
        ArgumentNullException.ThrowIfNull(environment);
        if (!OperatingSystem.IsLinux()) return true;
        if (!string.IsNullOrEmpty(environment("PULSE_SERVER"))) return true;
        if (environment("XDG_RUNTIME_DIR") is { Length: > 0 } runtime
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0"))))
            return true;
        return Directory.Exists("/dev/snd") && Directory.EnumerateFileSystemEntries("/dev/snd", "pcm*").Any();
    }
}
