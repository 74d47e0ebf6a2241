namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>
/// A fish in the bowl with a piece cut out of it: its picture shows outside the mask on its first
/// child. The right piece makes it whole, and the whole fish, its second child, swims in its place.
/// </summary>
public sealed class AquariumDrop : Drop
{
    /// <summary>Whole fish draw this much above the holes.</summary>
    public const int WholeLift = 100;

    /// <summary>The whole fish of this round, shown once the hole is filled.</summary>
    public Node? fishPrefab;

    public SpriteRenderer? spriteRenderer;

    protected override void OnCreate()
    {
        base.OnCreate();
        spriteRenderer ??= Node.Get<SpriteRenderer>();
    }

    /// <summary>The piece is in: the cut and the cut-out fish give way to the whole fish.</summary>
    public override void DropComplete()
    {
        base.DropComplete();
        Node.Child(0).Hide();
        if (fishPrefab != null)
        {
            var whole = Instantiate(fishPrefab, Node);
            whole.LocalPosition = Vector3.Zero;
            DrawOrders.Raise(whole, WholeLift);
            whole.Show();
        }
        spriteRenderer!.enabled = false;
    }

    /// <summary>
    /// While the bowl is out of sight: the hole becomes <paramref name="fishImage"/> cut in the
    /// shape of <paramref name="maskImage"/>, and last round's whole fish goes.
    /// </summary>
    public void MovedBowelOutSideScreen(Sprite fishImage, Sprite maskImage)
    {
        spriteRenderer!.sprite = fishImage;
        if (dropCollider != null)
        {
            dropCollider.FitToSprite();
            colliderSize = dropCollider.size;
        }
        var cut = Node.Child(0);
        cut.Show();
        cut.Get<SpriteMask>()!.sprite = maskImage;
        foreach (var outline in cut.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            outline.sprite = maskImage;
        if (cut.Find(AquariumPuzzleScene.FishOutline)?.Get<SpriteMask>() is { } fishOutline)
            fishOutline.sprite = fishImage;
        if (Node.ChildCount > 1)
            Destroy(Node.Child(1));
        spriteRenderer.enabled = true;
    }
}
