using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>What a renderer needs while it draws: the canvas, set to world units of the camera.</summary>
internal sealed class DrawContext
{
    public SKCanvas Canvas = null!;

    /// <summary>The GPU context the canvas draws through, or null for a canvas in the processor's memory.</summary>
    public GRContext? Gpu;

    public Camera Camera = null!;

    /// <summary>The bodies whose drawn poses are eased between physics steps.</summary>
    public PhysicsSystem? Bodies;

    /// <summary>Real window pixels per world unit for the camera being drawn.</summary>
    public float PixelsPerUnit;

    /// <summary>Counts the frames drawn, so that a picture knows which asks for it came in one frame.</summary>
    public int Frame;

    /// <summary>
    /// Counts the passes drawn into render textures, or 0 while the screen is drawn: the
    /// screen's pictures are then left as they are, and what a pass needs of its own is made
    /// for it alone and held in <see cref="PassPictures"/> until it ends.
    /// </summary>
    public int OffscreenPass;

    /// <summary>Pictures made for one pass into render textures, freed when it ends.</summary>
    public readonly List<SKImage> PassPictures = [];

    /// <summary>A paint for any renderer to set up and use; renderers leave its shader and filter empty.</summary>
    public readonly SKPaint Paint = new() { IsAntialias = true, Color = SKColors.White };

    public static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear, SKMipmapMode.Linear);
    public static readonly SKSamplingOptions Texels = new(SKFilterMode.Nearest, SKMipmapMode.None);
    private static readonly SKSamplingOptions Linear = new(SKFilterMode.Linear, SKMipmapMode.None);

    /// <summary>
    /// Below this many screen pixels a texel, a picture is sampled through its mip levels; above
    /// it, plain bilinear sampling loses little, and a photo or painted texture shown at a third
    /// of its size shares its shaders with all the rest.
    /// </summary>
    private const float LeastScaleWithoutMips = 0.25f;

    /// <summary>
    /// How to sample a sprite's picture <paramref name="part"/> drawn into <paramref name="dest"/>
    /// on the canvas as it stands. Mip levels only where a picture is shown far smaller than its
    /// texels: on the GPU, sampling through them takes a mipmapped copy of the texture, a third
    /// larger and made again whenever a painted texture changes. Vector art is always drawn at
    /// half to once the texels it is shown at, where plain bilinear sampling is as sharp or
    /// sharper, and one way of sampling for all of it keeps the GL driver from building its
    /// shaders twice.
    /// </summary>
    public SKSamplingOptions SamplingFor(Sprite sprite, SKRect part, SKRect dest)
    {
        if (sprite.IsResampled)
            return Linear;
        var m = Canvas.TotalMatrix;
        float across = MathF.Sqrt(m.ScaleX * m.ScaleX + m.SkewY * m.SkewY) * MathF.Abs(dest.Width);
        float down = MathF.Sqrt(m.SkewX * m.SkewX + m.ScaleY * m.ScaleY) * MathF.Abs(dest.Height);
        bool shrunk =
            across < LeastScaleWithoutMips * MathF.Abs(part.Width)
            || down < LeastScaleWithoutMips * MathF.Abs(part.Height);
        return shrunk ? Smooth : Linear;
    }

    /// <summary>Saves the canvas and moves it into the node's local space; pair with <see cref="SKCanvas.Restore"/>.</summary>
    public void EnterNode(Node node)
    {
        Canvas.Save();
        var m = DrawingSystem.ToSk(Bodies?.DrawnToWorld(node) ?? node.LocalToWorld);
        Canvas.Concat(in m);
    }

    /// <summary>
    /// Gets a sprite's picture at the resolution the node shows it at, then saves the canvas
    /// and moves it into the node's space with y down, where pictures stand upright and a local
    /// rectangle (min, max) is drawn at (min.X, -max.Y, max.X, -min.Y). False when there is
    /// nothing to draw, and then the canvas is untouched.
    /// </summary>
    public bool EnterSprite(
        Sprite? sprite,
        Node node,
        bool flipX,
        bool flipY,
        out SKImage image,
        out SKRect part
    )
    {
        image = null!;
        part = default;
        if (sprite is null || ShownSmallerThanAPixel(sprite, node))
            return false;
        if (sprite.PictureFor(this, PixelsPerLocalUnit(node), out part) is not { } picture)
            return false;
        image = picture;
        EnterNode(node);
        Canvas.Scale(flipX ? -1 : 1, flipY ? 1 : -1);
        return true;
    }

    /// <summary>A local rectangle in the upright space of <see cref="EnterSprite"/>.</summary>
    public static SKRect Upright((Vector2 Min, Vector2 Max) r) => new(r.Min.X, -r.Max.Y, r.Max.X, -r.Min.Y);

    /// <summary>A sprite scaled (nearly) to nothing along an axis shows nothing, not a speck.</summary>
    private bool ShownSmallerThanAPixel(Sprite sprite, Node node)
    {
        var m = node.LocalToWorld;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        var size = sprite.Size;
        return MathF.Min(size.X * sx, size.Y * sy) * PixelsPerUnit < 0.5f;
    }

    /// <summary>Window pixels per local unit of the node, along its larger axis.</summary>
    public float PixelsPerLocalUnit(Node node)
    {
        var m = node.LocalToWorld;
        float sx = MathF.Sqrt(m.M11 * m.M11 + m.M12 * m.M12);
        float sy = MathF.Sqrt(m.M21 * m.M21 + m.M22 * m.M22);
        return PixelsPerUnit * MathF.Max(sx, sy);
    }
}

