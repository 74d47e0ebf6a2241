using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A texture that code reads and writes: exact bytes, straight alpha, bottom row first.
/// Writes change only the readable copy; <see cref="Apply"/> makes them what sprites show, and
/// only the rectangle that changed since the last upload travels to the picture that is drawn.
/// The texels are kept once: an upload reads them as they stand, so a texel written inside an
/// applied rectangle and not yet applied itself travels with it.
/// Reads outside the texture give the nearest edge texel; writes outside it are dropped.
/// </summary>
public sealed class Texture2D
{
    private Color32[] pixels;
    private RectI dirty = RectI.Empty;
    private RectI pending = RectI.Empty;
    private SKSurface? surface;
    private GRRecordingContext? surfaceContext;
    private SKImage? snapshot;
    private readonly SKPaint copy = new() { BlendMode = SKBlendMode.Src };

    public Texture2D(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), "A texture has at least one texel");
        this.width = width;
        this.height = height;
        pixels = new Color32[width * height];
    }

    public int width { get; private set; }

    public int height { get; private set; }

    public string name { get; set; } = "texture";

    /// <summary>The last rectangle sent to the drawn picture, for checks of partial uploads.</summary>
    internal RectI LastUpload { get; private set; } = RectI.Empty;

    public Color GetPixel(int x, int y) =>
        pixels[Index(Math.Clamp(x, 0, width - 1), Math.Clamp(y, 0, height - 1))];

    /// <summary>A copy of every texel, bottom row first.</summary>
    public Color32[] GetPixels32() => (Color32[])pixels.Clone();

    /// <summary>The texels for fast writes, bottom row first; say what changed with <see cref="MarkDirty(int, int, int, int)"/>.</summary>
    public Span<Color32> Pixels => pixels;

    /// <summary>Marks the whole texture as changed.</summary>
    public void MarkDirty() => dirty = new RectI(0, 0, width, height);

    /// <summary>Marks a block as changed after writes through <see cref="Pixels"/>.</summary>
    public void MarkDirty(int x, int y, int blockWidth, int blockHeight) =>
        dirty = dirty.Union(
            new RectI(x, y, blockWidth, blockHeight).Intersect(new RectI(0, 0, width, height))
        );

    /// <summary>Makes the changes since the last call what the texture's sprites show.</summary>
    public void Apply()
    {
        if (dirty.IsEmpty)
            return;
        pending = pending.Union(dirty);
        dirty = RectI.Empty;
    }

    /// <summary>
    /// A readable copy of a sprite's picture at <paramref name="pixelsPerUnit"/> texels a world
    /// unit, applied: what a brush paints on. Vector art is drawn afresh at that resolution.
    /// </summary>
    public static unsafe Texture2D FromSprite(Sprite sprite, float pixelsPerUnit = 100f)
    {
        var size = sprite.Size;
        int w = Math.Max(1, (int)MathF.Round(size.X * pixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Round(size.Y * pixelsPerUnit));
        var texture = new Texture2D(w, h) { name = sprite.name };
        if (sprite.IsResampled)
            sprite.EnsureResolution(pixelsPerUnit);
        var picture = sprite.Image;
        if (picture is null)
            return texture;
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var part = sprite.IsResampled ? new SKRect(0, 0, picture.Width, picture.Height) : sprite.Rect;
        // A picture already drawn at this size is read as it stands: drawing it again onto a
        // surface of the same size would change nothing and cost a frame's worth of time.
        if (part == new SKRect(0, 0, w, h) && picture.Width == w && picture.Height == h)
        {
            fixed (Color32* p = texture.pixels)
                if (!picture.ReadPixels(straight, (nint)p, straight.RowBytes, 0, 0))
                    throw new InvalidOperationException($"The picture of {sprite.name} could not be read");
        }
        else
            DrawInto(texture, picture, part, new SKSamplingOptions(SKFilterMode.Linear));
        // Read top row first, as pictures are stored; turned in place to bottom row first.
        texture.pixels.AsSpan().FlipRows(w);
        texture.pending = new RectI(0, 0, w, h);
        return texture;
    }

    /// <summary>Draws a part of a picture scaled to the whole texture, into its texels.</summary>
    private static unsafe void DrawInto(
        Texture2D texture,
        SKImage picture,
        SKRect part,
        SKSamplingOptions sampling
    )
    {
        int w = texture.width,
            h = texture.height;
        var straight = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var drawn = new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul);
        using (var surface = SKSurface.Create(drawn))
        {
            using var paint = new SKPaint { IsAntialias = true };
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.DrawImage(picture, part, new SKRect(0, 0, w, h), sampling, paint);
            using var drawnImage = surface.Snapshot();
            fixed (Color32* p = texture.pixels)
                if (!drawnImage.ReadPixels(straight, (nint)p, straight.RowBytes, 0, 0))
                    throw new InvalidOperationException($"The picture of {texture.name} could not be read");
        }
    }

    /// <summary>
    /// A new texture of another size showing this one's picture, applied: sampled bilinearly,
    /// through mip levels where it shrinks, so that a detailed picture made small keeps its
    /// texels averaged rather than picked. Done on the processor, with or without a window.
    /// </summary>
    public unsafe Texture2D Resized(int newWidth, int newHeight)
    {
        var resized = new Texture2D(newWidth, newHeight) { name = name };
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        fixed (Color32* p = pixels)
        {
            // Read as a picture is stored, both textures stand upside down, so the rows come
            // out bottom row first as they went in.
            using var picture = SKImage.FromPixels(info, (nint)p, info.RowBytes);
            DrawInto(resized, picture, new SKRect(0, 0, width, height), DrawContext.Smooth);
        }
        resized.pending = new RectI(0, 0, newWidth, newHeight);
        return resized;
    }

    /// <summary>Copies the whole picture of a render texture into this texture at (0, 0); see <see cref="ReadPixels(RenderTexture, int, int)"/>.</summary>
    public void ReadPixels(RenderTexture source) => ReadPixels(source, source.width, source.height);

    /// <summary>
    /// Copies the rectangle from (0, 0) of <paramref name="blockWidth"/> by
    /// <paramref name="blockHeight"/> pixels of a render texture's picture, bottom left, into
    /// this texture at (0, 0), straight alpha, and applies it. The texels outside the rectangle
    /// keep theirs. The rectangle must fit in both.
    /// </summary>
    public unsafe void ReadPixels(RenderTexture source, int blockWidth, int blockHeight)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (
            blockWidth <= 0
            || blockHeight <= 0
            || blockWidth > Math.Min(width, source.width)
            || blockHeight > Math.Min(height, source.height)
        )
            throw new ArgumentOutOfRangeException(
                nameof(blockWidth),
                $"A {blockWidth} x {blockHeight} block does not fit both {source.name} ({source.width} x {source.height}) and {name} ({width} x {height})"
            );
        // Read as they are stored, premultiplied and top row first, which is a plain copy; then
        // made straight here, which for the opaque texels of most pictures is a look at alpha
        // (the drawing library's own conversion takes ten times as long), and turned in place.
        var info = new SKImageInfo(blockWidth, blockHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
        fixed (Color32* p = pixels)
            if (!source.Surface.ReadPixels(info, (nint)p, width * 4, 0, source.height - blockHeight))
                throw new InvalidOperationException($"{source.name} could not be read");
        var texels = pixels.AsSpan();
        for (int y = 0; y < blockHeight; y++)
            texels.Slice(y * width, blockWidth).Unpremultiply();
        texels.FlipBlock(width, blockWidth, blockHeight);
        MarkDirty(0, 0, blockWidth, blockHeight);
        Apply();
    }

    /// <summary>The texels as a PNG file, bottom row at the bottom.</summary>
    public unsafe byte[] EncodeToPNG()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var top = (Color32[])pixels.Clone();
        top.AsSpan().FlipRows(width);
        fixed (Color32* p = top)
        {
            using var pixmap = new SKPixmap(info, (nint)p, info.RowBytes);
            using var data = pixmap.Encode(SKEncodedImageFormat.Png, 100);
            return data?.ToArray() ?? throw new InvalidOperationException($"{name} could not be encoded");
        }
    }

    /// <summary>
    /// Replaces size and texels with a PNG or JPEG file and applies it. A file that cannot be
    /// read leaves the texture as it was and answers false.
    /// </summary>
    public bool LoadImage(byte[] data)
    {
        var top = Decode(data, out var info);
        if (top is null)
            return false;
        width = info.Width;
        height = info.Height;
        pixels = top;
        pixels.AsSpan().FlipRows(width);
        DropSurface();
        dirty = RectI.Empty;
        pending = new RectI(0, 0, width, height);
        return true;
    }

    /// <summary>Decodes straight to unpremultiplied texels, top row first, so no texel is rounded.</summary>
    private static unsafe Color32[]? Decode(byte[] data, out SKImageInfo info)
    {
        info = default;
        if (data.Length == 0)
            return null;
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec is null || codec.Info.Width <= 0 || codec.Info.Height <= 0)
            return null;
        info = new SKImageInfo(
            codec.Info.Width,
            codec.Info.Height,
            SKColorType.Rgba8888,
            SKAlphaType.Unpremul
        );
        var top = new Color32[info.Width * info.Height];
        fixed (Color32* p = top)
        {
            var result = codec.GetPixels(info, (nint)p);
            return result is SKCodecResult.Success or SKCodecResult.IncompleteInput ? top : null;
        }
    }

    private int Index(int x, int y) => y * width + x;

    /// <summary>
    /// The picture to draw on a canvas (null for a picture outside any frame), after sending it
    /// the applied rectangle that it lacks. On a GPU canvas the picture lives on the GPU and
    /// only that rectangle is uploaded.
    /// </summary>
    internal SKImage ImageFor(SKCanvas? canvas)
    {
        var context = canvas?.Context;
        // A read outside any frame takes whatever picture there is, on the GPU or not.
        if (surface is null || (canvas is not null && !ReferenceEquals(context, surfaceContext)))
        {
            DropSurface();
            var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            surface =
                (
                    context is GRContext gpu && SKSurface.Create(gpu, false, info) is { } onGpu
                        ? GpuObjects.Own(this, onGpu)
                        : null
                ) ?? SKSurface.Create(info);
            surfaceContext = context;
            pending = new RectI(0, 0, width, height);
        }
        if (!pending.IsEmpty)
            Upload();
        return snapshot ??=
            surfaceContext is GRContext ? GpuObjects.Own(this, surface.Snapshot()) : surface.Snapshot();
    }

    private unsafe void Upload()
    {
        // Let go of the old picture first, so the surface is written in place, not copied.
        GpuObjects.Release(snapshot);
        snapshot = null;
        var info = new SKImageInfo(pending.Width, pending.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var canvas = surface!.Canvas;
        fixed (Color32* p = pixels)
        {
            // The rectangle's rows lie bottom row first; drawn mirrored, they land top row first,
            // each texel on its own, as the mirror maps texel centres onto texel centres.
            using var part = SKImage.FromPixels(info, (nint)(p + Index(pending.X, pending.Y)), width * 4);
            canvas.Save();
            canvas.Translate(pending.X, height - pending.Y);
            canvas.Scale(1, -1);
            canvas.DrawImage(part, 0, 0, DrawContext.Texels, copy);
            canvas.Restore();
        }
        LastUpload = pending;
        pending = RectI.Empty;
    }

    private void DropSurface()
    {
        GpuObjects.Release(snapshot);
        snapshot = null;
        GpuObjects.Release(surface);
        surface = null;
        surfaceContext = null;
    }
}

