namespace Wobbletown.Shell;

/// <summary>
/// Where a curve game's vehicle goes: its first stop, the second and third points it leaves
/// past, and the points of its curve.
/// </summary>
public sealed record CurveRoute(
    (float X, float Y) First,
    (float X, float Y) Second,
    (float X, float Y) Third,
    (float X, float Y)[] Path
);

/// <summary>
/// The scene data that the three curve games share: a root holding the backdrop, the starter,
/// the vehicle, the way points of its route and the shelf of templates, with the game's
/// controller given those nodes. Each game gives only its own pictures and values.
/// </summary>
public static class CurveStage
{
    /// <summary>The game's root, switched off, with <paramref name="game"/> wired to its way points and templates.</summary>
    public static Node Build<TGame>(
        string name,
        TGame game,
        Node backdrop,
        Node starter,
        Node vehicle,
        CurveRoute route,
        Node bubble,
        Node blast,
        Node partical
    )
        where TGame : CurveVehicleGame<TGame>
    {
        var points = BonusStage.Points("path", route.Path);
        game.firstPos = BonusStage.Point("firstPos", route.First.X, route.First.Y);
        game.secondPos = BonusStage.Point("secondPos", route.Second.X, route.Second.Y);
        game.thirdPos = BonusStage.Point("thirdPos", route.Third.X, route.Third.Y);
        game.pathPoint = [.. points.Children];
        game.bubble = bubble;
        game.partical = partical;
        var root = new Node(name)
        {
            Children =
            {
                backdrop,
                starter,
                vehicle,
                new Node("wayPoints") { Children = { game.firstPos, game.secondPos, game.thirdPos, points } },
                BonusStage.Templates(blast, bubble),
            },
            Components = { game },
        };
        root.Hide();
        return root;
    }

    /// <summary>
    /// The vehicle: it starts at <paramref name="at"/> shrunk to nothing, and its box of
    /// <paramref name="size"/> takes taps only once the game switches it on.
    /// </summary>
    public static Node Vehicle(
        string name,
        Vector3 at,
        Vector2 size,
        Vector2 offset,
        Behaviour rider,
        params Node[] children
    ) =>
        new(name)
        {
            LocalPosition = at,
            LocalScale = Vector3.Zero,
            Children = { children },
            Components =
            {
                new BoxCollider(size) { offset = offset, enabled = false },
                rider,
            },
        };

    /// <summary>What streams from the vehicle as it travels, held hidden until the game shows it.</summary>
    public static Node Partical(Vector3 at, Particles particles)
    {
        var holder = new Node("partical") { LocalPosition = at, Components = { particles } };
        holder.Hide();
        return holder;
    }
}
