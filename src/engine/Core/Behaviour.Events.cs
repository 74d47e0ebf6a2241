namespace Wobbletown.Engine;

public abstract partial class Behaviour
{
    /// <summary>
    /// During a pointer callback, the id of the pointer it hears: 0 the mouse, 1 and up the fingers
    /// (<see cref="Input.GetPointer"/> gives where it is); -1 outside pointer callbacks.
    /// </summary>
    protected int PointerId => Runtime.CurrentOrNull?.pointer.callbackPointer ?? -1;

    /// <summary>A press landed on this node's collider (the front-most one that handles presses).</summary>
    protected internal virtual void OnPointerDown() { }

    /// <summary>Every held step of a press that began on this node, moved or not, even with its collider off.</summary>
    protected internal virtual void OnPointerDrag() { }

    /// <summary>The press that began here ended, wherever the pointer is.</summary>
    protected internal virtual void OnPointerUp() { }

    /// <summary>The press that began here ended over this node's own collider.</summary>
    protected internal virtual void OnPointerUpAsButton() { }

    protected internal virtual void OnPointerEnter() { }

    /// <summary>Every step while the pointer is over this node's collider, also during another node's drag.</summary>
    protected internal virtual void OnPointerOver() { }

    protected internal virtual void OnPointerExit() { }

    protected internal virtual void OnTriggerEnter(Collider other) { }

    protected internal virtual void OnTriggerStay(Collider other) { }

    protected internal virtual void OnTriggerExit(Collider other) { }

    protected internal virtual void OnCollisionEnter(Collision collision) { }
}
