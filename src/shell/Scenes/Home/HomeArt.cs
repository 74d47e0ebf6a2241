namespace Wobbletown.Shell;

/// <summary>The home's pictures: the places' backdrops, the rigs with moving parts, and the buildings.</summary>
public static class HomeArt
{
    public const string Backdrop = "home/backdrop.svg#",
        SpookyHouse = "home/spooky-house.svg",
        DraculaCoffin = "home/dracula-coffin.svg",
        MummyCoffin = "home/mummy-coffin.svg",
        Theatre = "home/theatre.svg",
        PuzzlePiece = "home/puzzle-piece.svg#piece",
        Rug = "home/rug.svg#rug";

    /// <summary>The name of the node inside each part of a rig that its motions move.</summary>
    public const string Move = "move";

    /// <summary>
    /// A file's groups as the parts of one rig, back to front: each part stands at its joint and
    /// holds a <see cref="Move"/> node at rest there, so motions move and turn parts about their joints.
    /// </summary>
    public static Node Rig(string name, string file, int order)
    {
        var rig = new Node(name);
        foreach (var id in Art.Groups(file))
            rig.Children.Add(
                new Node(id)
                {
                    LocalPosition = new(Art.Place(file + "#" + id), 0),
                    Children =
                    {
                        new Node(Move)
                        {
                            Components =
                            {
                                new SpriteRenderer
                                {
                                    sprite = Art.Group(file + "#" + id),
                                    sortingOrder = order++,
                                },
                            },
                        },
                    },
                }
            );
        return rig;
    }

    /// <summary>A soft shadow under something that stands, drawn just behind it.</summary>
    public static Node Shadow(Vector2 at, float width, int order) =>
        Stage.Picture("shadow", Art.Group(Stage.PanelArt + "shadow"), at, order, width / 2f);

    /// <summary>
    /// A picture of the illustration set, <paramref name="size"/> units tall, standing on its own
    /// soft shadow: a tree on a lawn, a bush in a meadow. Its picture is the node's child "picture".
    /// </summary>
    public static Node Standing(string name, string picture, Vector2 at, float size, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Children =
            {
                Shadow(new(0, -size * 0.46f), size * 0.6f, order - 1),
                Stage.Picture("picture", Art.Illustration(picture, size), Vector2.Zero, order),
            },
        };
}
