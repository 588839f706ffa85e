namespace Stopline.Engine;

/// <summary>Persistent ints and strings by key. Reads see writes at once; the medium decides when they reach disk.</summary>
public sealed class SettingsStore(ISettingsMedium medium)
{
    /// <summary>A store kept in <c>settings.json</c> of <paramref name="directory"/>; see <see cref="JsonFileSettingsMedium"/>.</summary>
    public static SettingsStore OpenFile(string directory, DebugLog log) => new(JsonFileSettingsMedium.Open(directory, log));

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

    /// <summary>Writes pending changes through to the medium now; the game calls it at exit.</summary>
    public void Flush() => medium.Flush();

    /// <summary>Lets the medium write pending changes if its interval allows; the world calls it once a frame
    /// with its unscaled clock, so writes happen on the game thread between frames.</summary>
    public void Tick(double realSeconds) => medium.Tick(realSeconds);

    private void Set(string key, object value)
    {
        if (medium.Values.TryGetValue(key, out var old) && old.Equals(value)) return;
        medium.Values[key] = value;
        medium.Changed();
    }
}
