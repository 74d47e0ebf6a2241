using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// One pointer as this step sees it: the mouse is id 0, fingers follow. Positions are screen
/// pixels (1920 x 1080, bottom left). A press stays at its press point until it has moved
/// 10 pixels, as on a touch screen.
/// </summary>
public sealed class Pointer
{
    public int id;

    /// <summary>The position game logic sees (held at the press point until the pointer has moved 10 pixels).</summary>
    public Vector2 position;

    /// <summary>Where the press began.</summary>
    public Vector2 pressPosition;

    /// <summary>Movement since the last step, as seen in <see cref="position"/>.</summary>
    public Vector2 delta;

    public PointerPhase phase;

    /// <summary>Held this step (began, moved or stationary).</summary>
    public bool IsHeld => phase is PointerPhase.Began or PointerPhase.Moved or PointerPhase.Stationary;
}
