namespace Stopline.Engine;

/// <summary>Persistent ints and strings by key. Reads see writes at once; the medium decides when they reach disk.</summary>
public sealed class SettingsStore(ISettingsMedium medium)
{
    public int GetInt(string key, int defaultValue = 0) =>
        medium.Values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public void SetInt(string key, int value) => Set(key, value);

    public string GetString(string key, string defaultValue = "") =>
        medium.Values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetString(string key, string value) => Set(key, value ?? throw new ArgumentNullException(nameof(value)));

    public bool HasKey(string key) => medium.Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (medium.Values.Remove(key)) medium.Changed();
    }

    /// <summary>Writes pending changes through to the medium now.</summary>
    public void Flush() => medium.Flush();

    private void Set(string key, object value)
    {
        if (medium.Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        medium.Values[key] = value;
        medium.Changed();
    }
}

/// <summary>Where stored values live: an int or a string per key.</summary>
public interface ISettingsMedium
{
    Dictionary<string, object> Values { get; }

    /// <summary>Told after every change of <see cref="Values"/>.</summary>
    void Changed();

    void Flush();
}

/// <summary>Keeps values in memory only, for tests.</summary>
public sealed class MemorySettingsMedium : ISettingsMedium
{
    public Dictionary<string, object> Values { get; } = [];

    public int ChangeCount { get; private set; }

    public void Changed() => ChangeCount++;

    public void Flush()
    {
    }
}
