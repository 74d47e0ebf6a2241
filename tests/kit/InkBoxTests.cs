using SkiaSharp;

namespace Wobbletown.Kit.Tests;

/// <summary>
/// A group's box must hold all its ink, however it is found, and nothing more: here it is held
/// against the whole drawing scanned at one pixel a unit.
/// </summary>
public sealed class InkBoxTests
{
    public static TheoryData<string> Drawings =>
        [
            // A small part far from the middle of a large drawing.
            """<rect x="1700" y="40" width="30" height="12" fill="#f00"/>""",
            // A backdrop that fills the whole view and a little past it.
            """<rect x="-20" y="-20" width="1960" height="1120" fill="#08f"/>""",
            // A thin faint hairline at the far left, beside solid ink.
            """<line x1="3.5" y1="100" x2="3.5" y2="900" stroke="#000" stroke-opacity="0.2" stroke-width="0.6"/><circle cx="900" cy="500" r="80"/>""",
            // A soft edge, a curve and a stroke that cross the view box's edge.
            """<circle cx="1915" cy="1075" r="40" fill="#0a0" fill-opacity="0.4"/><path d="M 10 1000 Q 400 700 800 1079" stroke="#222" stroke-width="9" fill="none"/>""",
            // A blade whose tip tapers to a point, thinner than a pixel for a long way.
            """<path d="M800 940q-500-600-200-1300t0-1000q400 400 300 1100t100 1200z" transform="translate(400 300) scale(0.1)" fill="#86D9A6"/>""",
            // A single pixel.
            """<rect x="961" y="541" width="1" height="1"/>""",
            // Nothing at all.
            "",
        ];

    [Theory]
    [MemberData(nameof(Drawings))]
    public void The_box_holds_all_the_ink_and_no_empty_margin(string body)
    {
        var area = SKRect.Create(0, 0, 1920, 1080);
        using var picture = Art.Record(
            $"""<svg xmlns="http://www.w3.org/2000/svg" width="1920" height="1080" viewBox="0 0 1920 1080">{body}</svg>""",
            "ink fixture"
        );
        AssertInkBox(picture, area);
    }

    /// <summary>
    /// Holds the box against the whole drawing and a quarter of its size around it, every pixel
    /// looked at: it lies within the box of all ink, and no pixel outside it has any.
    /// </summary>
    internal static void AssertInkBox(SKPicture picture, SKRect area)
    {
        var box = VectorPicture.InkBox(picture, area);
        var margin = Math.Max(area.Width, area.Height) / 4;
        var scan = SKRect.Create(
            area.Left - margin,
            area.Top - margin,
            area.Width + 2 * margin,
            area.Height + 2 * margin
        );
        int w = (int)MathF.Ceiling(scan.Width),
            h = (int)MathF.Ceiling(scan.Height);
        using var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-scan.Left, -scan.Top);
            canvas.DrawPicture(picture);
        }
        int minX = w,
            minY = h,
            maxX = -1,
            maxY = -1;
        var trimmed = new List<string>();
        // The box is widened by a pixel on each side beyond the ink it found.
        var inked = SKRect.Inflate(box, -1, -1);
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
        {
            var alpha = bitmap.GetPixel(x, y).Alpha;
            if (alpha == 0)
                continue;
            (minX, minY, maxX, maxY) = (Math.Min(minX, x), Math.Min(minY, y), Math.Max(maxX, x), y);
            var at = new SKPoint(scan.Left + x + 0.5f, scan.Top + y + 0.5f);
            if (!inked.Contains(at))
                trimmed.Add($"{at} alpha {alpha}");
        }
        if (maxX < 0)
        {
            Assert.True(box.IsEmpty, $"A drawing without ink has the box {box}");
            return;
        }
        var all = new SKRect(
            scan.Left + minX - 1,
            scan.Top + minY - 1,
            scan.Left + maxX + 2,
            scan.Top + maxY + 2
        );
        Assert.True(all.Contains(box), $"The box {box} reaches past all the ink, {all}");
        Assert.True(
            trimmed.Count == 0,
            $"The box {box} leaves out ink: " + string.Join(", ", trimmed.Take(5))
        );
    }
}
