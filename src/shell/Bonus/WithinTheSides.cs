namespace Wobbletown.Shell;

/// <summary>
/// Draws a thing whose holder is placed anywhere along a span a little wider than the screen in
/// towards the middle, in proportion, so that one placed at the span's end still stands whole on
/// the screen and the spread of many stays even; a mover on the thing keeps to its line.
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
        float shift = x * (inner / span) - x - Node.LocalPosition.X;
        Node.LocalPosition += new Vector3(shift, 0, 0);
        // A mover that has already set out from the old place keeps to its line, moved with it.
        if (Node.Get<MoveObject>() is { } mover)
        {
            mover.newPosition.X += shift;
            mover.tempLoopPosition.X += shift;
        }
    }
}
