namespace Wobbletown.Games.Common;

/// <summary>
/// What a picker tile is built from besides its backdrop: the game's own pictures, drawn still
/// and small, so that a tile keeps looking like its game when the game's art changes.
/// </summary>
public static class TilePictures
{
    /// <summary>A tile: its backdrop, and in front of it the things that say which game it is.</summary>
    public static Node Tile(string backdrop, params Node[] things)
    {
        var tile = new Node("tile") { Children = { Art.Node(backdrop) } };
        foreach (var thing in things)
            tile.Children.Add(thing);
        return tile;
    }

    /// <summary>
    /// Groups of one file, back to front in the file's order, with the file's origin at
    /// <paramref name="at"/> and <paramref name="scale"/> times its drawn size, each group with its
    /// tint (white for none: the white and greys of a thing the game colours take the colour).
    /// </summary>
    public static Node Model(
        string file,
        Vector2 at,
        float scale,
        int order,
        params (string Group, Color Tint)[] parts
    )
    {
        var node = new Node(Path.GetFileNameWithoutExtension(file.Split('#')[0]))
        {
            LocalPosition = new(at, 0),
            LocalScale = new(scale, scale, 1),
        };
        foreach (var (group, tint) in InDrawOrder(file, parts))
        {
            var part = Art.Node(file + group, out var renderer);
            renderer.sortingOrder = order;
            renderer.color = tint;
            node.Children.Add(part);
        }
        return node;
    }

    /// <summary>
    /// The parts back to front, those the file draws at once in the order given. A plain sort: a
    /// query's sorter over these pairs is not in the ahead-compiled image, and compiling it would
    /// stall the step that first builds a tile.
    /// </summary>
    private static (string Group, Color Tint)[] InDrawOrder(string file, (string Group, Color Tint)[] parts)
    {
        var sorted = new (string Group, Color Tint)[parts.Length];
        var orders = new int[parts.Length];
        for (int i = 0; i < parts.Length; i++)
        {
            int order = Art.DrawOrder(file + parts[i].Group),
                at = i;
            for (; at > 0 && orders[at - 1] > order; at--)
            {
                orders[at] = orders[at - 1];
                sorted[at] = sorted[at - 1];
            }
            orders[at] = order;
            sorted[at] = parts[i];
        }
        return sorted;
    }

    /// <summary>A whole drawing (a character in its resting pose), its origin at a point, scaled.</summary>
    public static Node Whole(string file, Vector2 at, float scale, int order, bool facingLeft = false)
    {
        var node = ScenePictures.Ordered(Art.Node(file), order);
        node.Get<SpriteRenderer>()!.flipX = facingLeft;
        return new Node(node.Name)
        {
            LocalPosition = new(at, 0),
            LocalScale = new(scale, scale, 1),
            Children = { node },
        };
    }
}
