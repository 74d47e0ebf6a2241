/*
 * Builds one shared list of seven sprites on first use and gives each a callback that paints its
 * note when handed a texel density. Draw sets up a unit-square canvas and calls Paint twice with
 * the same geometry, first for the rim and then for the colour, before adding highlights. Heads
 * supplies the positions that outlines and highlights hang from, so moving a head moves its stem,
 * flag or beam and shine too.
 */
using SkiaSharp;

namespace Wobbletown.Shell;

/// <summary>
/// The pictures of the flying musical notes: fat, bright crotchets, quavers and beamed pairs
/// with a white rim, so a note reads on any backdrop. Drawn at the resolution they are shown at.
/// </summary>
internal static class NotePictures
{
    private static readonly string[] Colours =
    [
        "#FF5A52",
        "#FF8A3D",
        "#FFC93D",
        "#2FBF62",
        "#2FB4FF",
        "#8D5BD6",
        "#FF6FC0",
    ];

    private enum Shape
    {
        Crotchet,
        Quaver,
        Pair,
    }

    /// <summary>
    /// Built once, at the first read of Sprites; each reader gets this same list, so adding or
    /// removing an entry changes it for all of them.
    /// </summary>
    private static readonly Lazy<List<Sprite>> All = new(() =>
    {
        var list = new List<Sprite>();
        // The shapes repeat every three colours: index 4 is a quaver (4 % 3 = 1) and index 6 a
        // crotchet again.
        for (int i = 0; i < Colours.Length; i++)
            list.Add(Note((Shape)(i % 3), SKColor.Parse(Colours[i]), $"note {i}"));
        return list;
    });

    public static List<Sprite> Sprites => All.Value;

    private static Sprite Note(Shape shape, SKColor colour, string name) =>
        new(name, new Vector2(1f, 1f), new Vector2(0.5f, 0.5f), ppu => Draw(shape, colour, ppu));

    private static SKImage Draw(Shape shape, SKColor colour, float texelsPerUnit)
    {
        // Rounds up, with a floor of 8 pixels: 100.2 gives 101, 3 gives 8.
        int side = Math.Max(8, (int)MathF.Ceiling(texelsPerUnit));
        using var surface = SKSurface.Create(
            new SKImageInfo(side, side, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        canvas.Scale(side, side);
        using var rim = new SKPaint
        {
            IsAntialias = true,
            Color = SKColors.White,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = 0.09f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        using var fill = new SKPaint { IsAntialias = true, Color = colour };
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(150) };
        // The rim's stroke reaches 0.045 beyond the outline. The whole note needs its rim before
        // any colour goes on, or white lines would cut across the joins of head, stem and flag.
        Paint(canvas, shape, rim);
        Paint(canvas, shape, fill);
        foreach (var head in Heads(shape))
            canvas.DrawOval(head.X - 0.06f, head.Y - 0.05f, 0.06f, 0.035f, shine);
        return surface.Snapshot();
    }

    /// <summary>Where the note heads sit, in a unit square with y down.</summary>
    private static SKPoint[] Heads(Shape shape) =>
        shape == Shape.Pair ? [new(0.27f, 0.78f), new(0.7f, 0.7f)] : [new(0.4f, 0.76f)];

    /// <summary>Heads, stems and the flag or beam, in one paint.</summary>
    private static void Paint(SKCanvas canvas, Shape shape, SKPaint paint)
    {
        const float Stem = 0.08f;
        var heads = Heads(shape);
        foreach (var head in heads)
        {
            // The tilt is for the head alone; restoring the canvas before the stem is drawn keeps
            // the stem upright.
            canvas.Save();
            canvas.RotateDegrees(-22f, head.X, head.Y);
            canvas.DrawOval(head.X, head.Y, 0.19f, 0.135f, paint);
            canvas.Restore();
            float x = head.X + 0.1f;
            canvas.DrawRect(new SKRect(x, head.Y - 0.6f, x + Stem, head.Y - 0.02f), paint);
        }
        var top = heads[0];
        float stemX = top.X + 0.1f;
        using var builder = new SKPathBuilder();
        if (shape == Shape.Quaver)
        {
            builder.MoveTo(stemX, top.Y - 0.6f);
            builder.CubicTo(
                stemX + 0.05f,
                top.Y - 0.42f,
                stemX + 0.33f,
                top.Y - 0.4f,
                stemX + 0.24f,
                top.Y - 0.14f
            );
            builder.CubicTo(
                stemX + 0.24f,
                top.Y - 0.32f,
                stemX + 0.1f,
                top.Y - 0.36f,
                stemX + Stem,
                top.Y - 0.4f
            );
            builder.Close();
        }
        else if (shape == Shape.Pair)
        {
            // The beam slopes with the heads, its upper edge going from y 0.16 at the left to 0.04
            // at the right. At 0.14 thick it covers both stem tops, at 0.18 and 0.10.
            var second = heads[1];
            float endX = second.X + 0.1f + Stem;
            builder.MoveTo(stemX, top.Y - 0.62f);
            builder.LineTo(endX, second.Y - 0.66f);
            builder.LineTo(endX, second.Y - 0.52f);
            builder.LineTo(stemX, top.Y - 0.48f);
            builder.Close();
        }
        else
            return;
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }
}
