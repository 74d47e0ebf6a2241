using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// The app's typefaces: one primary and fallbacks tried in order for characters it lacks
/// (Japanese, say), then whatever the system offers.
/// </summary>
public static class Fonts
{
    private static SKTypeface primary = SKTypeface.Default;
    private static readonly List<SKTypeface> fallbacks = [];

    /// <summary>Loads a typeface from a font file.</summary>
    public static SKTypeface Load(string path) =>
        SKTypeface.FromFile(path) ?? throw new FileNotFoundException($"Cannot read the font {path}", path);

    /// <summary>Bumped whenever the typefaces change, so laid-out texts know to lay out again.</summary>
    public static int Version { get; private set; }

    public static void SetPrimary(SKTypeface typeface)
    {
        primary = typeface;
        Version++;
    }

    public static void AddFallback(SKTypeface typeface)
    {
        if (fallbacks.Contains(typeface))
            return;
        fallbacks.Add(typeface);
        Version++;
    }

    private static readonly Dictionary<SKTypeface, SKFont> probes = [];

    private static bool Has(SKTypeface face, int codePoint)
    {
        if (!probes.TryGetValue(face, out var font))
            probes[face] = font = new SKFont(face);
        return font.ContainsGlyph(codePoint);
    }

    /// <summary>The first typeface with a glyph for the code point.</summary>
    public static SKTypeface For(int codePoint)
    {
        if (Has(primary, codePoint))
            return primary;
        foreach (var f in fallbacks)
            if (Has(f, codePoint))
                return f;
        return SKFontManager.Default.MatchCharacter(codePoint) ?? primary;
    }
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// A laid-out text: lines broken to a width, each split into runs of one typeface. Built once
/// per text and size, drawn many times. It draws in a space with y pointing down, one unit a
/// point of font size, the first line's top at y 0.
/// </summary>
public sealed class TextLayout
{
    private readonly record struct Run(SKTextBlob? Blob, float X, float Width);

    private readonly record struct Line(Run[] Runs, float Width);

    private readonly Line[] lines;

    public TextLayout(
        string text,
        float size,
        float maxWidth = float.PositiveInfinity,
        float lineSpacing = 1.2f
    )
    {
        Text = text;
        FontSize = size;
        LineHeight = size * lineSpacing;
        var built = new List<Line>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        foreach (var line in Wrap(paragraph, size, maxWidth))
            built.Add(Build(line, size));
        lines = [.. built];
        Width = lines.Length == 0 ? 0 : lines.Max(l => l.Width);
        Height = lines.Length * LineHeight;
    }

    public string Text { get; }

    private float FontSize { get; }

    public float LineHeight { get; }

    public float Width { get; }

    public float Height { get; }

    public int LineCount => lines.Length;

    /// <summary>Draws the text; <paramref name="x"/> is the left edge, centre or right edge as aligned.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, float x, float y, TextAlign align)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            float left = align switch
            {
                TextAlign.Center => x - line.Width / 2f,
                TextAlign.Right => x - line.Width,
                _ => x,
            };
            float baseline = y + i * LineHeight + FontSize * 0.92f;
            foreach (var run in line.Runs)
                if (run.Blob is not null)
                    canvas.DrawText(run.Blob, left + run.X, baseline, paint);
        }
    }

    private static Line Build(string text, float size)
    {
        var runs = new List<Run>();
        float x = 0;
        int start = 0;
        SKTypeface? face = null;
        for (int i = 0; i < text.Length; )
        {
            int cp = char.ConvertToUtf32(text, i);
            int len = char.IsSurrogatePair(text, i) ? 2 : 1;
            var f = cp == ' ' && face is not null ? face : Fonts.For(cp);
            if (face is not null && !ReferenceEquals(f, face))
            {
                x = AddRun(runs, face, text[start..i], size, x);
                start = i;
            }
            face = f;
            i += len;
        }
        if (face is not null && start < text.Length)
            x = AddRun(runs, face, text[start..], size, x);
        return new Line([.. runs], x);
    }

    private static float AddRun(List<Run> runs, SKTypeface face, string text, float size, float x)
    {
        using var font = new SKFont(face, size) { Subpixel = true, Edging = SKFontEdging.Antialias };
        float w = font.MeasureText(text);
        // Glyphs are looked up once here, so drawing the text each frame costs no lookups.
        runs.Add(new Run(SKTextBlob.Create(text, font), x, w));
        return x + w;
    }

    private static float Measure(string text, float size) => Build(text, size).Width;

    private static IEnumerable<string> Wrap(string paragraph, float size, float maxWidth)
    {
        if (float.IsPositiveInfinity(maxWidth) || Measure(paragraph, size) <= maxWidth)
        {
            yield return paragraph;
            yield break;
        }
        // Words break at spaces; text without spaces (Japanese) breaks between characters.
        bool spaced = paragraph.Contains(' ');
        var tokens = spaced ? paragraph.Split(' ') : paragraph.Select(c => c.ToString()).ToArray();
        string sep = spaced ? " " : "";
        string current = "";
        foreach (var token in tokens)
        {
            var candidate = current.Length == 0 ? token : current + sep + token;
            if (current.Length > 0 && Measure(candidate, size) > maxWidth)
            {
                yield return current;
                current = token;
            }
            else
                current = candidate;
        }
        if (current.Length > 0)
            yield return current;
    }
}

/// <summary>
/// The layout a text component keeps, made again only when its text, its width or the typefaces
/// change. A struct, so that a copied component starts with its own.
/// </summary>
internal struct LaidOutText
{
    /// <summary>The size text is laid out at; drawing scales it to the component's font size.</summary>
    public const float Size = 64f;

    private TextLayout? layout;
    private string? laidText;
    private float laidWidth;
    private int laidFonts;

    public TextLayout For(string? text, float width)
    {
        if (layout is null || laidText != text || laidWidth != width || laidFonts != Fonts.Version)
        {
            layout = new TextLayout(text ?? "", Size, width);
            laidText = text ?? "";
            laidWidth = width;
            laidFonts = Fonts.Version;
        }
        return layout;
    }
}
