using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A picture with a name and a pivot, shown at <see cref="pixelsPerUnit"/> texels a world unit.
/// One sprite object is one asset: games compare sprites by identity and by name. A sprite
/// made from vector art keeps its identity and world size while its picture is redrawn at
/// the resolution it is shown at (see <see cref="Sprite(string, Vector2, Vector2, Func{float, SKImage})"/>).
/// </summary>
public sealed class Sprite
{
    private readonly Func<float, SKImage>? source;

    /// <summary>The picture in the processor's memory, for drawing ahead and for code that reads it.</summary>
    private SKImage? sourced;

    /// <summary>
    /// The same picture as a texture of the window's GPU context, once drawn there; the copy in
    /// the processor's memory is then let go, so that the picture's pixels are held once.
    /// Touched only on the thread that draws the window.
    /// </summary>
    private SKImage? shown;
    private GRContext? shownOn;
    private bool shownWithMips;
    private float sourcedPpu;
    private readonly Vector2 worldSize;

    /// <summary>
    /// A sprite of a given world size whose picture <paramref name="draw"/> makes at a requested
    /// number of texels per world unit; drawing asks for the resolution the screen needs.
    /// </summary>
    public Sprite(
        string name,
        Vector2 worldSize,
        Vector2 pivot,
        Func<float, SKImage> draw,
        float initialPixelsPerUnit = 100f
    )
    {
        this.name = name;
        this.pivot = pivot;
        this.worldSize = worldSize;
        source = draw;
        sourcedPpu = initialPixelsPerUnit;
        pixelsPerUnit = initialPixelsPerUnit;
        Rect = new SKRectI(
            0,
            0,
            Math.Max(1, (int)MathF.Round(worldSize.X * initialPixelsPerUnit)),
            Math.Max(1, (int)MathF.Round(worldSize.Y * initialPixelsPerUnit))
        );
    }

    /// <summary>True for a sprite redrawn at the resolution it is shown at.</summary>
    public bool IsResampled => source is not null;

    /// <summary>The largest picture side a vector sprite is redrawn at, in texels.</summary>
    private const int MaxResampledSide = 4096;

    /// <summary>
    /// Makes sure the picture has at least <paramref name="texelsPerUnit"/> texels a unit, and
    /// not twice as many, redrawing it at exactly that resolution if not: it is drawn without mip
    /// levels, and shrunk further it would shimmer. Only sprites made from vector art change.
    /// </summary>
    public void EnsureResolution(float texelsPerUnit)
    {
        Resample(texelsPerUnit, inSteps: false);
        shownSince = false;
    }

    /// <summary>
    /// The same for drawing. The first picture drawn for the screen is drawn at exactly the
    /// resolution shown: most pictures never change size, and the ladder's step above would hold
    /// up to twice the texels they show, 1.44 times on average. A picture redrawn after that, for
    /// a sprite that grows or shrinks on screen, comes at the next step of a ladder of factors of
    /// 1.41, so that it is redrawn a few times, not every frame.
    /// </summary>
    internal void EnsureShownResolution(float texelsPerUnit)
    {
        Resample(texelsPerUnit, inSteps: shownSince);
        shownSince |= texelsPerUnit > 0f;
    }

    /// <summary>True once drawing has asked for the picture, until it is next drawn to order.</summary>
    private bool shownSince;

    private void Resample(float texelsPerUnit, bool inSteps)
    {
        if (source is not null && Redrawn(texelsPerUnit, inSteps) is { } ppu)
            Take(source(ppu), ppu);
    }

    /// <summary>The resolution to redraw the picture at for a request, or null if the one there serves.</summary>
    private float? Redrawn(float texelsPerUnit, bool inSteps)
    {
        if (!(texelsPerUnit > 0f))
            return null;
        float side = MathF.Max(worldSize.X, worldSize.Y);
        float most = side > 0f ? MaxResampledSide / side : float.MaxValue;
        texelsPerUnit = MathF.Min(texelsPerUnit, most);
        if ((sourced ?? shown) is not null && Serves(sourcedPpu, texelsPerUnit))
            return null;
        return inSteps
            ? MathF.Min(most, MathF.Pow(2f, MathF.Ceiling(MathF.Log2(texelsPerUnit) * 2f) / 2f))
            : texelsPerUnit;
    }

