namespace Wobbletown.Games.Common;

/// <summary>Small pieces that scene data is made of: illustrations in place, sprites put in order, popups.</summary>
public static class SceneParts
{
    /// <summary>An illustration centred on a point, drawn at an order.</summary>
    public static Node Illustration(string name, float size, Vector2 at, int order) =>
        new(name)
        {
            LocalPosition = new(at, 0),
            Components =
            {
                new SpriteRenderer { sprite = Art.Illustration(name, size), sortingOrder = order },
            },
        };

    /// <summary>Puts a node's sprite at a drawing order and returns the node.</summary>
    public static Node Ordered(Node node, int order)
    {
        node.Get<SpriteRenderer>()!.sortingOrder = order;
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
}
