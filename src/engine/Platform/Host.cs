using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// What a platform layer (the desktop window, the test harness) tells the running app and asks
/// of it: input in window pixels, focus and close notices, the step, a frame and the sound.
/// Everything goes to <see cref="Runtime.Current"/>.
/// </summary>
public static class Host
{
    /// <summary>A pointer event at a window point in real pixels, top-left origin; id 0 is the mouse.</summary>
    public static void Pointer(int id, PointerPhase phase, Vector2 windowPoint) =>
        Runtime.Current.pointer.Feed(id, phase, Screen.FromWindow(windowPoint));

    /// <summary>A pointer event at a point of the 1920 x 1080 screen, bottom-left origin.</summary>
    public static void PointerOnScreen(int id, PointerPhase phase, Vector2 screenPoint) =>
        Runtime.Current.pointer.Feed(id, phase, screenPoint);

    /// <summary>Mouse wheel turns, in notches; y positive away from the user.</summary>
    public static void Wheel(Vector2 notches) => Runtime.Current.pointer.FeedWheel(notches);

    public static void Key(KeyCode key, bool down) => Runtime.Current.pointer.FeedKey(key, down);

    /// <summary>Typed text, already composed by the platform's input method.</summary>
    public static void Text(string text) => Runtime.Current.pointer.FeedText(text);

    /// <summary>Focus gained or lost; losing it releases every pointer and is a save point.</summary>
    public static void Focus(bool focused) => Runtime.Current.NotifyFocus(focused);

    /// <summary>Minimised or restored.</summary>
    public static void Pause(bool paused) => Runtime.Current.NotifyPause(paused);

    /// <summary>The window is closing: a save point, then the scene is disabled with its tree intact.</summary>
    public static void Close() => Runtime.Current.Close();

    /// <summary>The window's drawable size changed, in real pixels.</summary>
    public static void Resize(int width, int height) => Screen.Window = (width, height);

    /// <summary>One logic step of <see cref="Time.Step"/> seconds.</summary>
    public static void Step() => Runtime.Current.Step();

    /// <summary>Draws the current frame onto a canvas of the window's size in real pixels.</summary>
    public static void Draw(SKCanvas canvas, int width, int height) =>
        Runtime.Current.drawing.Render(canvas, width, height);

    /// <summary>
    /// Fills an interleaved stereo buffer at <see cref="AudioClip.SampleRate"/>; called on the
    /// sound device's own thread.
    /// </summary>
    public static void MixAudio(Span<float> stereo)
    {
        if (Runtime.CurrentOrNull is { } runtime)
            runtime.audio.Mix(stereo);
        else
            stereo.Clear();
    }
}