    /// <summary>Whether a picture drawn at <paramref name="drawnPpu"/> serves one shown at <paramref name="texelsPerUnit"/>: not too coarse, nor twice too fine.</summary>
    private static bool Serves(float drawnPpu, float texelsPerUnit) =>
        texelsPerUnit <= drawnPpu * 1.05f && texelsPerUnit >= drawnPpu / 2f;

    private void Take(SKImage image, float ppu)
    {
        sourced?.Dispose();
        sourced = image;
        sourcedPpu = ppu;
        GpuObjects.Release(shown);
        shown = null;
        shownOn = null;
    }

    /// <summary>
    /// The picture as a texture of <paramref name="gpu"/>, uploaded from the processor's copy the
    /// first time, which is then freed. If the upload fails the processor's copy is drawn.
    /// With <paramref name="withMips"/> the texture comes with its mip levels, built from the
    /// processor's copy as the drawing library does for the pictures it uploads itself: asked of
    /// a texture without them, the library would build them on the GPU, and the first time in a
    /// run the software GL driver compiles its pipelines for that, a stall of some 90 ms.
    /// </summary>
    private SKImage? OnGpu(GRContext gpu, bool withMips)
    {
        if (shown is not null && (!ReferenceEquals(shownOn, gpu) || withMips && !shownWithMips))
        {
            // A texture of another context, or without the mip levels now asked for: the
            // picture is drawn afresh and sent again.
            GpuObjects.Release(shown);
            shown = null;
            shownOn = null;
        }
        if (shown is null)
        {
            var raster = Image;
            if (raster?.ToTextureImage(gpu, withMips) is not { } texture)
                return raster;
            OpaqueCover.Carry(raster, texture);
            shown = GpuObjects.Own(this, texture);
            shownOn = gpu;
            shownWithMips = withMips;
        }
        // A copy drawn again for a reader on the processor goes once it is no longer the newest.
        sourced?.Dispose();
        sourced = null;
        return shown;
    }

    /// <summary>
    /// For vector art whose drawing may run off the app's thread: prepares, on the app's thread,
    /// the drawing at a resolution and returns it, to run on any thread; it gives nothing if the
    /// art was let go meanwhile.
    /// </summary>
    public Func<float, Func<SKImage?>>? DrawsApart { get; init; }

    /// <summary>
    /// What <see cref="EnsureResolution"/> would draw, as work for another thread, so that a
    /// picture can be made ahead without stalling a step; null if the picture there serves or
    /// this sprite cannot be drawn apart. <see cref="TakeDrawn"/> shows what it made.
    /// </summary>
    public (Func<SKImage?> Draw, float TexelsPerUnit)? DrawAhead(float texelsPerUnit) =>
        DrawsApart is { } apart && Redrawn(texelsPerUnit, inSteps: false) is { } ppu
            ? (apart(ppu), ppu)
            : null;

    /// <summary>Shows a picture drawn ahead, unless one that serves came meanwhile, in which case it is freed.</summary>
    public void TakeDrawn(SKImage? image, float texelsPerUnit)
    {
        if (image is null)
            return;
        if (Redrawn(texelsPerUnit, inSteps: false) is null)
            image.Dispose();
        else
            Take(image, texelsPerUnit);
    }

    public Sprite(string name, SKImage image, Vector2 pivot, float pixelsPerUnit = 100f, SKRectI? rect = null)
    {
        this.name = name;
        Image = image;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
        Rect = rect ?? new SKRectI(0, 0, image.Width, image.Height);
    }

    /// <summary>A sprite over a texture that code reads and writes; it shows the texture's latest upload.</summary>
    public Sprite(string name, Texture2D texture, Vector2 pivot, float pixelsPerUnit = 100f)
    {
        this.name = name;
        Texture = texture;
        this.pivot = pivot;
        this.pixelsPerUnit = pixelsPerUnit;
    }

    public string name { get; }

    /// <summary>
    /// The picture in the processor's memory, or the texture's current image: for drawing onto
    /// other pictures and reading texels. A vector sprite already sent to the GPU draws it again
    /// for this, and lets that copy go the next time it is drawn on the GPU.
    /// </summary>
    public SKImage? Image
    {
        get
        {
            if (source is not null)
            {
                if (sourced is null)
                {
                    if (shown is not null)
                        sourced = source(sourcedPpu);
                    else
                        EnsureResolution(sourcedPpu);
                }
                return sourced;
            }
            return Texture?.ImageFor(null) ?? image;
        }
        private init => image = value;
    }

