namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>
/// A piece of a fish, cut out in a shape: the fish's picture seen only through the shape's mask
/// on its first child. It slides in onto its shelf and goes into the hole of its own fish.
/// </summary>
public sealed class AquariumDrag : LiftedDrag
{
    public enum AnimationType
    {
        None = 0,
        Scale = 1,
        MoveLeft = 2,
        MoveRight = 3,
        MoveUp = 4,
        MoveDown = 5,
    }

    /// <summary>A held piece, its mask with it, draws this much above everything else.</summary>
    public const int HeldLift = 500;

    private const float EntryStep = 0.5f,
        EntryTime = 1f,
        AppearSoundDelay = 0.5f;

    /// <summary>The node whose sprite mask cuts the piece out; the mask's outline picture is its child.</summary>
    public Node spriteMask = null!;

    /// <summary>Entry delay in steps of half a second.</summary>
    public int animationDelay;

    public AnimationType animationType = AnimationType.MoveLeft;

    /// <summary>Where the bowl and the pieces stand and wait.</summary>
    public BowlSpots spots = null!;

    public AquariumDrag()
        : base(HeldLift) { }

    private SpriteRenderer Picture => Node.Get<SpriteRenderer>()!;

    private SpriteMask Mask => spriteMask.Get<SpriteMask>()!;

    /// <summary>The round's fish and shape: the piece shows that fish through that shape, and comes in.</summary>
    public void TakePicture(Sprite fish, Sprite shape)
    {
        Picture.sprite = fish;
        // A fresh box for the new picture: the last one went off when the piece was taken.
        var box = Node.Get<BoxCollider>()!;
        box.FitToSprite();
        box.enabled = true;
        Mask.sprite = shape;
        foreach (var outline in spriteMask.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            outline.sprite = shape;
        Node.Show();
    }

    /// <summary>Slides in from the right to its shelf each time it is shown.</summary>
    protected override void OnEnable()
    {
        if (animationType != AnimationType.MoveLeft)
            return;
        Node.LocalPosition = new(spots.PieceEntryX, defaultPosition.Y, 0);
        Node.MoveLocalX(defaultPosition.X, EntryTime)
            .SetDelay(animationDelay * EntryStep)
            .OnStart(() => Invoke(PlayAppearSound, AppearSoundDelay));
    }

    public void PlayAppearSound() => SoundManager.instance?.PlayEffect(Sfx.Pop);

    /// <summary>The shape's mask rises with the piece, so it keeps cutting the held picture.</summary>
    protected override SpriteMask? LiftedMask => Mask;

    protected override void OnPointerDown()
    {
        base.OnPointerDown();
        // A piece caught while it slides in stays under the finger.
        if (PressAccepted)
            Tweens.Kill(Node);
    }

    /// <summary>Every hole under the piece is looked at; the first that waits for this piece takes it.</summary>
    protected override Drop? TargetUnder() =>
        FirstTaking<AquariumDrop>(Physics.OverlapPointAll(Node.Position2D));

    /// <summary>The hole is filled; the piece goes, ready to slide in again for the next round.</summary>
    protected override void Placed(Drop target)
    {
        SceneManagerAquariumPuzzle.instance?.DropComplete();
        Node.Hide();
        Node.LocalPosition = new(spots.PieceEntryX, defaultPosition.Y, 0);
    }
}
