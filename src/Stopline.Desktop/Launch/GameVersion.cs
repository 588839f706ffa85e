using System.Reflection;

namespace Stopline.Desktop.Launch;

/// <summary>The version stamped into the build (<c>-p:Version=...</c>; a source build is 0.0.0-dev).</summary>
internal static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";
}
