using System.Globalization;
using System.Text.Json;

namespace Wobbletown.Kit;

/// <summary>
/// The illustration set: SVG bodies by name on a grid of 32 units, in one large data file of which
/// a scene shows a few. The file is read through once for where each body lies, and a body is read
/// from the file when it is asked for, so the set's thousands of drawings are not held in memory.
/// Aliases resolve to their parents.
/// </summary>
internal sealed class Illustrations
{
    private readonly string path;
    private readonly Dictionary<string, (long Start, int Length, float? Width, float? Height)> icons = [];
    private readonly Dictionary<string, string> aliases = [];
    private float width = 16,
        height = 16;

    private Illustrations(string path, ReadOnlySpan<byte> json)
    {
        this.path = path;
        var reader = new Utf8JsonReader(json);
        Expect(ref reader, JsonTokenType.StartObject);
        while (Next(ref reader) is { } property)
            switch (property)
            {
                case "width":
                    width = Number(ref reader) ?? width;
                    break;
                case "height":
                    height = Number(ref reader) ?? height;
                    break;
                case "icons":
                    ReadIcons(ref reader);
                    break;
                case "aliases":
                    ReadAliases(ref reader);
                    break;
                default:
                    reader.Skip();
                    break;
            }
    }

    public static Illustrations Load(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("The illustration set is missing", path);
        return new Illustrations(path, File.ReadAllBytes(path));
    }

    /// <summary>A whole SVG file for the illustration, or null for an unknown name.</summary>
    public (string Svg, float Width, float Height)? Find(string name)
    {
        for (int hops = 0; hops < 8 && aliases.TryGetValue(name, out var parent); hops++)
            name = parent;
        if (!icons.TryGetValue(name, out var icon))
            return null;
        var iconWidth = icon.Width ?? width;
        var iconHeight = icon.Height ?? height;
        var w = iconWidth.ToString(CultureInfo.InvariantCulture);
        var h = iconHeight.ToString(CultureInfo.InvariantCulture);
        return (
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\">{Body(icon.Start, icon.Length)}</svg>",
            iconWidth,
            iconHeight
        );
    }

    /// <summary>A body as it stands in the file, a JSON string, read and unescaped.</summary>
    private string Body(long start, int length)
    {
        var bytes = new byte[length];
        using (var file = File.OpenHandle(path))
            RandomAccess.Read(file, bytes, start);
        var reader = new Utf8JsonReader(bytes);
        Expect(ref reader, JsonTokenType.String);
        return reader.GetString() ?? "";
    }

    private void ReadIcons(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject, read: false);
        while (Next(ref reader) is { } name)
        {
            Expect(ref reader, JsonTokenType.StartObject, read: false);
            (long Start, int Length) body = (0, 0);
            float? w = null,
                h = null;
            while (Next(ref reader) is { } property)
                switch (property)
                {
                    case "body" when reader.TokenType == JsonTokenType.String:
                        body = (reader.TokenStartIndex, (int)(reader.BytesConsumed - reader.TokenStartIndex));
                        break;
                    case "width":
                        w = Number(ref reader);
                        break;
                    case "height":
                        h = Number(ref reader);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            if (body.Length > 0)
                icons[name] = (body.Start, body.Length, w, h);
        }
    }

    private void ReadAliases(ref Utf8JsonReader reader)
    {
        Expect(ref reader, JsonTokenType.StartObject, read: false);
        while (Next(ref reader) is { } name)
        {
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                reader.Skip();
                continue;
            }
            while (Next(ref reader) is { } property)
                if (property == "parent" && reader.TokenType == JsonTokenType.String)
                    aliases[name] = reader.GetString()!;
                else
                    reader.Skip();
        }
    }

    /// <summary>The next property's name, with the reader on its value; null at the object's end.</summary>
    private static string? Next(ref Utf8JsonReader reader)
    {
        if (!reader.Read() || reader.TokenType != JsonTokenType.PropertyName)
            return null;
        var name = reader.GetString();
        reader.Read();
        return name;
    }

    private static void Expect(ref Utf8JsonReader reader, JsonTokenType type, bool read = true)
    {
        if ((read && !reader.Read()) || reader.TokenType != type)
            throw new JsonException($"The illustration set has {reader.TokenType} where {type} belongs");
    }

    private static float? Number(ref Utf8JsonReader reader) =>
        reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : null;
}
