namespace Wobbletown.Games.Learning.SortBySize;

/// <summary>A toy dug out that is not this round's: it can be lifted, but always bounces home.</summary>
public sealed class ToyDrag : LiftedDrag
{
    /// <summary>A held toy draws over the sand and every other toy.</summary>
    private const int HeldLift = 1000;

    public ToyDrag()
        : base(HeldLift) { }

    public void SetCollider(bool on) => SetOwnCollider(on);

    /// <summary>Only the toy's own picture rises.</summary>
    protected override void CollectPictures(List<SpriteRenderer> into)
    {
        if (Node.Get<SpriteRenderer>() is { } own)
            into.Add(own);
    }
}
