/*
 * Turns int and string values into indented UTF-8 JSON and back. Write passes over the sorted
 * values twice, once for each section. TryRead parses the bytes and hands the root to Read, which
 * has ReadSection fill one dictionary from both sections. The first member that fails ends the
 * read with null and a reason, and nothing is kept between calls.
 */
using System.Text.Json;

namespace Stopline.Engine;

/// <summary>
/// The settings file format: <c>{"version":1,"ints":{"key":1},"strings":{"key":"text"}}</c>, keys sorted.
/// Reading is strict: anything else (bad JSON, another version, unknown members, a value of the wrong type,
/// a key under both sections) is rejected, so a damaged or foreign file is never half-read.
/// </summary>
internal static class SettingsJson
{
    public const int Version = 1;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    public static byte[] Write(IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until it is flushed, so it must be disposed before the
        // buffer is added to or copied.
        using (var json = new Utf8JsonWriter(buffer, WriterOptions))
        {
            json.WriteStartObject();
            json.WriteNumber("version", Version);
            json.WriteStartObject("ints");
            foreach (var (key, value) in Sorted(values))
                if (value is int i) json.WriteNumber(key, i);
            json.WriteEndObject();
            json.WriteStartObject("strings");
            foreach (var (key, value) in Sorted(values))
                if (value is string s) json.WriteString(key, s);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        buffer.WriteByte((byte)'\n');
        return buffer.ToArray();
    }

    /// <summary>Parses a whole file; on failure <paramref name="problem"/> says why and no values are returned.</summary>
    public static Dictionary<string, object>? TryRead(ReadOnlySpan<byte> bytes, out string problem)
    {
        try
        {
            var reader = new Utf8JsonReader(bytes);
            // The document is disposed on return. That is fine because Read copies out strings and
            // ints and lets no JsonElement escape.
            using var document = JsonDocument.ParseValue(ref reader);
            return Read(document.RootElement, out problem);
        }
        catch (JsonException e)
        {
            problem = $"not valid JSON ({e.Message})";
            return null;
        }
    }

    private static Dictionary<string, object>? Read(JsonElement root, out string problem)
    {
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        if (root.ValueKind != JsonValueKind.Object)
        {
            problem = "not a settings object";
            return null;
        }
        // Stays false if no version member turns up, which the check after the loop catches. The
        // sections may be missing: {"version":1} alone gives an empty dictionary.
        var hasVersion = false;
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name == "version") hasVersion = IsVersion(member.Value);
            var ok = member.Name switch
            {
                "version" => hasVersion,
                "ints" => ReadSection(member.Value, JsonValueKind.Number, values),
                "strings" => ReadSection(member.Value, JsonValueKind.String, values),
                _ => false,
            };
            if (!ok)
            {
                problem = $"a settings file with an unexpected or malformed member '{member.Name}'";
                return null;
            }
        }
        if (!hasVersion)
        {
            problem = $"not a settings file of version {Version}";
            return null;
        }
        problem = "";
        return values;
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on an element that is not a number.
    /// </summary>
    private static bool IsVersion(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out var v) && v == Version;

    private static bool ReadSection(JsonElement section, JsonValueKind kind, Dictionary<string, object> values)
    {
        if (section.ValueKind != JsonValueKind.Object) return false;
        foreach (var entry in section.EnumerateObject())
        {
            if (entry.Value.ValueKind != kind) return false;
            object value;
            // A number must fit an int: 1.5 or 3000000000 fails here and rejects the whole file.
            if (kind == JsonValueKind.String) value = entry.Value.GetString()!;
            else if (entry.Value.TryGetInt32(out var i)) value = i;
            else return false;
            // Both sections fill the same dictionary, so this catches a key repeated within one
            // section as well as across the two.
            if (!values.TryAdd(entry.Name, value)) return false;
        }
        return true;
    }

    /// <summary>
    /// Ordinal order makes equal values give equal bytes whatever order they were set in.
    /// JsonFileSettingsMedium relies on this when it compares bytes to skip a write.
    /// </summary>
    private static IEnumerable<KeyValuePair<string, object>> Sorted(IReadOnlyDictionary<string, object> values) =>
        values.OrderBy(p => p.Key, StringComparer.Ordinal);
}
