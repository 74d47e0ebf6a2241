namespace Wobbletown.Shell;

/// <summary>
/// Crosses the place at a steady <see cref="speed"/> (world units a second, negative to the left)
/// and comes in again from the other side once it has left at <see cref="edge"/> (local x).
/// </summary>
public sealed class Crossing : Behaviour
{
    public float speed = 0.5f;
    public float edge = 11f;

    protected override void OnUpdate()
    {
        var p = Node.LocalPosition;
        float x = p.X + speed * Time.deltaTime;
        if (MathF.Abs(x) > edge)
            x = -MathF.Sign(speed) * edge;
        Node.LocalPosition = p with { X = x };
    }
}

/// <summary>Turns its picture as its node travels along x, as a wheel rolls on the ground.</summary>
public sealed class Rolling : Behaviour
{
    public Node picture = null!;
    public float radius = 1f;

    protected override void OnLateUpdate() =>
        picture.LocalRotation = -Node.Position.X / radius * (180f / MathF.PI);
}
