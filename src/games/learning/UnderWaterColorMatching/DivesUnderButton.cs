namespace Wobbletown.Games.Learning.UnderWaterColorMatching;

/// <summary>
/// The upper diver dips as it swims off to the left, so that it passes under the back button in
/// the top left corner, not behind it. Its shadow stays on the sand. The dip adds to wherever the
/// diver is put, as the reef's gentle motions do.
/// </summary>
public sealed class DivesUnderButton : Behaviour
{
    /// <summary>The world x, left of the diver's fishing place, where the dip begins.</summary>
    public float fromX = -5.3f;

    /// <summary>How far to the left of that the dip is full, and how deep it is then.</summary>
    public float over = 1.6f,
        depth = 1.3f;

    /// <summary>The diver's shadow, which is held on the sand as the diver dips.</summary>
    public Node? shadow;

    private float dipped;

    protected override void OnUpdate()
    {
        float gone = Math.Clamp((fromX - Node.Position.X) / over, 0f, 1f);
        float dip = depth * gone * (2f - gone);
        var p = Node.LocalPosition;
        Node.LocalPosition = p with { Y = p.Y - dip + dipped };
        if (shadow is not null && Node.LossyScale.Y != 0)
        {
            var s = shadow.LocalPosition;
            shadow.LocalPosition = s with { Y = s.Y + (dip - dipped) / Node.LossyScale.Y };
        }
        dipped = dip;
    }
}
