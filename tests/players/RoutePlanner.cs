/*
 * Finds a short way round circular blockers with an A* search over a fixed grid of world points.
 * Route turns both ends into cells, spreads out from the start by lowest estimated total cost, and
 * hands the chain of predecessors to Trace, which turns it back into world points. A null result
 * means the goal's cell could not be reached.
 */
namespace Wobbletown.Players;

/// <summary>A route on a fine grid from one point to another that keeps clear of round things.</summary>
public static class RoutePlanner
{
    private const float Cell = 0.2f;
    private static readonly Vector2 Min = new(-9.2f, -5f),
        Max = new(9.2f, 5f);

    /// <summary>The route as world points a sample apart, or null if none keeps <paramref name="clearance"/> from every blocker.</summary>
    public static List<Vector2>? Route(
        Vector2 from,
        Vector2 to,
        IReadOnlyList<(Vector2 At, float Radius)> blockers,
        float clearance
    )
    {
        int w = (int)((Max.X - Min.X) / Cell) + 1,
            h = (int)((Max.Y - Min.Y) / Cell) + 1;
        bool Free(int x, int y)
        {
            var p = Point(x, y);
            foreach (var (at, r) in blockers)
                if (Vector2.Distance(p, at) < r + clearance)
                    return false;
            return true;
        }
        var start = CellOf(from, w, h);
        var goal = CellOf(to, w, h);
        var cameFrom = new Dictionary<(int, int), (int, int)>();
        var cost = new Dictionary<(int, int), float> { [start] = 0 };
        var open = new PriorityQueue<(int X, int Y), float>();
        open.Enqueue(start, 0);
        while (open.TryDequeue(out var c, out _))
        {
            if (c == goal)
                return Trace(cameFrom, c, from, to);
            for (int dx = -1; dx <= 1; dx++)
            for (int dy = -1; dy <= 1; dy++)
            {
                var n = (X: c.X + dx, Y: c.Y + dy);
                if ((dx, dy) == (0, 0) || n.X < 0 || n.Y < 0 || n.X >= w || n.Y >= h)
                    continue;
                // Near the start the rocket is already clear, near the goal it is meant to touch.
                bool nearEnds =
                    Vector2.Distance(Point(n.X, n.Y), from) < clearance
                    || Vector2.Distance(Point(n.X, n.Y), to) < 1.5f;
                if (!nearEnds && !Free(n.X, n.Y))
                    continue;
                // Costs count in cells, so a straight step adds 1 and a diagonal one about 1.41.
                float next = cost[c] + MathF.Sqrt(dx * dx + dy * dy);
                if (cost.TryGetValue(n, out var known) && known <= next)
                    continue;
                cost[n] = next;
                cameFrom[n] = c;
                // The straight-line distance is divided by Cell to match the units of cost, and it
                // never overstates what is left. A cell reached more cheaply later is queued
                // again; its older entry does no harm, since cost[c] already holds the better
                // value.
                open.Enqueue(n, next + Vector2.Distance(Point(n.X, n.Y), Point(goal.X, goal.Y)) / Cell);
            }
        }
        return null;
    }

    private static Vector2 Point(int x, int y) => Min + new Vector2(x, y) * Cell;

    /// <summary>
    /// Rounds to the nearest cell, so x = 0 gives 9.2 / 0.2 = 46. Points outside the grid are
    /// clamped to its edge.
    /// </summary>
    private static (int X, int Y) CellOf(Vector2 p, int w, int h) =>
        (
            Math.Clamp((int)MathF.Round((p.X - Min.X) / Cell), 0, w - 1),
            Math.Clamp((int)MathF.Round((p.Y - Min.Y) / Cell), 0, h - 1)
        );

    private static List<Vector2> Trace(
        Dictionary<(int, int), (int, int)> cameFrom,
        (int X, int Y) end,
        Vector2 from,
        Vector2 to
    )
    {
        var cells = new List<(int X, int Y)> { end };
        // The start never gets a predecessor, because no step can beat its cost of 0, so the walk
        // back ends there.
        while (cameFrom.TryGetValue(cells[^1], out var before))
            cells.Add(before);
        cells.Reverse();
        var route = new List<Vector2> { from };
        // The start's cell is dropped in favour of the exact point; with start and goal in one
        // cell the route is just from and to.
        route.AddRange(cells.Skip(1).Select(c => Point(c.X, c.Y)));
        route.Add(to);
        return route;
    }
}
