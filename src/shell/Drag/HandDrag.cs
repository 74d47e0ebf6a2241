namespace Wobbletown.Shell;

/// <summary>
/// The hint hand: while it is shown it waits, slides from <see cref="startPos"/> to
/// <see cref="endPos"/>, jumps back and repeats.
/// </summary>
public sealed class HandDrag : Behaviour
{
    public Vector3 startPos;
    public Vector3 endPos;
    public float animationTime = 1f;
    public float animationDelay = 1f;

    /// <summary>The two points are local to the hand's parent; otherwise world positions.</summary>
    public bool isLocalmove = true;

    /// <summary>The guide still to start, called off by a new one or by <see cref="Stop"/>.</summary>
    private Action? pendingGuide;

    protected override void OnEnable()
    {
        Node.LocalPosition = startPos;
        Tweens.Kill(Node);
        AnimateObject(endPos);
    }

    /// <summary>One pass towards <paramref name="target"/>; each pass starts the next.</summary>
    public void AnimateObject(Vector3 target)
    {
        if (!isLocalmove)
            Node.Position = startPos;
        var move = isLocalmove ? Node.MoveLocalTo(target, animationTime) : Node.MoveTo(target, animationTime);
        move.SetDelay(animationDelay)
            .OnComplete(() =>
            {
                if (isLocalmove)
                    Node.LocalPosition = startPos;
                else
                    Node.Position = startPos;
                AnimateObject(target);
            });
    }

    protected override void OnDisable() => Tweens.Kill(Node);

    /// <summary>
    /// Shows the hand sliding from one thing to another, <paramref name="after"/> seconds from now,
    /// from where each stands when the hand starts (a thing still dropping into its place is read
    /// once it is there). The points are world positions.
    /// </summary>
    public void Guide(Node from, Node to, float after = 0f) =>
        Guide(() => (from.Position, to.Position), after);

    /// <summary>Shows the hand sliding between two world points, <paramref name="after"/> seconds from now.</summary>
    public void Guide(Vector3 from, Vector3 to, float after = 0f) => Guide(() => (from, to), after);

    private void Guide(Func<(Vector3 From, Vector3 To)> path, float after)
    {
        Stop();
        pendingGuide = () =>
        {
            pendingGuide = null;
            var (from, to) = path();
            isLocalmove = false;
            startPos = from;
            endPos = to;
            Node.Show();
        };
        if (after <= 0f)
            pendingGuide();
        else
            Invoke(pendingGuide, after);
    }

    /// <summary>Hides the hand, and calls off a guide still waiting to start.</summary>
    public void Stop()
    {
        if (pendingGuide is { } pending)
            CancelInvoke(pending);
        pendingGuide = null;
        Node.Hide();
    }
}
