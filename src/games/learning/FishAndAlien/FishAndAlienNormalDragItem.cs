namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>A fish or an alien from the tube; it goes into a free seat of its own kind.</summary>
public sealed class FishAndAlienNormalDragItem : LiftedDrag
{
    /// <summary>Drawn on this layer, this far above the scene's own pictures.</summary>
    public const string Layer = "MenuObject";
    public const int LayerLift = 100;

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

    /// <summary>
    /// The first seat under the creature that takes it; each seat met on the way is the one that
    /// steps aside for a miss.
    /// </summary>
    protected override Drop? TargetUnder() =>
        DropUnder<FishAndAlienNormalDropItem>(seat =>
        {
            dropObject = seat.Node;
            return seat.Accepts(this);
        });

    /// <summary>Seated: it wakes, shrinks into its seat and stays there, and the round counts it half a second on.</summary>
    protected override void Placed(Drop target)
    {
        var seat = (FishAndAlienNormalDropItem)target;
        placed = true;
        seat.dragItemRef = this;
        if (animator != null)
        {
            animator.Enabled = true;
            animator.Play("happy");
        }
        var game = SceneManagerFishAndAlienNormal.instance;
        var spots = game?.spots;
        if (type == SceneManagerFishAndAlienNormal.TYPE.Alien)
        {
            if (game != null)
                game.handAlienDisable = true;
            if (spots != null)
                Node.LocalScale = new(spots.AlienSeatScale, spots.AlienSeatScale, spots.AlienSeatScale);
            Node.Position = seat.pos;
        }
        else
        {
            if (game != null)
                game.handFishDiable = true;
            if (spots != null)
                Node.LocalScale = new(spots.FishSeatScale, spots.FishSeatScale, spots.FishSeatScale);
            Node.Position = new(seat.pos.X, seat.pos.Y - (spots?.FishSeatDrop ?? 0f), 0);
        }
        Node.SetParent(seat.Node);
        SetDefaultPos();
        seat.isFilled = true;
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
