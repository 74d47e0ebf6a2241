using Wobbletown.Games.Learning.Mazes;

namespace Wobbletown.Players;

/// <summary>
/// Presses play after the intro, then finds the way through the maze as its picture shows it
/// and draws it from the ladybug to the flower; when a maze is won it presses Next.
/// </summary>
public sealed class MazesPlayer : Player
{
    /// <summary>The search steps this far, and keeps the finger this far from any wall texel.</summary>
    private const float Step = 0.1f,
        Clearance = 0.14f;

    /// <summary>The finger draws this many units a second.</summary>
    private const float DrawSpeed = 8f;

    public override string Scene => MazesPathDrow.SceneName;

    public override bool Act(AppRun run)
    {
        if (Scenes.Active?.FindAll<MazesPathDrow>().FirstOrDefault() is not { } game)
            return false;
        if (game.playButton is { ActiveInHierarchy: true } play)
        {
            run.Finger.TapWorld(play.Position2D);
            return true;
        }
        if (!game.disableButtonClick && game.buttons is { } buttons)
        {
            run.Finger.TapWorld(buttons.Child(0).Position2D);
            return true;
        }
        if (
            GameManager.instance is not { disableClickOnScreen: false }
            || game.isGameEnd
            || game.player is not { } ladybug
            || !Touchable(ladybug)
            || Tweens.IsTweening(ladybug)
            || Scenes.Active.FindAll<MazesPainttManager>().FirstOrDefault() is not { tex: { } tex } picture
        )
            return false;
        var bounds = picture.Node.Get<Collider>()!.bounds;
        if (Route(picture, bounds, tex, ladybug.Position2D) is not { } route)
            return false;
        float length = 0;
        for (int i = 1; i < route.Count; i++)
            length += Vector2.Distance(route[i - 1], route[i]);
        run.Finger.DragWorld(route, MathF.Max(0.5f, length / DrawSpeed));
        return true;
    }

    /// <summary>A breadth-first search over points a step apart, clear of walls, until one stands on the finish.</summary>
    private static List<Vector2>? Route(
        MazesPainttManager picture,
        Bounds bounds,
        Texture2D tex,
        Vector2 from
    )
    {
        int w = (int)(bounds.Size.X / Step),
            h = (int)(bounds.Size.Y / Step);
        Vector2 At(int x, int y) => bounds.Min + new Vector2(x + 0.5f, y + 0.5f) * Step;
        // The finish counts as open: the way runs into it.
        bool Open(Vector2 p) =>
            picture.Texel(bounds, p, tex.width, tex.height).a <= MazesPathDrow.FinishMostAlpha;
        bool Clear(Vector2 p) =>
            Open(p)
            && Open(p + new Vector2(Clearance, 0))
            && Open(p - new Vector2(Clearance, 0))
            && Open(p + new Vector2(0, Clearance))
            && Open(p - new Vector2(0, Clearance));
        var start = (X: (int)((from.X - bounds.Min.X) / Step), Y: (int)((from.Y - bounds.Min.Y) / Step));
        var cameFrom = new Dictionary<(int X, int Y), (int X, int Y)>();
        var queue = new Queue<(int X, int Y)>();
        queue.Enqueue(start);
        cameFrom[start] = start;
        while (queue.TryDequeue(out var c))
        {
            var p = At(c.X, c.Y);
            var texel = picture.Texel(bounds, p, tex.width, tex.height);
            if (texel.a is > 0 and <= MazesPathDrow.FinishMostAlpha)
                return Trace(cameFrom, c, At);
            foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            {
                var n = (X: c.X + dx, Y: c.Y + dy);
                if (n.X < 0 || n.Y < 0 || n.X >= w || n.Y >= h || cameFrom.ContainsKey(n))
                    continue;
                var q = At(n.X, n.Y);
                if (Clear(q))
                {
                    cameFrom[n] = c;
                    queue.Enqueue(n);
                }
            }
        }
        return null;
    }

    private static List<Vector2> Trace(
        Dictionary<(int X, int Y), (int X, int Y)> cameFrom,
        (int X, int Y) end,
        Func<int, int, Vector2> at
    )
    {
        var route = new List<Vector2>();
        for (var c = end; ; c = cameFrom[c])
        {
            route.Add(at(c.X, c.Y));
            if (cameFrom[c] == c)
                break;
        }
        route.Reverse();
        // Every third point is enough for the finger; the first and the last always stay.
        return [.. route.Where((_, i) => i % 3 == 0 || i == route.Count - 1)];
    }
}
