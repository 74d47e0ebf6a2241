namespace Wobbletown.Games.Common;

/// <summary>
/// The pieces that game canvases are made of (the colouring pads' tools, the car workshop's
/// bars): a canvas on the layer "UI", in the units of a 1280 x 720 screen unless a game asks for
/// others, and pictures and buttons placed in it by their middle.
/// </summary>
public static class PadUi
{
    /// <summary>The height of a pad's canvas in its own units.</summary>
    public const float ReferenceHeight = 720f;

    /// <summary>The smallest side of a thing to press, in canvas units: 150 of the screen's 1920 pixels.</summary>
    public const float LeastTarget = 100f;

    /// <summary>A canvas hung before the main camera, drawn over the page at <paramref name="order"/>.</summary>
    public static Node Canvas(string name, int order, params Node[] children) =>
        Canvas(name, order, ReferenceHeight, children);

    /// <summary>A canvas whose height is <paramref name="referenceHeight"/> of its own units.</summary>
    public static Node Canvas(string name, int order, float referenceHeight, params Node[] children)
    {
        var node = new Node(name)
        {
            Components =
            {
                new Canvas { referenceHeight = referenceHeight, sortingOrder = order },
            },
        };
        foreach (var child in children)
            node.Children.Add(child);
        OnUiLayer(node);
        return node;
    }

    /// <summary>Puts a tree on the layer "UI", which the screenshot camera leaves out and the painter's gate asks about.</summary>
    public static Node OnUiLayer(Node node)
    {
        node.Layer = Layers.UI;
        foreach (var child in node.Children)
            OnUiLayer(child);
        return node;
    }

    /// <summary>An empty element: a place and a size that its children lie in.</summary>
    public static Node Element(string name, Vector2 at, Vector2 size, params Node[] children)
    {
        var node = new Node(name)
        {
            Components =
            {
                new RectTransform { anchoredPosition = at, sizeDelta = size },
            },
        };
        foreach (var child in children)
            node.Children.Add(child);
        return node;
    }

    /// <summary>A picture that takes no touches, so that it never ends a stroke.</summary>
    public static Node Picture(
        string name,
        Sprite? sprite,
        Vector2 at,
        Vector2 size,
        Color? tint = null,
        params Node[] children
    ) => WithImage(Element(name, at, size, children), sprite, tint, hit: false);

    /// <summary>A picture stretched to its rectangle, as a panel is.</summary>
    public static Node Picture(string name, Sprite? sprite, Vector2 at, Vector2 size, bool keepAspect)
    {
        var node = Picture(name, sprite, at, size);
        node.Get<Image>()!.preserveAspect = keepAspect;
        return node;
    }

    /// <summary>A picture that answers a tap with <paramref name="onClick"/>, squashing as it is pressed.</summary>
    public static Node Button(
        string name,
        Sprite? sprite,
        Vector2 at,
        Vector2 size,
        Action onClick,
        Color? tint = null,
        params Node[] children
    )
    {
        var node = WithImage(Element(name, at, size, children), sprite, tint, hit: true);
        node.Components.Add(new Button { onClick = onClick, targetGraphic = node.Get<Image>() });
        return node;
    }

    private static Node WithImage(Node node, Sprite? sprite, Color? tint, bool hit)
    {
        node.Components.Add(
            new Image
            {
                sprite = sprite,
                color = tint ?? Color.white,
                preserveAspect = true,
                raycastTarget = hit,
            }
        );
        return node;
    }

    /// <summary>A hidden node: made now, shown later by the rules.</summary>
    public static Node Hidden(Node node)
    {
        node.Hide();
        return node;
    }
}
