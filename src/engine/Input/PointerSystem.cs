using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Where a pointer is in its press.</summary>
public enum PointerPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}

/// <summary>Pointer input: routes presses to colliders and UI, and keeps the polled state.</summary>
internal sealed class PointerSystem(Runtime runtime)
{
    private readonly Runtime runtime = runtime;

    /// <summary>Runs the pointer callbacks of this step.</summary>
    public void Dispatch() { }

    /// <summary>Releases every pointer, as on focus loss.</summary>
    public void ReleaseAll() { }

    /// <summary>A pointer event at a screen point.</summary>
    public void Feed(int id, PointerPhase phase, Vector2 screen) { }

    public void FeedWheel(Vector2 notches) { }

    public void FeedKey(KeyCode key, bool down) { }

    public void FeedText(string text) { }
}
