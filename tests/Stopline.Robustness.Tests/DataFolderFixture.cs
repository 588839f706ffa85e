using Stopline.Engine;

namespace Stopline.Robustness.Tests;

/// <summary>A fresh data folder for one test, removed afterwards.</summary>
public sealed class DataFolderFixture : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("stopline-robust-").FullName;

    public string SettingsFile => System.IO.Path.Combine(Path, JsonFileSettingsMedium.FileName);

    public string[] SetAsideFiles() => Directory.GetFiles(Path, JsonFileSettingsMedium.FileName + ".bad-*");

    public void Dispose()
    {
        // A test may have made the folder read-only; give it back before removing it.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(Path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        Directory.Delete(Path, recursive: true);
    }
}
