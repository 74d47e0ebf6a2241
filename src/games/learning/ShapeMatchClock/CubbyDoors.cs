namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>
/// The cupboards' doors: a cubby's door swings open while a shape stands in it and shuts as soon
/// as the shape is taken out, so a cubby without its shape is a closed door, never an empty box;
/// each shape is seen to come out of its cupboard, and one that is let go elsewhere flies back
/// through the door that opens for it.
/// </summary>
public sealed class CubbyDoors : Behaviour
{
    /// <summary>Each cubby's door, hinged at its pivot, where a shape stands in it, and the shapes of every round that stand there.</summary>
    public List<(Node Door, Vector2 Spot, List<ShapeMatchClockDragItem> Pieces)> cubbies = [];

    /// <summary>How near its spot a shape is still in its cubby.</summary>
    public float inside = 1.4f;

    /// <summary>How much of its width an open door still shows, seen edge on, and how long it takes to swing.</summary>
    public float openShare = 0.12f,
        swingTime = 0.25f;

    private readonly HashSet<Node> open = [];

    protected override void OnUpdate()
    {
        foreach (var (door, spot, pieces) in cubbies)
        {
            bool opens = pieces.Any(p =>
                p.Node.ActiveSelf && Vector2.DistanceSquared(p.Node.Position2D, spot) < inside * inside
            );
            if (opens == open.Contains(door))
                continue;
            if (opens)
                open.Add(door);
            else
                open.Remove(door);
            Tweens.Kill(door);
            door.ScaleX(opens ? openShare : 1f, swingTime).SetEase(Ease.OutQuad);
        }
    }
}
