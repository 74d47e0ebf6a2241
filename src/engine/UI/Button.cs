namespace Wobbletown.Engine;

/// <summary>A control that does something when clicked: pressed and released over itself.</summary>
public class Button : Selectable, IPointerClickHandler
{
    /// <summary>Called on every click of an interactable button.</summary>
    public Action? onClick;

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable())
            onClick?.Invoke();
    }
}
