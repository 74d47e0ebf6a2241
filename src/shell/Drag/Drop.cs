namespace Wobbletown.Shell;

/// <summary>
/// A target for a <see cref="Drag"/> item: it swells while a dragged item hovers over it and
/// pops when an item lands on it.
/// </summary>
public class Drop : Behaviour
{
    private const float HoverColliderGrowth = 1.1f,
        LeftColliderShrink = 0.9f,
        PopTime = 0.2f;

    public Drag? dragItemRef;
    public Vector3 defaultScale;
    public Vector3 scaleAdd = new(0.1f, 0.1f, 0.1f);
    public bool isDropped;
    public bool willAnimate = true;
    public BoxCollider? dropCollider;
    public Vector2 colliderSize;
    public bool block;

    protected override void OnCreate()
    {
        defaultScale = Node.LocalScale;
        dropCollider = Node.Get<BoxCollider>();
        if (dropCollider != null)
            colliderSize = dropCollider.size;
    }

    protected override void OnEnable()
    {
        if (dropCollider != null)
            dropCollider.size = colliderSize;
    }

    protected override void OnPointerOver()
    {
        if (block || !willAnimate || GameManager.instance is not { isDragged: true })
            return;
        block = true;
        if (dropCollider != null)
            dropCollider.size = colliderSize * HoverColliderGrowth;
        if (!isDropped)
        {
            Tweens.Complete(Node);
            Node.ScaleTo(defaultScale + scaleAdd, PopTime);
        }
    }

    protected override void OnPointerExit()
    {
        if (dropCollider != null && block)
            dropCollider.size = colliderSize * LeftColliderShrink;
        if (willAnimate)
            Node.ScaleTo(defaultScale, PopTime);
        block = false;
    }

    /// <summary>Whether an item let go here belongs here: by default, the item this target expects.</summary>
    public virtual bool Accepts(Drag item) => dragItemRef != null && dragItemRef == item;

    /// <summary>An item has landed here: pop, then take items again.</summary>
    public virtual void DropComplete()
    {
        isDropped = true;
        Tweens.Complete(Node);
        if (willAnimate)
        {
            Node.ScaleTo(defaultScale + scaleAdd, PopTime);
            Node.ScaleTo(defaultScale, PopTime).SetDelay(PopTime).OnComplete(Release);
        }
        else
            Release();
    }

    private void Release()
    {
        isDropped = false;
        if (dragItemRef != null)
        {
            dragItemRef.isDropped = false;
            dragItemRef.isDragged = false;
        }
    }
}
