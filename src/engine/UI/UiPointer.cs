namespace Wobbletown.Engine;

/// <summary>One pointer's view of the UI: what it is over, what it pressed and what it drags.</summary>
internal sealed class UiPointer(int id)
{
    /// <summary>Two clicks on one element within this many seconds count as a double click.</summary>
    public const float DoubleClickTime = 0.3f;

    public readonly int id = id;
    private readonly PointerEventData data = new() { pointerId = id };
    private readonly List<Node> entered = [];
    private readonly List<Node> nowOver = [];
    private Node? clickTarget;
    private Node? lastClicked;
    private bool eligibleForClick;

    public void Step(UiSystem ui, Pointer p)
    {
        var (hit, cam) = ui.Raycast(p.position);
        data.position = p.position;
        data.pressPosition = p.pressPosition;
        data.delta = p.delta;
        data.camera = cam ?? data.camera;
        // A finger leaves the screen with its release; the mouse stays over what it is over.
        bool fingerGone = p.id != 0 && p.phase is PointerPhase.Ended or PointerPhase.Canceled;
        if (!fingerGone)
            Hover(ui, hit);
        switch (p.phase)
        {
            case PointerPhase.Began:
                Press(hit);
                break;
            case PointerPhase.Moved or PointerPhase.Stationary:
                Hold(p);
                break;
            case PointerPhase.Ended or PointerPhase.Canceled:
                Release(hit, p.phase == PointerPhase.Canceled);
                break;
        }
        if (fingerGone)
            Hover(ui, null);
    }

    /// <summary>The pointer has left the list: it exits whatever it was over.</summary>
    public void Leave(UiSystem ui)
    {
        if (data.pointerPress is not null || data.pointerDrag is not null)
            Release(null, canceled: true);
        Hover(ui, null);
    }

    private void Press(Node? hit)
    {
        data.dragging = false;
        eligibleForClick = true;
        clickTarget = UiSystem.HandlerAtOrAbove<IPointerClickHandler>(hit);
        data.pointerPress = UiSystem.HandlerAtOrAbove<IPointerDownHandler>(hit) ?? clickTarget;
        data.pointerDrag = UiSystem.HandlerAtOrAbove<IDragHandler>(hit);
        UiSystem.Send<IPointerDownHandler>(data.pointerPress, h => h.OnPointerDown(data), "down");
    }

    private void Hold(Pointer p)
    {
        if (data.pointerDrag is not { } drag)
            return;
        if (!data.dragging && p.position != p.pressPosition)
        {
            data.dragging = true;
            // A drag that another node takes (a list scrolled from one of its buttons) is no press of that button.
            if (!ReferenceEquals(drag, data.pointerPress))
            {
                UiSystem.Send<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data), "up");
                data.pointerPress = null;
                eligibleForClick = false;
            }
            UiSystem.Send<IBeginDragHandler>(drag, h => h.OnBeginDrag(data), "begin drag");
        }
        if (data.dragging && p.delta != System.Numerics.Vector2.Zero)
            UiSystem.Send<IDragHandler>(drag, h => h.OnDrag(data), "drag");
    }

    private void Release(Node? hit, bool canceled)
    {
        UiSystem.Send<IPointerUpHandler>(data.pointerPress, h => h.OnPointerUp(data), "up");
        if (
            eligibleForClick
            && !canceled
            && clickTarget is not null
            && ReferenceEquals(UiSystem.HandlerAtOrAbove<IPointerClickHandler>(hit), clickTarget)
        )
            Click(clickTarget);
        if (data.dragging)
            UiSystem.Send<IEndDragHandler>(data.pointerDrag, h => h.OnEndDrag(data), "end drag");
        data.dragging = false;
        data.pointerPress = null;
        data.pointerDrag = null;
        clickTarget = null;
        eligibleForClick = false;
    }

    private void Click(Node target)
    {
        float now = Time.time;
        bool again = ReferenceEquals(target, lastClicked) && now - data.clickTime <= DoubleClickTime + 1e-4f;
        data.clickCount = again ? data.clickCount + 1 : 1;
        data.clickTime = now;
        lastClicked = target;
        UiSystem.Send<IPointerClickHandler>(target, h => h.OnPointerClick(data), "click");
    }

    /// <summary>Exits the nodes the pointer has left and enters the ones it has come over, inner first.</summary>
    private void Hover(UiSystem ui, Node? hit)
    {
        var target =
            UiSystem.HandlerAtOrAbove<IPointerEnterHandler>(hit)
            ?? UiSystem.HandlerAtOrAbove<IPointerExitHandler>(hit);
        data.pointerEnter = hit;
        ui.ChainOf(target, nowOver);
        foreach (var n in entered)
            if (!nowOver.Contains(n))
                UiSystem.Send<IPointerExitHandler>(n, h => h.OnPointerExit(data), "exit");
        foreach (var n in nowOver)
            if (!entered.Contains(n))
                UiSystem.Send<IPointerEnterHandler>(n, h => h.OnPointerEnter(data), "enter");
        entered.Clear();
        entered.AddRange(nowOver);
    }
}