    private readonly SKImage? image;

    public Texture2D? Texture { get; }

    /// <summary>The part of the picture shown, in its texels.</summary>
    public SKRectI Rect
    {
        get => Texture is { } t ? new SKRectI(0, 0, t.width, t.height) : rect;
        private init => rect = value;
    }

    private readonly SKRectI rect;

    /// <summary>
    /// The edges that a sliced drawing keeps unstretched, in texels at <see cref="pixelsPerUnit"/>:
    /// left, bottom, right, top.
    /// </summary>
    public Vector4 border { get; init; }

    /// <summary>
    /// The picture to draw at a resolution in window pixels per unit of the sprite's own size,
    /// and the part of it to draw. Vector sprites are redrawn if needed; texture sprites take
    /// their latest upload. <paramref name="withMips"/> when the picture will be sampled through
    /// its mip levels.
    /// </summary>
    internal SKImage? PictureFor(
        DrawContext context,
        float texelsPerUnit,
        out SKRect part,
        bool withMips = false
    )
    {
        SKImage? picture;
        if (this.source is not null && context.OffscreenPass != 0)
            picture = OffscreenPicture(context, texelsPerUnit);
        else if (this.source is not null)
        {
            EnsureShownResolution(ShownResolution(context.Frame, texelsPerUnit));
            picture = context.Gpu is { } gpu ? OnGpu(gpu, withMips) : Image;
        }
        else
            picture = Texture is { } t ? t.ImageFor(context.Canvas) : image;
        part =
            picture is null ? default
            : this.source is not null ? new SKRect(0, 0, picture.Width, picture.Height)
            : Rect;
        return picture;
    }

    private SKImage? passPicture;
    private int pass;
    private float passPpu;

    /// <summary>
    /// The picture for a pass into render textures, on the processor: the processor's copy
    /// where it serves, else one drawn for the pass alone, shared by every renderer that shows
    /// the sprite in it. The picture the screen shows, on the GPU or not, and its resolution
    /// stay as they are.
    /// </summary>
    private SKImage? OffscreenPicture(DrawContext context, float texelsPerUnit)
    {
        var wanted = Redrawn(texelsPerUnit, inSteps: false);
        if (wanted is null && sourced is not null)
            return sourced;
        float ppu = wanted ?? sourcedPpu;
        if (pass == context.OffscreenPass && passPicture is not null && Serves(passPpu, ppu))
            return passPicture;
        passPicture = source!(ppu);
        context.PassPictures.Add(passPicture);
        pass = context.OffscreenPass;
        passPpu = ppu;
        return passPicture;
    }

    private int askedFrame;
    private float askedThisFrame,
        askedLastFrame;

    /// <summary>
    /// The resolution to draw at: the most asked for in this frame and the one before. One sprite
    /// shown at sizes far apart would otherwise be redrawn for each of them in every frame; a
    /// sprite no longer shown large comes down a frame later.
    /// </summary>
    private float ShownResolution(int frame, float texelsPerUnit)
    {
        if (frame != askedFrame)
        {
            askedLastFrame = frame == askedFrame + 1 ? askedThisFrame : 0f;
            askedThisFrame = 0f;
            askedFrame = frame;
        }
        if (!(texelsPerUnit > 0f))
            return texelsPerUnit;
        askedThisFrame = MathF.Max(askedThisFrame, texelsPerUnit);
        return MathF.Max(askedThisFrame, askedLastFrame);
    }

    /// <summary>The pivot as a fraction of the picture, (0, 0) bottom left.</summary>
    public Vector2 pivot { get; }

    public float pixelsPerUnit { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 Size =>
        source is not null ? worldSize : new(Rect.Width / pixelsPerUnit, Rect.Height / pixelsPerUnit);

    /// <summary>The local rectangle the sprite covers at scale 1, pivot at the origin.</summary>
    public (Vector2 Min, Vector2 Max) LocalRect
    {
        get
        {
            var size = Size;
            var min = -pivot * size;
            return (min, min + size);
        }
    }

    public override string ToString() => name;
}
