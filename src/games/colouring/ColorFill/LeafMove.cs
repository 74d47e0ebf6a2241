namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>A leaf lying over the picture: a touch brushes it back to where it was built, off the picture.</summary>
public sealed class LeafMove : Behaviour
{
    public const float BrushTime = 1f;

    public Vector2 defaultPos;
    public BoxCollider colliderr = null!;

    protected override void OnCreate()
    {
        defaultPos = Node.Position2D;
        colliderr ??= Node.Get<BoxCollider>()!;
    }

    protected override void OnPointerDown()
    {
        if (GameManager.ScreenLocked || SceneManagerColorFill.instance is not { canTapOnLeaf: true } game)
            return;
        colliderr.enabled = false;
        game.PlayClip(SceneManagerColorFill.FlyClip, overlap: true);
        Node.MoveTo(new(defaultPos, 0), BrushTime).SetEase(Ease.Linear);
        game.LeafGone();
    }
}
