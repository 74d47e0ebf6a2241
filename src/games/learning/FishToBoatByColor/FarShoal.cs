namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A small fish far off in the deep, seen through the water behind the fish to catch: it swims
/// to and fro between the reeds from the first moment, so the lake is alive before the first
/// fish comes in. It has no collider and nothing touches it.
/// </summary>
public sealed class FarShoal : Behaviour
{
    /// <summary>World units a second.</summary>
    public float speed = 0.8f;

    /// <summary>The open water it keeps to, in world x.</summary>
    public float left = -6f,
        right = 6f;

    private float heading = 1f;

    protected override void OnCreate()
    {
        if (speed < 0)
        {
            heading = -1f;
            speed = -speed;
            Face();
        }
    }

    protected override void OnUpdate()
    {
        var p = Node.Position;
        float x = p.X + heading * speed * Time.deltaTime;
        if ((heading > 0 && x > right) || (heading < 0 && x < left))
        {
            heading = -heading;
            Face();
        }
        Node.Position = p with { X = x };
    }

    private void Face()
    {
        var s = Node.LocalScale;
        Node.LocalScale = s with { X = MathF.Abs(s.X) * heading };
    }
}
