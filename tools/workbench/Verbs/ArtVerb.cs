/*
 * Turns the first argument into a labelled PNG sheet. A "cast:" argument goes to CastSheet, which
 * is lent Labeller for its captions; any other goes through Cells, which loads the sprites, and
 * Sheet, which lays them out in up to six columns. Run owns the resulting image, encodes it and
 * writes the file.
 */
using SkiaSharp;
using Wobbletown.Kit;

namespace Wobbletown.Workbench;

/// <summary>
/// Contact sheets of pictures: an SVG file (the whole drawing, then each group alone), a folder of
/// SVG files, named illustrations ("illustration:red-apple,octopus"), or the cast in its motions
/// ("cast:all", "cast:bear", "cast:fish").
/// </summary>
public sealed class ArtVerb : IVerb
{
    private const int Cell = 240;
    private const int LabelHeight = 30;

    public string Name => "art";

    public string Usage =>
        "PATH|illustration:NAME,NAME|cast:all|cast:SPECIES[:STATE,STATE]|cast:fish|cast:alien|cast:props[:SPECIES,SPECIES] OUT.png";

    public int Run(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine($"usage: art {Usage}");
            return 2;
        }
        var (what, output) = (args[0], args[1]);
        // A missing picture or file, or invalid data, becomes a message and exit code 1; other
        // exceptions pass through to the caller.
        try
        {
            using var sheet = what.StartsWith("cast:", StringComparison.Ordinal)
                ? CastSheet.Draw(what["cast:".Length..], Labeller)
                : Sheet(Cells(what), columns: 6);
            using var data = sheet.Encode(SKEncodedImageFormat.Png, 100);
            // Created only after drawing and encoding have succeeded, so a picture that cannot be
            // found leaves an existing output file as it was.
            using var file = File.Create(output);
            data.SaveTo(file);
            Console.WriteLine($"{output}: {sheet.Width} x {sheet.Height}");
            return 0;
        }
        catch (Exception e)
            when (e is PictureNotFoundException or FileNotFoundException or InvalidDataException)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private static List<(string Label, Sprite Sprite)> Cells(string what)
    {
        if (what.StartsWith("illustration:", StringComparison.Ordinal))
            return [.. what["illustration:".Length..].Split(',').Select(n => (n, Art.Illustration(n)))];
        if (Directory.Exists(what))
        {
            // The folder is added first because the sprites are then asked for by their paths
            // relative to it.
            Art.AddFolder(what);
            return
            [
                .. Directory
                    .EnumerateFiles(what, "*.svg", SearchOption.AllDirectories)
                    .Order()
                    .Select(f => Path.GetRelativePath(what, f))
                    .Select(f => (f, Art.Sprite(f))),
            ];
        }
        // A single file is handled by adding its whole folder and asking for the file by name.
        // GetFullPath gives a bare file name a folder too.
        var folder = Path.GetDirectoryName(Path.GetFullPath(what))!;
        Art.AddFolder(folder);
        var name = Path.GetFileName(what);
        var cells = new List<(string, Sprite)> { (name, Art.Sprite(name)) };
        // Each group gets a cell of its own after the whole drawing, except those whose id starts
        // with "socket-".
        foreach (var id in Art.Groups(name).Where(id => !id.StartsWith("socket-", StringComparison.Ordinal)))
            cells.Add(("#" + id, Art.Group(name + "#" + id)));
        return cells;
    }

    /// <summary>Each sprite fitted into a cell on a checked ground, labelled.</summary>
    private static SKImage Sheet(List<(string Label, Sprite Sprite)> cells, int columns)
    {
        // Narrows the sheet to the cells there are, so three cells give three columns; the floor
        // of 1 keeps the division below from dividing by zero.
        columns = Math.Min(columns, Math.Max(1, cells.Count));
        // Rounds up: seven cells in six columns give (7 + 5) / 6 = 2 rows.
        var rows = (cells.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Cell, rows * (Cell + LabelHeight)));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xFFFFF8EC));
        for (int i = 0; i < cells.Count; i++)
        {
            var (label, sprite) = cells[i];
            var cell = SKRect.Create(i % columns * Cell, i / columns * (Cell + LabelHeight), Cell, Cell);
            Checks(canvas, cell);
            var size = sprite.Size;
            // Scales the longer side to 224 pixels, which leaves 8 at either end. A 4 x 2 sprite
            // gets 56 pixels a unit and is drawn 224 x 112.
            var ppu = (Cell - 16) / Math.Max(size.X, size.Y);
            // Must come before Image is read, so that the picture is fine enough for this scale.
            sprite.EnsureResolution(ppu);
            var w = size.X * ppu;
            var h = size.Y * ppu;
            canvas.DrawImage(
                sprite.Image!,
                SKRect.Create(cell.MidX - w / 2, cell.MidY - h / 2, w, h),
                new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
            );
            Labeller(canvas, label, cell.Left + 6, cell.Bottom + 22);
        }
        return surface.Snapshot();
    }

    private static void Checks(SKCanvas canvas, SKRect cell)
    {
        using var paint = new SKPaint { Color = new SKColor(0xFFEDE4D3) };
        // Alternate rows start 20 pixels further in and squares are 40 apart, which makes the
        // chequer; it fits the cell exactly because 240 is a multiple of 40.
        for (float y = cell.Top; y < cell.Bottom; y += 20)
        for (float x = cell.Left + ((int)((y - cell.Top) / 20) % 2 * 20); x < cell.Right; x += 40)
            canvas.DrawRect(SKRect.Create(x, y, 20, 20), paint);
    }

    /// <summary>
    /// Made at the first label and kept for later ones, so the typeface is loaded once.
    /// </summary>
    private static SKFont? font;

    internal static void Labeller(SKCanvas canvas, string text, float x, float y)
    {
        font ??= new SKFont(
            File.Exists(KitFiles.Font) ? SKTypeface.FromFile(KitFiles.Font) : SKTypeface.Default,
            18
        );
        using var paint = new SKPaint { Color = new SKColor(0xFF321B41), IsAntialias = true };
        canvas.DrawText(text, x, y, SKTextAlign.Left, font, paint);
    }
}
