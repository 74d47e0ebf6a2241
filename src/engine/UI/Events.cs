using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>What a UI pointer event knows: which pointer, where, and what it pressed.</summary>
public sealed class PointerEventData
{
    public int pointerId;

    /// <summary>Screen pixels (1920 x 1080, bottom left).</summary>
    public Vector2 position;

    public Vector2 pressPosition;

    /// <summary>Movement since the last step, in screen pixels.</summary>
    public Vector2 delta;

    /// <summary>Clicks in a row on the same element, each within the double-click time of the last.</summary>
    public int clickCount;

    /// <summary>The game time of the last click.</summary>
    public float clickTime;

    public bool dragging;

    /// <summary>The node the press went to.</summary>
    public Node? pointerPress;

    /// <summary>The node the pointer is over now.</summary>
    public Node? pointerEnter;

    /// <summary>The node that receives the drag.</summary>
    public Node? pointerDrag;

    /// <summary>The camera through which the pointer met its target.</summary>
    public Camera? camera;
}

public interface IPointerDownHandler : IUiHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler : IUiHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>A press and release on the same element; <see cref="PointerEventData.clickCount"/> counts double clicks.</summary>
public interface IPointerClickHandler : IUiHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler : IUiHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler : IUiHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler : IUiHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler : IUiHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler : IUiHandler
{
    void OnEndDrag(PointerEventData e);
}
