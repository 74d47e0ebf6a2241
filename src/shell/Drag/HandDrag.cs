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
}