internal static class TexelRows
{
    /// <summary>Turns rows of <paramref name="width"/> texels upside down, in place.</summary>
    public static void FlipRows(this Span<Color32> texels, int width) =>
        texels.FlipBlock(width, width, texels.Length / width);

    /// <summary>Premultiplied texels made straight, in place, each channel rounded to the nearest.</summary>
    public static void Unpremultiply(this Span<Color32> texels)
    {
        foreach (ref var t in texels)
        {
            int a = t.a;
            if (a == 255)
                continue;
            t = a == 0 ? default : new Color32(Straight(t.r, a), Straight(t.g, a), Straight(t.b, a), t.a);
        }
    }

    private static byte Straight(byte premultiplied, int alpha) =>
        (byte)Math.Min(255, (premultiplied * 255 + alpha / 2) / alpha);

    /// <summary>
    /// Turns the first <paramref name="rows"/> rows of a block <paramref name="width"/> texels
    /// wide at the start of each row upside down, in place, in texels laid out
    /// <paramref name="stride"/> to a row; the rest of each row stays.
    /// </summary>
    public static void FlipBlock(this Span<Color32> texels, int stride, int width, int rows)
    {
        Span<Color32> row = width <= 1024 ? stackalloc Color32[width] : new Color32[width];
        for (int low = 0, high = rows - 1; low < high; low++, high--)
        {
            var a = texels.Slice(low * stride, width);
            var b = texels.Slice(high * stride, width);
            a.CopyTo(row);
            b.CopyTo(a);
            row.CopyTo(b);
        }
    }
}

/// <summary>A rectangle of texels, bottom-left origin.</summary>
internal readonly record struct RectI(int X, int Y, int Width, int Height)
{
    public static readonly RectI Empty = new(0, 0, 0, 0);

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public int XMax => X + Width;

    public int YMax => Y + Height;

    public RectI Union(RectI o)
    {
        if (IsEmpty)
            return o;
        if (o.IsEmpty)
            return this;
        int x = Math.Min(X, o.X),
            y = Math.Min(Y, o.Y);
        return new(x, y, Math.Max(XMax, o.XMax) - x, Math.Max(YMax, o.YMax) - y);
    }

    public RectI Intersect(RectI o)
    {
        int x = Math.Max(X, o.X),
            y = Math.Max(Y, o.Y);
        int w = Math.Min(XMax, o.XMax) - x,
            h = Math.Min(YMax, o.YMax) - y;
        return w <= 0 || h <= 0 ? Empty : new(x, y, w, h);
    }
}
