namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// Where the bedroom's things go: the toy box and the dust box take things of their tag, and a
/// bed takes the sheet, pillow, lamp and sleeper of its own colour.
/// </summary>
public sealed class MakeBedForMonkeyAndFriendsDrop : Drop
{
    /// <summary>"toy" or "dust" on the boxes; a bed has none.</summary>
    public string tagname = "";

    /// <summary>The bed's picture whose colour a bed thing must show; none on the boxes.</summary>
    public SpriteRenderer? bed;

    /// <summary>What the bed shows once its sheet, pillow or lamp is laid.</summary>
    public Node? bedsheet,
        pello,
        lamp;

    /// <summary>A box takes the things of its tag; a bed, its things and sleeper in its colour.</summary>
    public override bool Accepts(Drag item) =>
        item is MakeBedForMonkeyAndFriendsDrag thing
        && (thing.tagname == tagname || bed is { } picture && thing.Colour == picture.color);

    /// <summary>The bed's dirt patch, its fifth child.</summary>
    public Node? Dirt => Node.ChildCount > DirtChild ? Node.Child(DirtChild) : null;

    public const int DirtChild = 4;
}
