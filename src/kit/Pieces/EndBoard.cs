namespace Wobbletown.Kit;

/// <summary>
/// The look of every game's end, as the game-over board has it: a veil that dims the screen and
/// takes every press behind it, a cream board on its lip around a pale sky field, and three golden
/// stars bobbing over its top edge. It is measured in world units and centred on its node, on the
/// interface layer: the veil and the board draw under the order it is given, the stars two above
/// it, and what is shown on the board from that order up. The back button, drawn higher, stays
/// above it.
/// </summary>
public static class EndBoard
{
    /// <summary>The board's face at full size, without its lip: the game-over board's, small enough that its corners stay clear of the round back button.</summary>
    public static readonly Vector2 Size = new(14f, 8f);

    public const string Layer = "UI";

    /// <summary>How far above the board's order its stars draw.</summary>
    public const int StarsAbove = 2;

    /// <summary>The screen whose height the veil covers at full size: the numbered games' and the shell's.</summary>
    public const float ScreenHalfHeight = 5.4f;

    private const string File = PieceArt.EndBoard;

    /// <summary>The veil is one flat colour: a few texels stretched over the screen show it as well as a screen of them.</summary>
    private const float DimTexelsPerUnit = 4f;

    /// <summary>The board sits a little low, under its stars.</summary>
    private static readonly Vector2 BoardAt = new(0, -0.15f);

    private const float StarScale = 0.8f,
        BobHeight = 0.15f,
        BobPeriod = 1.2f;

    private static readonly (Vector2 At, float Phase)[] Stars =
    [
        (new(-4.5f, 4.5f), 0f),
        (new(0, 4.77f), 0.33f),
        (new(4.5f, 4.5f), 0.66f),
    ];

    /// <summary>
    /// The veil, the board and its stars at full size; the veil, scaled by <paramref name="dimScale"/>,
    /// covers a screen of <see cref="ScreenHalfHeight"/> at 1. The board and its stars are the child
    /// "face".
    /// </summary>
    public static Node Frame(int order, float dimScale = 1f)
    {
        var dim = Dim(order - 2);
        dim.LocalScale = new(dimScale, dimScale, 1);
        var face = new Node("face") { Children = { Picture("board", "board", BoardAt, order - 1) } };
        foreach (var (at, phase) in Stars)
            face.Children.Add(Star(at, phase, order + StarsAbove));
        return new Node("frame") { Children = { dim, face } };
    }

    /// <summary>
    /// A game's own end card in the same look: the frame at <paramref name="scale"/> of the
    /// game-over board, its veil still covering a screen of <paramref name="halfHeight"/>, holding
    /// <paramref name="content"/> (in the board's own units, 14 across, put on the interface layer)
    /// under its face's child "content". The face springs up each time the card is shown.
    /// </summary>
    public static Node Card(
        float scale,
        int order,
        float halfHeight = ScreenHalfHeight,
        params Node[] content
    )
    {
        var frame = Frame(order, halfHeight / ScreenHalfHeight / scale);
        frame.Name = "endCard";
        frame.UniformScale = scale;
        var face = frame.Find("face")!;
        var shown = new Node("content");
        foreach (var node in content)
            shown.Children.Add(node);
        face.Children.Add(shown);
        face.Add(new SpringIn());
        OnLayer(frame);
        return frame;
    }

    /// <summary>Puts a tree on the board's layer: what a game adds to a card after it is made.</summary>
    public static void OnLayer(Node tree)
    {
        foreach (var r in tree.GetAllInChildren<Renderer>(includeInactive: true))
            r.sortingLayerName = Layer;
    }

    /// <summary>The veil alone, over a screen of <see cref="ScreenHalfHeight"/>, taking every press that reaches it: the back of any panel.</summary>
    public static Node Dim(int order) =>
        new("dim")
        {
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Coarse(File + "#dim", DimTexelsPerUnit),
                    sortingLayerName = Layer,
                    sortingOrder = order,
                },
                new BoxCollider(ScreenHalfHeight * Screen.Aspect * 2, ScreenHalfHeight * 2),
            },
        };

    private static Node Picture(string name, string id, Vector2 at, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(File + "#" + id),
                    sortingLayerName = Layer,
                    sortingOrder = order,
                },
            },
        };

    private static Node Star(Vector2 at, float phase, int order)
    {
        var star = Picture("star", "star", at, order);
        star.UniformScale = StarScale;
        star.Add(
            new Bob
            {
                height = BobHeight,
                period = BobPeriod,
                startAt = phase,
            }
        );
        return star;
    }
}
