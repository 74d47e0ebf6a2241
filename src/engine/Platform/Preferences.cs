using System.Buffers;
using System.Text.Json;

namespace Wobbletown.Engine;

/// <summary>
/// The app's small key-value store: whole numbers, fractions and texts by name, kept in
/// <see cref="FileName"/> in the platform's data folder. Every change writes the whole store to
/// a temporary file that then replaces the old one, so a failed write never loses the last good
/// copy. A store that cannot be read counts as empty; an entry of a kind it does not know is
/// skipped and the rest kept. The store is read again whenever the data folder changes.
/// </summary>
public static class Preferences
{
    public const string FileName = "preferences.json";

    private static readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private static string? readFrom;

    private static string PathNow => System.IO.Path.Combine(Platform.Current.DataFolder, FileName);

    public static bool HasKey(string key) => Values.ContainsKey(key);

    /// <summary>The whole number kept under a key; <paramref name="fallback"/> when there is none or it is a text.</summary>
    public static int GetInt(string key, int fallback = 0) =>
        Values.GetValueOrDefault(key) switch
        {
            int i => i,
            float f when f is >= int.MinValue and <= int.MaxValue => (int)f,
            _ => fallback,
        };

    public static float GetFloat(string key, float fallback = 0f) =>
        Values.GetValueOrDefault(key) switch
        {
            float f => f,
            int i => i,
            _ => fallback,
        };

    public static string GetString(string key, string fallback = "") =>
        Values.GetValueOrDefault(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) => Set(key, value);

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (Values.Remove(key))
            Write();
    }

    private static void Set(string key, object value)
    {
        var all = Values;
        if (all.TryGetValue(key, out var old) && old.Equals(value))
            return;
        all[key] = value;
        Write();
    }

    /// <summary>The entries of the data folder in use, read from its file the first time it is asked about.</summary>
    private static Dictionary<string, object> Values
    {
        get
        {
            var path = PathNow;
            if (readFrom != path)
            {
                readFrom = path;
                Read(path);
            }
            return values;
        }
    }

    private static void Read(string path)
    {
        values.Clear();
        if (!File.Exists(path))
            return;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(path));
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the store is not a JSON object");
            foreach (var entry in doc.RootElement.EnumerateObject())
                if (Value(entry.Value) is { } value)
                    values[entry.Name] = value;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            values.Clear();
            Log.Warning($"The preferences could not be read ({e.Message}); they start empty");
        }
    }

    private static object? Value(JsonElement element) =>
        element.ValueKind switch
        {
            JsonValueKind.Number when element.TryGetInt32(out int i) => i,
            JsonValueKind.Number when element.TryGetSingle(out float f) && float.IsFinite(f) => f,
            JsonValueKind.String => element.GetString(),
            _ => null,
        };

    private static void Write()
    {
        var text = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(text, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            foreach (var (key, value) in values)
                switch (value)
                {
                    case int i:
                        json.WriteNumber(key, i);
                        break;
                    case float f:
                        json.WriteNumber(key, f);
                        break;
                    case string s:
                        json.WriteString(key, s);
                        break;
                }
            json.WriteEndObject();
        }
        // Small and rare: written at once, through the same temporary file as every saved file.
        BackgroundWrites.WriteNow(PathNow, text.WrittenSpan);
    }
}
