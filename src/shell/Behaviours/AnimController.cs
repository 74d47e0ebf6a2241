namespace Wobbletown.Shell;

/// <summary>
/// Starts a hint after a delay: each time it is enabled it waits <see cref="delayTimeToActive"/>
/// seconds, then shows its sprite and starts its hand slide or its pulse. It switches its own
/// node off in every frame it runs, so the hint stays hidden unless a scene keeps it alive.
/// </summary>
public sealed class AnimController : Behaviour
{
    public enum AnimationType
    {
        DRAG = 0,
        SCALE = 1,
    }

    public float delayTimeToActive = 2f;
    public AnimationType animationType;

    /// <summary>Moves to <see cref="GameManager.scaleTutorialPos"/> before showing.</summary>
    public bool isPositionUpdatable;

    private SpriteRenderer? sprite;
    private SpriteAnimation? spriteAnimation;
    private HandDrag? handDrag;

    protected override void OnEnable()
    {
        sprite = Node.Get<SpriteRenderer>();
        spriteAnimation = Node.Get<SpriteAnimation>();
        handDrag = Node.Get<HandDrag>();
        Invoke(EnableObject, delayTimeToActive);
    }

    public void EnableObject()
    {
        if (isPositionUpdatable)
        {
            var p = GameManager.scaleTutorialPos;
            Node.Position = new Vector3(p.X, p.Y, 0f);
        }
        if (sprite is not null)
            sprite.enabled = true;
        if (animationType == AnimationType.DRAG)
        {
            if (handDrag is not null)
                handDrag.Enabled = true;
        }
        else if (spriteAnimation is not null)
            spriteAnimation.Enabled = true;
    }

    protected override void OnUpdate() => Node.SetActive(false);
}
