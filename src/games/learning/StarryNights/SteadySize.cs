namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// Keeps the monkey one size on screen: as the rules grow and shrink it between its visits and its
/// waits, its picture inside is scaled the other way, so that it looks the same size throughout.
/// </summary>
public sealed class SteadySize : Behaviour
{
    /// <summary>The rig inside the monkey, whose scale carries its picture's size.</summary>
    public Node rig = null!;

    /// <summary>The size the rig shows at on screen.</summary>
    public float size = 0.34f;

    protected override void OnLateUpdate()
    {
        float outer = Node.LocalScale.X;
        if (MathF.Abs(outer) < 1e-4f)
            return;
        float inner = size / outer;
        rig.LocalScale = new(inner, inner, 1);
    }
}
