namespace Wobbletown.Shell;

/// <summary>
/// Gives a thing that rises with a <see cref="MoveObject"/> a speed of its own, drawn between
/// two, as it starts: a stream of them let go a moment apart from one place spreads out up the
/// sky, each whole in sight, instead of rising as one heap.
/// </summary>
public sealed class OwnPace : Behaviour
{
    public float slowest = 1f,
        fastest = 2f;

    protected override void OnStart()
    {
        if (Node.Get<MoveObject>() is { } mover)
            mover.speed = Rand.Range(slowest, fastest);
    }
}
