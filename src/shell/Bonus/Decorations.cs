namespace Wobbletown.Shell;

/// <summary>Turns its picture as its node travels along x, as a wheel rolls on the ground.</summary>
public sealed class Rolling : Behaviour
{
    public Node picture = null!;
    public float radius = 1f;

    protected override void OnLateUpdate() =>
        picture.LocalRotation = -Node.Position.X / radius * (180f / MathF.PI);
}
