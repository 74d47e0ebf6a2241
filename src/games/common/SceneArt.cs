namespace Wobbletown.Games.Common;

/// <summary>Small builders that scene data uses to put pictures in place.</summary>
public static class SceneArt
{
    /// <summary>An illustration by name, <paramref name="size"/> units across, at a local point and drawing order.</summary>
    public static Node Illustration(string name, float size, Vector2 at, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    /// <summary>Gives a node's sprite its drawing order, and hands the node back.</summary>
    public static Node Ordered(Node node, int order)
    {
        node.Get<SpriteRenderer>()!.sortingOrder = order;
        return node;
    }
}
