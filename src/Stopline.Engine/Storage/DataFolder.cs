namespace Stopline.Engine;

/// <summary>Where the game keeps its files by default: $XDG_DATA_HOME/stopline (or ~/.local/share/stopline) on
/// Linux, the platform's per-user application data folder elsewhere.</summary>
public static class DataFolder
{
    public const string Name = "stopline";

    public static string Default() => Default(Environment.GetEnvironmentVariable, OperatingSystem.IsLinux());

    /// <summary>The default folder for the given environment; XDG ignores a relative $XDG_DATA_HOME.</summary>
    public static string Default(Func<string, string?> environment, bool linux)
    {
        if (!linux) return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Stopline");
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return Path.Combine(xdg, Name);
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share", Name);
    }
}
