using System.Globalization;
using System.Text.Json;

namespace Wobbletown.Kit;

/// <summary>
/// The illustration set: SVG bodies by name on a grid of 32 units, read once from its data file.
/// Aliases resolve to their parents.
/// </summary>
internal sealed class Illustrations
{
    private readonly Dictionary<string, (string Body, float Width, float Height)> icons = [];
    private readonly Dictionary<string, string> aliases = [];

    private Illustrations(JsonDocument json)
    {
        var root = json.RootElement;
        var width = Number(root, "width") ?? 16;
        var height = Number(root, "height") ?? 16;
        foreach (var icon in root.GetProperty("icons").EnumerateObject())
            icons[icon.Name] = (
                icon.Value.GetProperty("body").GetString() ?? "",
                Number(icon.Value, "width") ?? width,
                Number(icon.Value, "height") ?? height
            );
        if (root.TryGetProperty("aliases", out var list))
            foreach (var alias in list.EnumerateObject())
                if (alias.Value.TryGetProperty("parent", out var parent) && parent.GetString() is { } p)
                    aliases[alias.Name] = p;
    }

    public static Illustrations Load(string path)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException("The illustration set is missing", path);
        using var stream = File.OpenRead(path);
        using var json = JsonDocument.Parse(stream);
        return new Illustrations(json);
    }

    /// <summary>A whole SVG file for the illustration, or null for an unknown name.</summary>
    public (string Svg, float Width, float Height)? Find(string name)
    {
        for (int hops = 0; hops < 8 && aliases.TryGetValue(name, out var parent); hops++)
            name = parent;
        if (!icons.TryGetValue(name, out var icon))
            return null;
        var w = icon.Width.ToString(CultureInfo.InvariantCulture);
        var h = icon.Height.ToString(CultureInfo.InvariantCulture);
        return (
            $"<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" viewBox=\"0 0 {w} {h}\">{icon.Body}</svg>",
            icon.Width,
            icon.Height
        );
    }

    private static float? Number(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetSingle() : null;
}
