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
        foreach (var (group, tint) in parts.OrderBy(p => Art.DrawOrder(file + p.Group)))
        {
            var part = Art.Node(file + group, out var renderer);
            renderer.sortingOrder = order;
            renderer.color = tint;
            node.Children.Add(part);
        }
        return node;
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
