/*
 * Checks the settings store as its callers see it: defaults, typed values, deletion, and what is
 * kept in the file. Tests with a medium parameter run once in memory and once on a file, so both
 * must behave alike. The file tests write with one store, flush, and then read through a second
 * store or a JSON parser, so the result comes from disk and not from memory.
 */
namespace Stopline.Engine.Tests.Storage;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case has an empty
    /// folder of its own.
    /// </summary>
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    public static TheoryData<string> Media => ["memory", "file"];

    /// <summary>
    /// Any name other than "memory" opens the file medium in this test's folder.
    /// </summary>
    private SettingsStore Open(string medium) => medium == "memory"
        ? new SettingsStore(new MemorySettingsMedium())
        : SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false });

    [Theory]
    [MemberData(nameof(Media))]
    public void AbsentKeysReadAsTheirDefaults(string medium)
    {
        var store = Open(medium);
        Assert.Equal(0, store.GetInt("TotalCash"));
        Assert.Equal(7, store.GetInt("TotalCash", 7));
        Assert.Equal("", store.GetString("Name"));
        Assert.Equal("nobody", store.GetString("Name", "nobody"));
        Assert.False(store.HasKey("TotalCash"));
    }

    /// <summary>
    /// A key holds one value with one type. Reading it as the other type gives the caller's default
    /// and no conversion, so the string "12" is not read as the number 12. Setting the other type
    /// replaces the old value.
    /// </summary>
    [Theory]
    [MemberData(nameof(Media))]
    public void ValuesKeepTheirTypes(string medium)
    {
        var store = Open(medium);
        store.SetString("Name", "12");
        store.SetInt("Level", 3);
        Assert.Equal(-1, store.GetInt("Name", -1));
        Assert.Equal("none", store.GetString("Level", "none"));
        Assert.Equal("12", store.GetString("Name"));
        Assert.Equal(3, store.GetInt("Level"));
        store.SetInt("Name", 5);
        Assert.Equal(5, store.GetInt("Name"));
        Assert.Equal("", store.GetString("Name"));
    }

    [Theory]
    [MemberData(nameof(Media))]
    public void DeletedKeysReadAsDefaultsAgain(string medium)
    {
        var store = Open(medium);
        store.SetInt("RewardAdd", 2);
        store.SetString("Name", "Ana");
        store.DeleteKey("RewardAdd");
        store.DeleteKey("Name");
        // Deleting a key that was never set must pass without an exception.
        store.DeleteKey("never-set");
        Assert.False(store.HasKey("RewardAdd"));
        Assert.Equal(0, store.GetInt("RewardAdd"));
        Assert.Equal("", store.GetString("Name"));
    }

    [Fact]
    public void AFileWrittenByOneStoreIsReadBackByAnother()
    {
        var first = SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false });
        // The values cover both ends of the int range and text with quotes, a backslash and
        // characters outside ASCII, which the file has to escape or encode correctly.
        first.SetInt("TotalCash", 1500);
        first.SetInt("min", int.MinValue);
        first.SetInt("max", int.MaxValue);
        first.SetString("Name", "Zoë \"quoted\" \\ 🚌");
        first.SetString("empty", "");
        first.SetInt("Vehicle12", 1);
        // Set and deleted before the flush, so the key must not reach the file.
        first.DeleteKey("Vehicle12");
        first.Flush();

        var second = SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false });
        Assert.Equal(1500, second.GetInt("TotalCash"));
        Assert.Equal(int.MinValue, second.GetInt("min"));
        Assert.Equal(int.MaxValue, second.GetInt("max"));
        Assert.Equal("Zoë \"quoted\" \\ 🚌", second.GetString("Name"));
        // An empty string is a stored value, unlike an absent key, and still does not read as an
        // int.
        Assert.True(second.HasKey("empty"));
        Assert.Equal(-1, second.GetInt("empty", -1));
        Assert.False(second.HasKey("Vehicle12"));
        Assert.Equal(-1, second.GetInt("Name", -1));
    }

    /// <summary>
    /// Pins the layout on disk: a version number, and one section for each value type. Files
    /// already written depend on it, so changing a name here means that they no longer load.
    /// </summary>
    [Fact]
    public void TheFileHasTheVersionedShape()
    {
        var store = SettingsStore.OpenFile(_folder.Path, new DebugLog { Echo = false });
        store.SetInt("b", 2);
        store.SetString("a", "x");
        store.Flush();
        using var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(_folder.SettingsFile));
        Assert.Equal(1, json.RootElement.GetProperty("version").GetInt32());
        Assert.Equal(2, json.RootElement.GetProperty("ints").GetProperty("b").GetInt32());
        Assert.Equal("x", json.RootElement.GetProperty("strings").GetProperty("a").GetString());
    }
}
