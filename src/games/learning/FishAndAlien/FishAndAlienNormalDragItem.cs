namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>A fish or an alien from the tube; it goes into a free seat of its own kind.</summary>
public sealed class FishAndAlienNormalDragItem : LiftedDrag
{
    /// <summary>Drawn on this layer, this far above the scene's own pictures.</summary>
    public const string Layer = "MenuObject";
    public const int LayerLift = 100;

    /// <summary>How small a placed creature sits in its seat.</summary>
    public const float AlienSeatScale = 0.35f,
        FishSeatScale = 0.6f,
        FishSeatDrop = 0.2f;

    public SceneManagerFishAndAlienNormal.TYPE type;
    public SpriteRenderer? spriteRenderer;
    public BoxCollider? boxCollider;
    public Animator? animator;

    /// <summary>In its seat for good: the seat's pop hands <see cref="Drag.isDropped"/> back, this stays.</summary>
    private bool placed;

    protected override void OnCreate()
    {
        base.OnCreate();
        speed = 20f;
        spriteRenderer = Node.Get<SpriteRenderer>();
        boxCollider = Node.Get<BoxCollider>();
        animator = Node.Child(0).Get<Animator>();
        if (animator != null)
            animator.Enabled = false;
        foreach (var r in spriteRenderers)
        {
            r.sortingLayerName = Layer;
            r.sortingOrder += LayerLift;
        }
    }

    public void SetDefaultPos() => defaultPosition = Node.Position;

    public void ResetPos() => Node.LocalPosition = defaultPosition;

    public void SetSprite(Sprite sprite)
    {
        if (spriteRenderer != null)
            spriteRenderer.sprite = sprite;
    }

    public void SetCollider(bool on)
    {
        if (boxCollider != null)
            boxCollider.enabled = on;
    }

    protected override void OnPointerUp()
    {
        if (ReleaseCounts)
            foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            {
                if (hit.Node.Get<FishAndAlienNormalDropItem>() is not { } seat)
                    continue;
                dropObject = seat.Node;
                if (seat.type == type && !seat.isFilled)
                {
                    Placed(seat);
                    break;
                }
            }
        base.OnPointerUp();
    }

    private void Placed(FishAndAlienNormalDropItem seat)
    {
        SetCollider(false);
        GameManager.Sparkle(Node.Position);
        Settle();
        Tweens.Kill(Node);
        SoundManager.instance?.PlayCorrect();
        isDropped = placed = true;
        seat.dragItemRef = this;
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Play("happy");
        }
        var game = SceneManagerFishAndAlienNormal.instance;
        if (type == SceneManagerFishAndAlienNormal.TYPE.Alien)
        {
            if (game != null)
                game.handAlienDisable = true;
            Node.LocalScale = new(AlienSeatScale, AlienSeatScale, AlienSeatScale);
            Node.Position = seat.pos;
        }
        else
        {
            if (game != null)
                game.handFishDiable = true;
            Node.LocalScale = new(FishSeatScale, FishSeatScale, FishSeatScale);
            Node.Position = new(seat.pos.X, seat.pos.Y - FishSeatDrop, 0);
        }
        Node.SetParent(seat.Node);
        SetDefaultPos();
        seat.isFilled = true;
        seat.DropComplete();
        Invoke(OnCompleteDrag, 0.5f);
    }

    public void OnCompleteDrag() => SceneManagerFishAndAlienNormal.instance?.DropComplete();

    /// <summary>A placed creature stays in its seat, even once the seat's pop has handed its drop back.</summary>
    protected override void OnUpdate()
    {
        if (placed)
        {
            isMoving = false;
            return;
        }
        base.OnUpdate();
    }
}
