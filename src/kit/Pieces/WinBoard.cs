namespace Wobbletown.Kit;

/// <summary>
/// The board that comes up when a round is won, the same in every game that shows one: a cream
/// board on its lip around a pale sky field, with three golden stars bobbing on its top edge, as
/// on the game-over board; it springs up each time it is shown. It is centred on its node; what a
/// game shows on it goes under its child "content", drawn from the board's order plus
/// <see cref="ContentOrder"/> up.
/// </summary>
public static class WinBoard
{
    /// <summary>The first sorting order free for the board's content, above the board and its stars.</summary>
    public const int ContentOrder = 3;

    private const float LipDepth = 0.16f,
        Rim = 0.28f,
        StarSize = 0.95f;

    /// <summary>Units across that the veil covers: wider than any screen, also while the board springs up.</summary>
    private const float DimReach = 80f;

    private static readonly Vector4 Corners = new(0.4f),
        FieldCorners = new(0.3f);
    private static readonly Color Field = Color.Hex("#DDF0FF");

    public static Node Make(float width, float height, int order = 0)
    {
        var size = new Vector2(width, height);
        var picture = PieceArt.Framed(
            "win-board",
            PieceArt.Panel,
            new("lip", Corners, new(0, -LipDepth), size, Color.white),
            new("card", Corners, Vector2.Zero, size, Color.white),
            new("field", FieldCorners, Vector2.Zero, size - new Vector2(2 * Rim), Field)
        );
        var board = new Node("board")
        {
            Components =
            {
                new SpriteRenderer { sprite = picture, sortingOrder = order },
                new SpringIn(),
            },
        };
        board.Children.Add(Dim(order - 1));
        float top = height / 2 + 0.05f;
        board.Children.Add(Star(new(-width * 0.3f, top - 0.08f), 0.85f, 0f, order));
        board.Children.Add(Star(new(0, top + 0.08f), 1.1f, 0.33f, order));
        board.Children.Add(Star(new(width * 0.3f, top - 0.08f), 0.85f, 0.66f, order));
        board.Children.Add(new Node("content"));
        return board;
    }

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

    /// <summary>A veil over the game behind the board, so the board stands out on any backdrop; it takes no presses.</summary>
    private static Node Dim(int order)
    {
        var dim = PieceArt.Part(PieceArt.Panel, "dim", out var renderer);
        renderer.sortingOrder = order;
        dim.Name = "dim";
        dim.LocalPosition = Vector3.Zero;
        dim.LocalScale = new(DimReach / renderer.sprite!.Size.X, DimReach / renderer.sprite.Size.Y, 1);
        return dim;
    }

    private static Node Star(Vector2 at, float scale, float phase, int order)
    {
        var star = PieceArt.Part(PieceArt.Panel, "star", out var renderer);
        renderer.sortingOrder = order + 1;
        star.Name = "star";
        star.LocalPosition = new(at, 0);
        star.UniformScale = scale * StarSize;
        star.Add(
            new Bob
            {
                height = 0.1f,
                period = 1.2f,
                startAt = phase,
            }
        );
        return star;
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
