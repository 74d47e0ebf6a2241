namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>A sea animal that the child drags onto its own shadow.</summary>
public sealed class SeaAnimalShadowDragItem : Drag
{
    /// <summary>A held animal draws over the others; it drops back once home or matched.</summary>
    public const int HeldLift = 500;

    /// <summary>An animal swimming out draws over those still waiting.</summary>
    private const int LeavingLift = 100;

    private const float HomeSpeed = 20f,
        MoveOutDelay = 1f,
        LeaveX = 20f,
        LeaveRightTime = 1f,
        LeaveLeftTime = 2f;

    /// <summary>The glide home ends within this distance (a squared distance of 1e-10).</summary>
    private const float HomeWithin = 1e-5f;

    public Animator fishAnimator = null!;
    public List<SpriteRenderer> spriteRenderers = [];
    public SeaAnimalShadowDropItem? drop;

    /// <summary>Facing left: it came from the right and leaves to the left.</summary>
    public bool Mirrored => Node.LocalScale.X < 0;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderers = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);
    }

    /// <summary>Waits <paramref name="delay"/> seconds, then moves every sprite by <paramref name="order"/>.</summary>
    public IEnumerator<Wait> setSortingOrder(int order, float delay)
    {
        if (delay > 0)
            yield return delay;
        foreach (var r in spriteRenderers)
            r.sortingOrder += order;
    }

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        if (PressAccepted && !isDropped)
            StartRoutine(setSortingOrder(HeldLift, 0f));
    }

    protected override void OnPointerUp()
    {
        if (PressAccepted && !isDropped && GameManager.instance is { disableClickOnScreen: false })
            TryDrop();
        base.OnPointerUp();
    }

    /// <summary>The first shadow under the animal decides: its own is a match, any other a miss.</summary>
    private void TryDrop()
    {
        drop = null;
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            if (hit.Node.Get<SeaAnimalShadowDropItem>() is { } shadow)
            {
                drop = shadow;
                break;
            }
        if (drop == null || drop.dragItemRef != this)
            return;
        if (GameManager.instance?.particleEffect is { } effect)
            Instantiate(effect, Node.Position);
        SetOwnCollider(false);
        SoundManager.instance?.PlayButtonSound(SoundManager.CorrectButtonSound);
        isDropped = true;
        drop.DropComplete();
        fishAnimator.Play("match");
        Invoke(MoveOut, MoveOutDelay);
        Tweens.Kill(Node);
        Node.Position = drop.Node.LocalPosition;
        StartRoutine(setSortingOrder(-HeldLift, 0f));
        if (drop.Node.Get<SpriteRenderer>() is { } picture)
            picture.enabled = false;
        SceneManagerSeaAnimalShadow.instance?.OnComplete();
    }

    /// <summary>Glides home at a fixed speed; at home it drops back among the others and can be taken again.</summary>
    protected override void OnUpdate()
    {
        if (isDropped || !isMoving)
            return;
        if (GlideHome(HomeSpeed, HomeWithin))
            StartRoutine(setSortingOrder(-HeldLift, 0f));
    }

    /// <summary>Swims off the side it faces and is gone.</summary>
    public void MoveOut()
    {
        SoundManager.instance?.PlaySfxSound(Sfx.DartsAway, false, true);
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
            r.sortingOrder += LeavingLift;
        var (x, time) = Mirrored ? (-LeaveX, LeaveLeftTime) : (LeaveX, LeaveRightTime);
        Node.MoveLocalX(x, time).OnComplete(() => Destroy(Node));
    }
}
