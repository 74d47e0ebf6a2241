namespace Wobbletown.Games.Common;

/// <summary>The small builders that every scene's data uses for its pictures.</summary>
public static class ScenePictures
{
    /// <summary>An illustration of the set, <paramref name="size"/> units across, centred at a point.</summary>
    public static Node Illustration(string name, float size, Vector2 at, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    /// <summary>
    /// An illustration standing on its base at a point, <paramref name="size"/> units across: a
    /// prop on a shelf or the floor. Its picture is its only child, so the prop can sway about its foot.
    /// </summary>
    public static Node Standing(string name, float size, Vector2 at, int order)
    {
        var picture = Illustration(name, size, new(0, size / 2), order);
        picture.Name = "picture";
        return new(name) { LocalPosition = new(at, 0), Children = { picture } };
    }

    /// <summary>Gives the picture of a node its drawing order, and hands the node back.</summary>
    public static Node Ordered(Node node, int order)
    {
        node.Get<SpriteRenderer>()!.sortingOrder = order;
        return node;
    }

    /// <summary>A group of a drawing, at its place there, with its drawing order; its renderer is handed out too.</summary>
    public static Node Ordered(string fileAndGroup, int order, out SpriteRenderer renderer)
    {
        var node = Art.Node(fileAndGroup, out renderer);
        renderer.sortingOrder = order;
        return node;
    }

    /// <summary>Hides a node that waits for its moment, and hands it back.</summary>
    public static Node Hidden(Node node)
    {
        node.Hide();
        return node;
    }

    /// <summary>A plain panel whose pictures go under its child "content" from <paramref name="order"/> + 2 up.</summary>
    public static Node PopUp(string name, Vector2 size, Vector3 at, int order, out Node content)
    {
        var panel = Panel.Make(size.X, size.Y, PanelStyle.Plain);
        panel.Name = name;
        panel.LocalPosition = at;
        panel.Get<SpriteRenderer>()!.sortingOrder = order;
        content = panel.Find("content")!;
        return panel;
    }

    /// <summary>
    /// A picture that drifts sideways across the view and comes round again, clouds over a
    /// backdrop: at <paramref name="at"/>, <paramref name="size"/> times its drawn size.
    /// </summary>
    public static Node Drifting(string fileAndGroup, Vector2 at, float size, float speed, int order)
    {
        var node = Ordered(Art.Node(fileAndGroup), order);
        node.LocalPosition = new(at, 0);
        node.LocalScale = new(size, size, 1);
        node.Add(
            new Drift
            {
                speed = speed,
                left = -12f,
                right = 12f,
            }
        );
        return node;
    }

    /// <summary>
    /// A picture drawn over a part of a rig (a helmet, a jet pack), put on that part where the
    /// drawing places it: <paramref name="partArt"/> is the part's own picture in the same drawing.
    /// </summary>
    public static Node Attach(Node part, string fileAndGroup, string partArt, int order)
    {
        var node = Ordered(Art.Node(fileAndGroup), order);
        node.LocalPosition = new Vector3(Art.Place(fileAndGroup) - Art.Place(partArt), 0);
        part.Children.Add(node);
        return node;
    }

    /// <summary>
    /// A glass space helmet over the head of a character of the shared rig, in front of all its
    /// parts, so that it is at home in space. The helmet is drawn on the monkey's head; every
    /// species' head turns about the same joint, and a wider head (Pachy's ears) takes it at
    /// <paramref name="size"/>.
    /// </summary>
    public static Node SpaceHelmet(Node character, float size = 1f)
    {
        int front = character
            .GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Max(r => r.sortingOrder);
        var helmet = Attach(
            character.FindDeep("head")!,
            "Common/space-gear.svg#helmet",
            "cast/monkey.svg#head",
            front + 1
        );
        helmet.UniformScale = size;
        return helmet;
    }

    /// <summary>
    /// A mask cut to a group of a drawing, at its place there, that works on the renderers drawn
    /// above <paramref name="backOrder"/> and up to <paramref name="frontOrder"/>.
    /// </summary>
    public static Node Mask(string fileAndGroup, int backOrder, int frontOrder) =>
        new("mask")
        {
            LocalPosition = new(Art.Place(fileAndGroup), 0),
            Components =
            {
                new SpriteMask
                {
                    sprite = Art.Group(fileAndGroup),
                    isCustomRangeActive = true,
                    backSortingOrder = backOrder,
                    frontSortingOrder = frontOrder,
                },
            },
        };
}
