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
    /// Groups of one drawing that stand still, drawn together as one picture at one drawing order
    /// (<paramref name="prefix"/> is the file's name with its <c>#</c>): the back layers of a
    /// scene, which fill the screen once between them instead of once each.
    /// </summary>
    public static Node Still(string prefix, int order, params IEnumerable<string> groups) =>
        Ordered(Art.Layers(groups.Select(g => prefix + g)), order);

    /// <summary>
    /// The layers of a backdrop, back to front from <paramref name="order"/> up, one drawing order
    /// each: those that <paramref name="apart"/> picks (a layer that moves or changes) as nodes of
    /// their own, named after their groups; each run of the others as one still picture at the
    /// order of its first. A run ends at each of the orders in <paramref name="cuts"/>, where
    /// something else (a drifting cloud) draws over that layer and under the next.
    /// </summary>
    public static IEnumerable<Node> Layered(
        string prefix,
        int order,
        IEnumerable<string> groups,
        Func<string, bool> apart,
        params int[] cuts
    )
    {
        var run = new List<string>();
        int runOrder = order;
        foreach (var group in groups)
        {
            if (apart(group))
            {
                if (run.Count > 0)
                    yield return Still(prefix, runOrder, run);
                run = [];
                yield return Ordered(Art.Node(prefix + group), order);
            }
            else
            {
                if (run.Count == 0)
                    runOrder = order;
                run.Add(group);
                if (cuts.Contains(order))
                {
                    yield return Still(prefix, runOrder, run);
                    run = [];
                }
            }
            order++;
        }
        if (run.Count > 0)
            yield return Still(prefix, runOrder, run);
    }

    /// <summary>Gives the picture of a node its drawing order, and hands the node back.</summary>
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
}
