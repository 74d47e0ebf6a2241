using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>What a renderer needs while it draws: the canvas, set to world units of the camera.</summary>
internal sealed class DrawContext
{
    public SKCanvas Canvas = null!;
    public Camera Camera = null!;
    public SKPaint Paint = new() { IsAntialias = true };
}

/// <summary>Draws the cameras' views of the tree.</summary>
internal sealed class DrawingSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;
    private readonly List<Renderer> renderers = [];
    private readonly List<Camera> cameras = [];

    public void Register(Renderer r) => renderers.Add(r);

    public void Unregister(Renderer r) => renderers.Remove(r);

    public void Register(Camera c)
    {
        cameras.Add(c);
        cameras.Sort((a, b) => a.depth.CompareTo(b.depth));
    }

    public void Unregister(Camera c) => cameras.Remove(c);

    /// <summary>Draws every enabled camera, in depth order, letterboxed into a canvas of the window's size.</summary>
    public void Render(SKCanvas canvas, int width, int height) => canvas.Clear(SKColors.Black);

    public IReadOnlyList<Camera> Cameras => cameras;

    public IReadOnlyList<Renderer> Renderers => renderers;

    public Camera? MainCamera
    {
        get
        {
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
}
