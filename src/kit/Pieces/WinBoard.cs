namespace Wobbletown.Kit;

/// <summary>
/// What the game-over look lends to games' own scenes: the soft shadow under a thing standing on
/// a board, a shelf or the floor, and the first sorting order free above a board's own pictures.
/// The board itself is <see cref="EndBoard"/>.
/// </summary>
public static class WinBoard
{
    /// <summary>The first sorting order free for a board's content, above the board and its stars.</summary>
    public const int ContentOrder = 3;

    /// <summary>The soft shadow of something that stands on the board, <paramref name="width"/> across, centred at a point.</summary>
    public static Node Shadow(Vector2 at, float width, int order)
    {
        var shadow = PieceArt.Part(PieceArt.Panel, "shadow", out var renderer);
        renderer.sortingOrder = order;
        shadow.Name = "shadow";
        shadow.LocalPosition = new(at, 0);
        shadow.UniformScale = width / renderer.sprite!.Size.X;
        return shadow;
    }
}

/// <summary>Springs up from a little smaller each time its node is shown, so a board arrives rather than appears.</summary>
public sealed class SpringIn : Behaviour
{
    private const float From = 0.6f,
        Duration = 0.35f;

    private Vector3 rest = Vector3.One;

    protected override void OnCreate() => rest = Node.LocalScale;

    protected override void OnEnable()
    {
        Node.LocalScale = rest * From;
        Node.ScaleTo(rest, Duration).SetEase(Ease.OutBack);
    }
}
