namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>
/// One part of a level's picture: an outline in its colour around empty slots, one slot for
/// each kind of piece. It slides in, takes the pieces of its colour, and when full it is sent
/// away with the others.
/// </summary>
public sealed class DropItemForShapeBuild : Drop
{
    public enum AnimationType
    {
        None,
        Scale,
        MoveLeft,
        MoveRight,
        MoveUp,
        MoveDown,
    }

    private const float SlideDelayStep = 0.5f,
        ShowDelayStep = 0.25f,
        SlideTime = 1.5f,
        OutlineDelay = 1.5f,
        HintDelay = 6f,
        ToSlotTime = 0.3f,
        LeaveTime = 2f,
        EndPause = 1f;

    private const int Parts = 3;

    private const float FriendWalkTime = 1f,
        FriendEndDelay = 2f;

    public int animationDelay;
    public AnimationType animationType;
    public Animator? animator;
    public Color color = Color.white;
    public SpriteRenderer colorDefiningObject = null!;
    public List<SpriteRenderer> allDropItems = [];
    public int dropId;
    public ShapeObjects? shapeObjects;
    public Vector3 defaultPosition;
    public int destinationX;
    public int childNo;

    /// <summary>Where the part slides in from and leaves to, and where the friend walks.</summary>
    public BuilderSpots spots = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        defaultPosition = Node.LocalPosition;
        destinationX = Node.Name.Contains('4') ? -(int)spots.LeaveX : (int)spots.LeaveX;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        shapeObjects = Node.Parent?.Get<ShapeObjects>();
    }

    private static SceneManagerShapeBuilder? Game => SceneManagerShapeBuilder.instance;

    /// <summary>A part takes the pieces of its own colour.</summary>
    public override bool Accepts(Drag item) => item is DragItemForShapeBuild piece && piece.color == color;

    private bool PictureIs(string name) => shapeObjects != null && shapeObjects.Node.Name.Contains(name);

    /// <summary>The part's entrance: the screen is locked until an outline has shown.</summary>
    public void SetUpDropObjects()
    {
        SceneManagerShapeBuilder.Lock(true);
        colorDefiningObject.color = color;
        if (animationType is AnimationType.MoveLeft or AnimationType.MoveRight)
        {
            float from = animationType == AnimationType.MoveLeft ? spots.EnterX : -spots.EnterX;
            Node.LocalPosition = defaultPosition with { X = from };
            Node.MoveLocalX(defaultPosition.X, SlideTime)
                .SetEase(Ease.Linear)
                .SetDelay(animationDelay * SlideDelayStep)
                .OnComplete(SlideEnded);
        }
        if (PictureIs("Shape3"))
            Invoke(OutlineOpaque, animationDelay * ShowDelayStep);
        if (PictureIs("Shape1") || PictureIs("Shape2"))
            SoundManager.instance?.PlayEffect(Sfx.ThroughWater);
    }

    private void SlideEnded()
    {
        Invoke(ColorDefination, OutlineDelay);
        if (Game is not { } game || shapeObjects == null)
            return;
        game.counter++;
        for (int i = 0; i < Math.Min(Parts, shapeObjects.Node.ChildCount); i++)
            if (shapeObjects.Node.Child(i).Get<BoxCollider>() is { } box)
                box.enabled = true;
        if (game.counter < Parts)
            return;
        game.counter = 0;
        Invoke(ActiveHand, HintDelay);
    }

    private void OutlineOpaque()
    {
        colorDefiningObject.color = colorDefiningObject.color with { a = 1f };
        Invoke(ColorDefination, OutlineDelay);
    }

    /// <summary>The outline shows in the part's colour and the child may play.</summary>
    public void ColorDefination()
    {
        SceneManagerShapeBuilder.Lock(false);
        PartMotions.PopIn(colorDefiningObject.Node);
        SoundManager.instance?.PlayButtonSound();
    }

    public void ActiveHand()
    {
        if (Game is { isAnyItemDropped: false } game)
            game.ActiveHand();
    }

    /// <summary>The piece of this part's colour has landed: it flies into its slot, which fills.</summary>
    public override void DropComplete()
    {
        base.DropComplete();
        if (dragItemRef is not DragItemForShapeBuild piece || shapeObjects == null)
            return;
        int kind = shapeObjects.itemIndex;
        var slot = allDropItems[kind];
        var sprite = shapeObjects.alldragItems[kind];
        piece.Node.Show();
        piece.Node.ScaleTo(slot.Node.LossyScale, ToSlotTime);
        piece.Node.MoveTo(slot.Node.Position, ToSlotTime).OnComplete(() => Fill(piece, slot, sprite));
    }

    private void Fill(DragItemForShapeBuild piece, SpriteRenderer slot, Sprite sprite)
    {
        slot.color = color;
        slot.sprite = sprite;
        PartMotions.Settle(slot.Node);
        piece.PutAway();
        allDropItems.Remove(slot);
        Game?.Matched(dropId);
        if (allDropItems.Count > 0)
            return;
        if (dropCollider != null)
            dropCollider.enabled = false;
        animator?.Play(PartMotions.Complete);
        if (Game is not { } game)
            return;
        game.shapeCompleteCount++;
        if (game.shapeCompleteCount == Parts)
            StartRoutine(RemoveObjects(game));
    }

    /// <summary>The end: a friend walks home to the houses, or the parts leave one by one.</summary>
    public IEnumerator<Wait> RemoveObjects(SceneManagerShapeBuilder game)
    {
        yield return EndPause;
        var picture = shapeObjects!;
        bool street = PictureIs("Shape3");
        if (street && picture.characters.Count > 0)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
            var friend = Instantiate(
                picture.characters[Rand.Range(0, picture.characters.Count)],
                spots.FriendStart
            );
            PartMotions
                .WalkHome(friend, spots.FriendStopX, FriendWalkTime)
                .OnComplete(() => game.Finish(FriendEndDelay));
        }
        for (int i = 0; i < Parts; i++)
        {
            childNo = Node.Name.Contains('4') ? i : Parts - 1 - i;
            yield return EndPause;
            if (street)
                continue;
            if (PictureIs("Shape1") || PictureIs("Shape2"))
                SoundManager.instance?.PlayEffect(Sfx.Toot);
            var leave = picture.Node.Child(childNo).MoveLocalX(destinationX, LeaveTime);
            if (i == Parts - 1)
                leave.OnComplete(() => game.Finish(0f));
        }
    }
}
