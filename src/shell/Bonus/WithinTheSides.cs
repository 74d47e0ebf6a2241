namespace Wobbletown.Shell;

/// <summary>
/// Draws a thing whose holder is placed anywhere along a span a little wider than the screen in
/// towards the middle, in proportion, so that one placed at the span's end still stands whole on
/// the screen and the spread of many stays even. It goes before any mover that reads where the
/// thing starts.
/// </summary>
public sealed class WithinTheSides : Behaviour
{
    /// <summary>How far either side of the middle the holder may be placed.</summary>
    public float span = 10f;

    /// <summary>Half the thing's width, which must stay on the screen.</summary>
    public float reach = 1f;

    protected override void OnStart()
    {
        float inner = BonusStage.HalfWidth - reach;
        if (span <= inner || Node.Parent is not { } holder)
            return;
        float x = holder.Position.X;
        Node.LocalPosition = Node.LocalPosition with { X = x * (inner / span) - x };
    }
}
