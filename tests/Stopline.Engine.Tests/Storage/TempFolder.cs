/*
 * Gives storage tests a uniquely named folder and the paths they inspect in it; disposing deletes
 * the folder with its contents.
 */
namespace Stopline.Engine.Tests.Storage;

/// <summary>A fresh folder for one test, removed afterwards.</summary>
public sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("stopline-test-").FullName;

    /// <summary>
    /// Needs the full System.IO.Path name because the Path property hides the class.
    /// </summary>
    public string SettingsFile => System.IO.Path.Combine(Path, JsonFileSettingsMedium.FileName);

    public string[] SetAsideFiles() => Directory.GetFiles(Path, JsonFileSettingsMedium.FileName + ".bad-*");

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
