namespace Wobbletown.Kit;

/// <summary>
/// A backdrop's layers, the groups of one drawing back to front: those that stand still drawn
/// together as one picture, since each layer drawn apart fills its part of the screen every
/// frame; those that move as nodes of their own.
/// </summary>
public static class StillLayers
{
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

    private static Node Ordered(Node node, int order)
    {
        node.Get<SpriteRenderer>()!.sortingOrder = order;
        return node;
    }
}
