namespace Wobbletown.Games.Learning.ArrangeBySize;

/// <summary>A place on the stall for one fruit at one size; it takes the piece with its picture and size.</summary>
public sealed class ArrangeBySizeDropItem : Drop
{
    public SpriteRenderer? spriteRenderer;

    /// <summary>The place's own size, recorded before it first swells under a hovering piece.</summary>
    public Vector3 scale;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
        scale = Node.LocalScale;
    }

    /// <summary>A piece fits when it shows this place's fruit at this place's size.</summary>
    public override bool Accepts(Drag item) =>
        item is ArrangeBySizeDragItem piece
        && piece.spriteRenderer?.sprite == spriteRenderer?.sprite
        && Vector3.DistanceSquared(piece.Node.LocalScale, scale) < 1e-10f;
}
