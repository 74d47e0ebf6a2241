namespace Wobbletown.Games.Common;

/// <summary>The small builders that scene data is written with: an illustration standing somewhere, a picture put in its drawing order.</summary>
public static class ScenePictures
{
    /// <summary>A node showing an illustration of the set, <paramref name="size"/> units across, at a point.</summary>
    public static Node Illustration(string name, float size, Vector2 at, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    /// <summary>Puts a node's picture at a place in the drawing order, and gives the node back.</summary>
    public static Node Ordered(Node node, int order)
    {
        node.Get<SpriteRenderer>()!.sortingOrder = order;
        return node;
    }
}
