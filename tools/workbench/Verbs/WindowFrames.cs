using System.Diagnostics;
using SDL;
using Wobbletown.Desktop;
using static SDL.SDL3;

namespace Wobbletown.Workbench;

/// <summary>
/// Frames drawn into the app's real window, with its OpenGL context, as the app's loop draws
/// them: the window's events are taken first, then the frame is drawn and swapped.
/// </summary>
internal sealed class WindowFrames : IFrames
{
    private readonly GameWindow window;
    private readonly EventPump events;

    private WindowFrames(GameWindow window)
    {
        this.window = window;
        events = new EventPump(window);
    }

    /// <summary>Opens the window; with <paramref name="countWork"/>, what each frame asks of the GL driver is counted.</summary>
    public static WindowFrames Open(bool countWork)
    {
        FreedMemory.Configure();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new InvalidOperationException("No display: run under Xvfb with DISPLAY set");
        return new WindowFrames(
            GameWindow.Open(out var failure, countWork) ?? throw new InvalidOperationException(failure)
        );
    }

    public bool EveryStep => true;

    public FrameWork Work { get; private set; }

    public void Begin()
    {
        window.ReportSize();
        // As the app does, so that the resident figures are the app's.
        FreedMemory.Watch();
    }

    public TimeSpan Draw()
    {
        long start = Stopwatch.GetTimestamp();
        events.Poll();
        window.DrawFrame(null);
        var took = Stopwatch.GetElapsedTime(start);
        Work = GlWork.EndFrame();
        return took;
    }

    public void Dispose()
    {
        window.Dispose();
        SDL_Quit();
    }
}