/// <summary>
/// Draws the cameras' views of the tree: every enabled camera in order of depth, each with its
/// clear, its culling mask and the renderers it sees, back to front in <see cref="DrawOrder"/>,
/// then the screen cover over everything. Cameras with a target texture draw apart from the
/// screen, into their textures on the processor, at the end of each step (<see cref="RenderTargets"/>).
/// Lists, buffers and paints are kept between frames so that a frame where nothing changed
/// allocates nothing.
/// </summary>
internal sealed class DrawingSystem(Runtime runtime)
{
    /// <summary>The bars around the letterboxed screen.</summary>
    public static readonly SKColor Letterbox = new(0x32, 0x1B, 0x41);

    /// <summary>Masks one view can tell apart; more are ignored with a warning.</summary>
    private const int MaxMasks = 64;

    private readonly Runtime runtime = runtime;
    private readonly List<Renderer> renderers = [];
    private readonly List<SpriteMask> masks = [];
    private readonly List<Camera> cameras = [];
    private readonly List<Camera> targets = [];
    private readonly List<SpriteMask> viewMasks = [];
    private readonly DrawContext context = new();
    private Entry[] entries = new Entry[64];
    private int treeVersion = -1;
    private int treeCounter;
    private bool warnedMasks;
    private float lastPixelsPerUnit;

    /// <summary>
    /// Passes into render textures, counted over every app of the process: a sprite, which
    /// outlives its app in the art's keeping, knows its pass picture by this number, and a new
    /// app's first pass must never match an old app's, whose picture is gone.
    /// </summary>
    private static int offscreenPasses;
    private HashSet<Renderer>? failed;

    private readonly SKPaint maskInside = new() { BlendMode = SKBlendMode.DstIn };
    private readonly SKPaint maskOutside = new() { BlendMode = SKBlendMode.DstOut };

    internal readonly ScreenCoverState cover = new();

    private struct Entry
    {
        public DrawOrder Key;
        public Renderer Renderer;
        public ulong Masks;
    }

    // Kept as one delegate: sorting with a comparer object would wrap it in a new one each frame.
    private static readonly Comparison<Entry> ByKey = (a, b) => a.Key.CompareTo(b.Key);

    /// <summary>A renderer or a camera goes live (<paramref name="live"/>) or stops; twice is harmless.</summary>
    public void Track(Component c, ref bool registered, bool live)
    {
        if (registered == live)
            return;
        registered = live;
        switch (c)
        {
            case Camera camera:
                Keep(camera.targetTexture is null ? cameras : targets, camera, live);
                return; // cameras take no part in the order of what is drawn
            case SpriteMask mask:
                Keep(masks, mask, live);
                break;
            case Renderer renderer:
                Keep(renderers, renderer, live);
                break;
        }
        // A newcomer needs its place in the tree numbered; those that stay keep their order.
        if (live)
            runtime.drawOrderVersion++;
    }

