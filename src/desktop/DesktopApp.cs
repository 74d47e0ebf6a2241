using System.Diagnostics;
using System.Runtime.InteropServices;
using SDL;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>
/// The app in a desktop window: opens the window and the sound device, runs the loop and
/// returns the process's exit code. Logic steps at a fixed 60 Hz, catching up at most
/// <see cref="MaxCatchUpSteps"/> steps after a stall; a frame is drawn after the steps of
/// each turn of the loop, unless the window is minimised. The loop sleeps to keep its own
/// pace, so it does not depend on the display's vertical sync.
/// </summary>
public static unsafe class DesktopApp
{
    public const string Title = "Wobbletown";
    public const int MaxCatchUpSteps = 4;

    internal const ulong NanosPerStep = 1_000_000_000UL / Time.StepsPerSecond;

    /// <summary>Set from a signal handler: an interrupt or a termination closes as the window's button does.</summary>
    private static volatile bool signalled;

    /// <summary>
    /// Runs until the window is closed. <paramref name="start"/> makes the runtime and loads the
    /// first scene, once the window and its platform services exist.
    /// </summary>
    public static int Run(Action start)
    {
        FreedMemory.Configure();
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // Touches arrive as fingers, the mouse as the mouse: neither is copied into the other.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return Fail("Wobbletown could not open its window because no display was found.");

        var window = GameWindow.Open(out var failure);
        if (window is null)
        {
            SDL_Quit();
            return Fail(failure);
        }

        var platform = new DesktopPlatform(window);
        Platform.Current = platform;
        // Each start plays a new order of rounds and pictures; only the harness repeats a seed.
        Rand.Seed(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks);
        DesktopDevices.Install();
        var shot = FrameShot.FromEnvironment();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, CloseOnSignal);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, CloseOnSignal);
        SoundDevice? sound = null;
        try
        {
            start();
            FreedMemory.Watch();
            // The device's thread mixes from the running app, so it opens once the app is made.
            sound = SoundDevice.Open();
            window.ReportSize();
            Loop(window, platform, shot);
        }
        finally
        {
            sound?.Dispose();
            window.Dispose();
            SDL_Quit();
        }
        return 0;
    }

    private static void CloseOnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        signalled = true;
    }

    /// <summary>How long the start took, as a user waits for it: from the process's start to its first picture.</summary>
    private static void ReportFirstFrame()
    {
        using var self = Process.GetCurrentProcess();
        Log.Info(
            $"first frame drawn {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after the process started"
        );
    }

    private static int Fail(string sentence)
    {
        Console.Error.WriteLine(sentence);
        return 1;
    }

    private static void Loop(GameWindow window, DesktopPlatform platform, FrameShot? shot)
    {
        var events = new EventPump(window);
        var pacer = new StepPacer(SDL_GetTicksNS(), NanosPerStep, MaxCatchUpSteps);
        bool drawn = false;
        while (true)
        {
            events.Poll();
            if (events.CloseRequested || platform.QuitRequested || signalled)
            {
                Host.Close();
                return;
            }
            int steps = pacer.StepsDue(SDL_GetTicksNS());
            for (int i = 0; i < steps; i++)
                Host.Step();
            if (!window.Minimised && (steps > 0 || window.NeedsRedraw))
            {
                window.DrawFrame(shot);
                if (!drawn)
                    ReportFirstFrame();
                drawn = true;
            }
            ulong sleep = pacer.SleepBefore(SDL_GetTicksNS());
            if (sleep > 0)
                SDL_DelayNS(sleep);
        }
    }
}
