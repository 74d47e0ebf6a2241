using SDL;
using SkiaSharp;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>
/// The window with its OpenGL context and the Skia surface over the default framebuffer,
/// always at the drawable's real pixel size.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const int FirstWidth = 1280;
    private const int FirstHeight = 720;
    private const int StencilBits = 8;
    private const uint GlRgba8 = 0x8058;
    private const long MinTextureBudget = 96L << 20;
    private const int TextureScreens = 16;
    private const long PurgeEveryMs = 250;
    private const long UnusedForMs = 1000;
    private const long TrimAfterBytes = 8L << 20;

    private readonly SDL_Window* window;
    private readonly SDL_GLContextState* context;
    private readonly GRContext gpu;
    private GRBackendRenderTarget? target;
    private SKSurface? surface;
    private int width,
        height;
    private long lastPurge;

    private GameWindow(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        this.window = window;
        this.context = context;
        this.gpu = gpu;
        NeedsRedraw = true;
    }

    public bool Minimised { get; set; }

    /// <summary>Set when the picture must be drawn again although no step ran: shown, exposed, resized.</summary>
    public bool NeedsRedraw { get; set; }

    /// <summary>Real pixels per window coordinate: 2 on a high-density display.</summary>
    public float PixelDensity
    {
        get
        {
            float d = SDL_GetWindowPixelDensity(window);
            return d > 0 ? d : 1f;
        }
    }

    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set => SDL_SetWindowFullscreen(window, value);
    }

    /// <summary>
    /// Opens the window; on failure returns null with one sentence for the user. With
    /// <paramref name="countWork"/>, what each frame asks of the GL driver is counted by <see cref="GlWork"/>.
    /// </summary>
    public static GameWindow? Open(out string failure, bool countWork = false)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_RED_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_GREEN_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_BLUE_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_ALPHA_SIZE, 8);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);

        var flags =
            SDL_WindowFlags.SDL_WINDOW_OPENGL
            | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        var window = SDL_CreateWindow(DesktopApp.Title, FirstWidth, FirstHeight, flags);
        if (window == null)
        {
            failure = "Wobbletown could not open its window because this display has no usable OpenGL.";
            return null;
        }
        var context = SDL_GL_CreateContext(window);
        if (context == null || !SDL_GL_MakeCurrent(window, context))
        {
            SDL_DestroyWindow(window);
            failure = "Wobbletown could not start OpenGL for its window.";
            return null;
        }
        // The loop keeps its own pace; a swap that waited for the display would only add delay.
        SDL_GL_SetSwapInterval(0);

        // GLX has no EGL entry points, but Skia asks for some and must hear "none" for them.
        bool glx = SDL_GetCurrentVideoDriver() == "x11";
        if (countWork)
            GlWork.Start();
        using var glInterface = GRGlInterface.Create(name =>
            glx && name.StartsWith("egl", StringComparison.Ordinal)
                ? 0
                : GlWork.Entry(name, SDL_GL_GetProcAddress(name))
        );
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            SDL_GL_DestroyContext(context);
            SDL_DestroyWindow(window);
            failure = "Wobbletown could not start OpenGL drawing for its window.";
            return null;
        }
        SDL_StartTextInput(window);
        failure = "";
        return new GameWindow(window, context, gpu);
    }

    /// <summary>Tells the app the drawable's size in real pixels.</summary>
    public void ReportSize()
    {
        int w,
            h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        Host.Resize(Math.Max(1, w), Math.Max(1, h));
        NeedsRedraw = true;
    }

    public void DrawFrame(FrameShot? shot)
    {
        var (w, h) = Screen.Window;
        var canvasSurface = SurfaceOf(w, h);
        if (canvasSurface is null)
            return;
        var canvas = canvasSurface.Canvas;
        canvas.Save();
        Host.Draw(canvas, w, h);
        canvas.Restore();
        canvas.Flush();
        shot?.Offer(canvasSurface, w, h);
        gpu.Flush();
        PurgeUnused();
        SDL_GL_SwapWindow(window);
        NeedsRedraw = false;
    }

    /// <summary>
    /// Frees the textures that no frame has drawn for a while: those of pictures let go or
    /// redrawn at another size, and of scenes left. Checked a few times a second, not every frame.
    /// </summary>
    private void PurgeUnused()
    {
        long now = Environment.TickCount64;
        if (now - lastPurge < PurgeEveryMs)
            return;
        lastPurge = now;
        gpu.GetResourceCacheUsage(out _, out long before);
        gpu.PurgeUnusedResources(UnusedForMs);
        gpu.GetResourceCacheUsage(out _, out long after);
        // The GL driver frees a texture into the C heap, which keeps it unless asked.
        if (before - after >= TrimAfterBytes)
            FreedMemory.Return();
    }

    private SKSurface? SurfaceOf(int w, int h)
    {
        // A size that failed once is not tried again on every frame, only when the size changes.
        if (w == width && h == height)
            return surface;
        surface?.Dispose();
        target?.Dispose();
        width = w;
        height = h;
        target = new GRBackendRenderTarget(w, h, 0, StencilBits, new GRGlFramebufferInfo(0, GlRgba8));
        surface = SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        // Textures of scenes long left would otherwise stay until Skia's large default budget is
        // full; a scene's own pictures come to a few screens' worth at most.
        gpu.SetResourceCacheLimit(Math.Max(MinTextureBudget, TextureScreens * 4L * w * h));
        if (surface is null)
            Log.Error($"No drawing surface of {w} x {h} pixels could be made.");
        return surface;
    }

    public void Dispose()
    {
        surface?.Dispose();
        target?.Dispose();
        gpu.Dispose();
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
    }
}
