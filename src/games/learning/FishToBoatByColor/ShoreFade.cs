namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A fish comes up out of the deep water as it leaves the shore and goes down into it again at
/// the far side: faint by the edges of the lake, whole in the open water between the reeds. Only
/// the pictures' alpha changes, so the fish's colour, and which boat takes it, stay as they are.
/// </summary>
public sealed class ShoreFade : Behaviour
{
    /// <summary>From here inwards (either side of the middle) the fish is seen whole.</summary>
    public float clearWithin = 7f;

    /// <summary>From here outwards the fish is gone into the deep.</summary>
    public float goneBeyond = 11f;

    private List<SpriteRenderer> parts = [];

    protected override void OnCreate() =>
        parts = Node.GetAllInChildren<SpriteRenderer>(includeInactive: true);

    protected override void OnUpdate()
    {
        float out_ = (MathF.Abs(Node.Position.X) - clearWithin) / (goneBeyond - clearWithin);
        float t = Math.Clamp(1f - out_, 0f, 1f);
        float alpha = t * t * (3f - 2f * t);
        foreach (var part in parts)
            part.color = part.color with { a = alpha };
    }
}
