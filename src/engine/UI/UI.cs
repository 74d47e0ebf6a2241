using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>Questions game code asks of the user interface.</summary>
public static class UI
{
    /// <summary>Whether a pointer (the mouse by default) is over a UI element that takes hits.</summary>
    public static bool IsPointerOverUI(int pointerId = 0) => Runtime.Current.ui.IsOver(pointerId, -1);

    /// <summary>Whether a pointer is over a UI element that takes hits on that layer ("UI", say).</summary>
    public static bool IsPointerOverLayer(string layer, int pointerId = 0) =>
        Runtime.Current.ui.IsOver(pointerId, Layers.Index(layer));

    /// <summary>Every UI element that takes hits at a screen point, front first, through the cameras that show them.</summary>
    public static List<Graphic> RaycastAll(Vector2 screenPosition) =>
        Runtime.Current.ui.HitsAt(screenPosition);
}
