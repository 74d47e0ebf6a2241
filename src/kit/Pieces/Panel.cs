namespace Wobbletown.Kit;

/// <summary>The colour of a panel's title band; plain panels have none and show their title in the middle.</summary>
public enum PanelStyle
{
    Plain,
    Blue,
    Green,
    Purple,
    Orange,
    Pink,
}

/// <summary>
/// Rounded cream panels for the grown-ups' screens, standing on a darker lip, with a coloured
/// title band, all one picture so that it fades whole. The panel is centred on its node; what it holds goes under its child "content",
/// drawn from <see cref="ContentOrder"/> up.
/// </summary>
public static class Panel
{
    public const float BandHeight = 1.1f;
    public const float TitleSize = 0.62f;

    /// <summary>The first sorting order free for the panel's content, above the panel's own pieces.</summary>
    public const int ContentOrder = 2;

    private const float LipDepth = 0.14f;
    private static readonly Vector4 Corners = new(0.4f);
    private static readonly Vector4 TopCorners = new(0.4f, 0f, 0.4f, 0.4f);
    private static readonly Color TitleOnPlain = Color.Hex("#321B41");

    public static Node Make(float width, float height, PanelStyle style, string title = "")
    {
        KitFonts.Use();
        var size = new Vector2(width, height);
        // A band carries the title; a plain panel is a message, its title in the middle.
        float titleY = style == PanelStyle.Plain ? 0 : height / 2 - BandHeight / 2;
        List<Frame> frames =
        [
            new("lip", Corners, new(0, -LipDepth), size, Color.white),
            new("card", Corners, Vector2.Zero, size, Color.white),
        ];
        if (style != PanelStyle.Plain)
            frames.Add(new("band", TopCorners, new(0, titleY), new(width, BandHeight), BandColor(style)));
        var picture = PieceArt.Framed("panel", PieceArt.Panel, [.. frames]);
        var panel = new Node("panel") { Components = { new SpriteRenderer { sprite = picture } } };
        if (title.Length > 0)
            panel.Children.Add(At(Title(title, style, width), 0, titleY));
        panel.Children.Add(new Node("content"));
        return panel;
    }

    private static Color BandColor(PanelStyle style) =>
        style switch
        {
            PanelStyle.Blue => HouseColours.All[4],
            PanelStyle.Green => HouseColours.All[3],
            PanelStyle.Purple => HouseColours.All[5],
            PanelStyle.Orange => HouseColours.All[1],
            _ => HouseColours.All[6],
        };

    /// <summary>The title on one line, made smaller where it would not fit between the corners.</summary>
    private static Node Title(string text, PanelStyle style, float width)
    {
        var title = new TextRenderer
        {
            text = text,
            fontSize = TitleSize,
            color = style == PanelStyle.Plain ? TitleOnPlain : Color.white,
            sortingOrder = 1,
        };
        float room = width - 2 * Corners.X;
        if (title.Size.X > room)
            title.fontSize = TitleSize * room / title.Size.X;
        return new Node("title") { Components = { title } };
    }

    private static Node At(Node node, float x, float y)
    {
        node.LocalPosition = new Vector3(x, y, 0);
        return node;
    }
}