    private static void Keep<T>(List<T> list, T item, bool live)
    {
        if (live)
            list.Add(item);
        else
            list.Remove(item);
    }

    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            SortCameras();
            return cameras;
        }
    }

    public IReadOnlyList<Renderer> Renderers => renderers;

    public Camera? MainCamera
    {
        get
        {
            SortCameras();
            Camera? first = null;
            foreach (var c in cameras)
            {
                if (!c.enabled)
                    continue;
                if (c.Node.Tag == "MainCamera")
                    return c;
                first ??= c;
            }
            return first;
        }
    }

    /// <summary>Numbers every shown renderer in tree order, when the tree has changed since last time.</summary>
    public void RefreshTreeOrder()
    {
        if (treeVersion == runtime.drawOrderVersion)
            return;
        treeVersion = runtime.drawOrderVersion;
        treeCounter = 0;
        foreach (var scene in runtime.scenes)
        foreach (var root in scene.roots)
            Number(root);
    }

    private void Number(Node node)
    {
        if (!node.activeInHierarchy)
            return;
        foreach (var c in node.components)
            if (c is Renderer r)
                r.treeIndex = treeCounter++;
        foreach (var child in node.children)
            Number(child);
    }

    private void SortCameras() => SortByDepth(cameras);

    /// <summary>Stable insertion sort by depth: a handful of cameras, no allocation.</summary>
    private static void SortByDepth(List<Camera> cameras)
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && cameras[j].depth > c.depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }
            cameras[j + 1] = c;
        }
    }

    /// <summary>Draws every enabled camera, in depth order, letterboxed into a canvas of the window's size.</summary>
    public void Render(SKCanvas canvas, int width, int height)
    {
        canvas.Clear(Letterbox);
        if (width <= 0 || height <= 0)
            return;
        // Whole pixels, so that no seam shows where the bars meet the screen.
        var (vx, vy, vw, vh) = Screen.ViewportFor(width, height);
        var view = (X: MathF.Round(vx), Y: MathF.Round(vy), Width: MathF.Round(vw), Height: MathF.Round(vh));
        var viewRect = SKRect.Create(view.X, view.Y, view.Width, view.Height);
        RefreshTreeOrder();
        SortCameras();
        context.Canvas = canvas;
        context.Bodies = runtime.physics;
        context.Gpu = canvas.Context as GRContext;
        context.Frame++;
        if (context.Gpu is not null)
            GpuObjects.Sweep();
        foreach (var camera in cameras)
            if (camera.IsActiveAndEnabled && camera.orthographicSize > 0f)
                lastPixelsPerUnit = DrawCamera(camera, viewRect);
        cover.Draw(canvas, view);
        StrokeWarmUp.AfterFrame(
            canvas,
            new SKPoint(view.X + view.Width / 2f, view.Y + view.Height / 2f),
            lastPixelsPerUnit
        );
    }

    /// <summary>
    /// Draws every active camera with a target into its texture, in depth order, on a canvas in
    /// the processor's memory: at the end of a step, with or without a window, so that the
    /// picture of a step is there in the next. Pictures drawn here are the processor's copies,
    /// never those of the window's GPU context, and the screen's own pictures keep their
    /// resolution. Nothing to do costs a look at an empty list.
    /// </summary>
    public void RenderTargets()
    {
        if (targets.Count == 0)
            return;
        RefreshTreeOrder();
        SortByDepth(targets);
        context.Bodies = runtime.physics;
        context.Gpu = null;
        context.OffscreenPass = Interlocked.Increment(ref offscreenPasses);
        foreach (var camera in targets)
        {
            if (!camera.IsActiveAndEnabled || !(camera.orthographicSize > 0f))
                continue;
            var target = camera.targetTexture!;
            var canvas = target.Surface.Canvas;
            context.Canvas = canvas;
            DrawCamera(camera, SKRect.Create(0, 0, target.width, target.height));
            canvas.Flush();
        }
        context.Canvas = null!;
        context.OffscreenPass = 0;
        foreach (var picture in context.PassPictures)
            picture.Dispose();
        context.PassPictures.Clear();
    }

    /// <summary>
    /// Clears and draws one camera's view into a rectangle of the context's canvas (pixels, top
    /// left origin), the camera's height filling the rectangle's. Returns the pixels a unit.
    /// </summary>
    private float DrawCamera(Camera camera, SKRect view)
    {
        var canvas = context.Canvas;
        canvas.Save();
        canvas.ClipRect(view);
        if (camera.clearFlags == CameraClear.SolidColor)
            canvas.DrawColor(ToSk(camera.backgroundColor), SKBlendMode.Src);
        float ppu = view.Height / (2f * camera.orthographicSize);
        var c = camera.Node.Position2D;
        canvas.Translate(view.MidX, view.MidY);
        canvas.Scale(ppu, -ppu);
        canvas.Translate(-c.X, -c.Y);
        context.Camera = camera;
        context.PixelsPerUnit = ppu;
        DrawView(camera);
        canvas.Restore();
        return ppu;
    }

    private void DrawView(Camera camera)
    {
        CollectMasks(camera);
        int n = 0;
        foreach (var r in renderers)
        {
            if (!r.IsVisibleFrom(camera))
                continue;
            if (n == entries.Length)
                Array.Resize(ref entries, n * 2);
            var key = r.DrawOrderKey;
            entries[n++] = new Entry
            {
                Key = key,
                Renderer = r,
                Masks = r.maskInteraction == SpriteMaskInteraction.None ? 0 : MasksOver(key),
            };
        }
        entries.AsSpan(0, n).Sort(ByKey);
        int ready = context.Canvas.SaveCount;
        for (int i = 0; i < n; )
        {
            try
            {
                i = DrawRun(i, n);
            }
            catch (Exception e)
            {
                // One broken picture must not blank the frame: skip it and go on drawing.
                context.Canvas.RestoreToCount(ready);
                context.Paint.ColorFilter = null;
                context.Paint.Color = SKColors.White;
                Failed(entries[i].Renderer, e);
                i++;
            }
        }
        Array.Clear(entries, 0, n);
        viewMasks.Clear();
    }

    /// <summary>
    /// Draws one renderer, or a run of neighbours that answer the same masks the same way, in
    /// a layer that the union of those masks then cuts. Returns the index after the run.
    /// </summary>
    private int DrawRun(int start, int count)
    {
        var first = entries[start];
        var interaction = first.Renderer.maskInteraction;
        if (interaction == SpriteMaskInteraction.None || first.Masks == 0)
        {
            if (interaction != SpriteMaskInteraction.VisibleInsideMask)
                RectMask.DrawClipped(first.Renderer, context);
            return start + 1;
        }
        int end = start + 1;
        while (
            end < count
            && entries[end].Masks == first.Masks
            && entries[end].Renderer.maskInteraction == interaction
        )
            end++;
        // The layers cover only the run, not the whole view.
        var area = entries[start].Renderer.bounds;
        for (int i = start + 1; i < end; i++)
            area = area.Encapsulate(entries[i].Renderer.bounds);
        var rect = new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
        var canvas = context.Canvas;
        canvas.SaveLayer(rect, null);
        for (int i = start; i < end; i++)
            RectMask.DrawClipped(entries[i].Renderer, context);
        canvas.SaveLayer(
            rect,
            interaction == SpriteMaskInteraction.VisibleInsideMask ? maskInside : maskOutside
        );
        for (int m = 0; m < viewMasks.Count; m++)
            if ((first.Masks & (1UL << m)) != 0)
                viewMasks[m].DrawCoverage(context);
        canvas.Restore();
        canvas.Restore();
        return end;
    }

    /// <summary>Logs a renderer's first failure with where it is; later ones would repeat it every frame.</summary>
    private void Failed(Renderer r, Exception e)
    {
        failed ??= [];
        if (failed.Add(r))
            Log.Exception(e, $"drawing {r.GetType().Name} on {r.NodeOrNull?.Path}");
    }

    private void CollectMasks(Camera camera)
    {
        foreach (var m in masks)
        {
            if (!m.IsShown || (camera.cullingMask & (1 << m.Node.Layer)) == 0)
                continue;
            if (viewMasks.Count == MaxMasks)
            {
                if (!warnedMasks)
                    Log.Warning($"More than {MaxMasks} sprite masks in one view; the rest are ignored");
                warnedMasks = true;
                break;
            }
            viewMasks.Add(m);
        }
    }

    private ulong MasksOver(DrawOrder key)
    {
        ulong set = 0;
        for (int i = 0; i < viewMasks.Count; i++)
            if (viewMasks[i].Covers(key))
                set |= 1UL << i;
        return set;
    }

    internal static SKColor ToSk(Color c)
    {
        var c32 = (Color32)c;
        return new SKColor(c32.r, c32.g, c32.b, c32.a);
    }

    internal static SKMatrix ToSk(Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
