/*
 * Checks that the settings file survives damage and interrupted or failed writes. Opening a folder
 * whose file cannot be accepted must move that file aside unchanged, log a warning and start from
 * defaults. Writes go through a ".tmp" file beside the real one, and the tests place things at
 * that path to imitate a write that broke off or cannot be made. Each test works in its own
 * temporary folder.
 */
namespace Stopline.Engine.Tests.Storage;

public sealed class DamagedSettingsFileTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Covers broken JSON, a wrong root, a missing, newer or mistyped version, and values of the
    /// wrong kind. 3000000000 is valid JSON but exceeds the int maximum of 2147483647. A key that
    /// appears twice, within one section or across both, also spoils the file.
    /// </summary>
    public static TheoryData<string> DamagedFiles =>
    [
        "",
        "{",
        "{\"version\":1,\"ints\":{\"TotalCash\":5}",
        "[1,2]",
        "\"version\"",
        "{\"ints\":{\"TotalCash\":5}}",
        "{\"version\":2,\"ints\":{\"TotalCash\":5}}",
        "{\"version\":\"1\",\"ints\":{}}",
        "{\"version\":1,\"ints\":{\"TotalCash\":\"5\"}}",
        "{\"version\":1,\"ints\":{\"TotalCash\":1.5}}",
        "{\"version\":1,\"ints\":{\"TotalCash\":3000000000}}",
        "{\"version\":1,\"strings\":{\"Name\":7}}",
        "{\"version\":1,\"ints\":[5]}",
        "{\"version\":1,\"ints\":{\"a\":1},\"strings\":{\"a\":\"b\"}}",
        "{\"version\":1,\"ints\":{\"a\":1,\"a\":2}}",
        "{\"version\":1,\"window\":{\"w\":800}}",
        "{\"name\":\"another program's config\"}",
    ];

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedOrForeignFileIsSetAsideAndDefaultsLoad(string content)
    {
        File.WriteAllText(_folder.SettingsFile, content);
        var log = new DebugLog { Echo = false };

        var store = SettingsStore.OpenFile(_folder.Path, log);

        Assert.False(store.HasKey("TotalCash"));
        Assert.Equal(0, store.GetInt("TotalCash"));
        Assert.False(File.Exists(_folder.SettingsFile));
        var aside = Assert.Single(_folder.SetAsideFiles());
        Assert.Equal(content, File.ReadAllText(aside));
        // The warning has to name the set-aside file, so that a user can find the old data.
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(Path.GetFileName(aside)));

        // The store must stay usable after the damage, and its next write must give a file that
        // opens normally.
        store.SetInt("TotalCash", 500);
        store.Flush();
        Assert.Equal(500, SettingsStore.OpenFile(_folder.Path, log).GetInt("TotalCash"));
    }

    [Fact]
    public void ASecondDamagedFileIsSetAsideBesideTheFirst()
    {
        var log = new DebugLog { Echo = false };
        File.WriteAllText(_folder.SettingsFile, "first");
        SettingsStore.OpenFile(_folder.Path, log);
        File.WriteAllText(_folder.SettingsFile, "second");
        SettingsStore.OpenFile(_folder.Path, log);
        // Directory listings have no guaranteed order, so the contents are sorted before they are
        // compared.
        Assert.Equal(["first", "second"], _folder.SetAsideFiles().Select(File.ReadAllText).Order());
    }

    [Fact]
    public void AWriteCutShortBeforeItsRenameLeavesThePreviousFileIntact()
    {
        var log = new DebugLog { Echo = false };
        var first = SettingsStore.OpenFile(_folder.Path, log);
        first.SetInt("TotalCash", 1000);
        first.Flush();
        // A half-written temporary file is what remains when a write stops before the rename.
        // Opening must ignore its content and delete it.
        File.WriteAllText(_folder.SettingsFile + ".tmp", "{\"version\":1,\"ints\":{\"TotalCa");

        var second = SettingsStore.OpenFile(_folder.Path, log);

        Assert.Equal(1000, second.GetInt("TotalCash"));
        Assert.Empty(_folder.SetAsideFiles());
        Assert.False(File.Exists(_folder.SettingsFile + ".tmp"));
    }

    [Fact]
    public void AFailedWriteKeepsThePreviousFileAndIsRetried()
    {
        var log = new DebugLog { Echo = false };
        var medium = JsonFileSettingsMedium.Open(_folder.Path, log);
        var store = new SettingsStore(medium);
        store.SetInt("TotalCash", 1000);
        store.Flush();
        // A directory at the temporary path makes the write fail on purpose.
        var blocker = Directory.CreateDirectory(_folder.SettingsFile + ".tmp");

        store.SetInt("TotalCash", 1500);
        // Both ticks run while the path is blocked, and together they must leave a single error
        // entry. The new value stays readable in memory while the file keeps 1000.
        store.Tick(10);
        store.Tick(11);

        Assert.Equal(1500, store.GetInt("TotalCash"));
        Assert.Equal(1000, SettingsStore.OpenFile(_folder.Path, log).GetInt("TotalCash"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error);

        blocker.Delete();
        store.Tick(12);
        Assert.Equal(1500, SettingsStore.OpenFile(_folder.Path, log).GetInt("TotalCash"));
        // Counts the first flush and the successful retry. Failed attempts are not counted.
        Assert.Equal(2, medium.WriteCount);
    }
}
