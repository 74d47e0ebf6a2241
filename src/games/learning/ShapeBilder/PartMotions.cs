namespace Wobbletown.Games.Learning.ShapeBilder;

/// <summary>How the builder's things move: a full part's happy hop, pop-ins, and the friend's walk home.</summary>
public static class PartMotions
{
    /// <summary>The state a part plays when its last slot fills.</summary>
    public const string Complete = "Play";

    private const float HopTime = 0.8f,
        PopTime = 0.35f,
        SettleTime = 0.3f,
        PressTime = 0.15f;

    /// <summary>A part stands still, and hops with a wiggle when it is complete.</summary>
    public static readonly AnimatorController Controller = new()
    {
        { "idle", new Motion("idle", 1f, loop: true) },
        { Complete, Hop, "idle" },
    };

    private static Motion Hop =>
        new("hop", HopTime)
        {
            Track.Position(
                "body",
                (0, 0, 0),
                (0.15f, 0, -0.1f),
                (0.4f, 0, 0.6f),
                (0.65f, 0, 0),
                (HopTime, 0, 0)
            ),
            Track.Scale(
                "body",
                (0, 1, 1),
                (0.15f, 1.08f, 0.9f),
                (0.4f, 0.95f, 1.06f),
                (0.65f, 1.06f, 0.94f),
                (HopTime, 1, 1)
            ),
            Track.Rotation("body", (0, 0), (0.3f, -4), (0.5f, 4), (0.7f, -2), (HopTime, 0)),
        };

    /// <summary>Shows a thing growing to its size with a little overshoot.</summary>
    public static void PopIn(Node node)
    {
        var size = node.LocalScale;
        Tweens.Complete(node);
        node.Show();
        node.LocalScale = size * 0.6f;
        node.ScaleTo(size, PopTime).SetEase(Ease.OutBack);
    }

    /// <summary>A filled slot gives a little squeeze as its piece lands.</summary>
    public static void Settle(Node slot) =>
        slot.PunchScale(new Vector3(0.12f, -0.1f, 0), SettleTime, vibrato: 4);

    /// <summary>A card pressed in, springing back.</summary>
    public static void Press(Node card) =>
        card.PunchScale(new Vector3(-0.12f, -0.12f, 0), PressTime * 2, vibrato: 2);

    /// <summary>Walks a friend along to <paramref name="x"/>, then it waves.</summary>
    public static Tween WalkHome(Node friend, float x, float seconds)
    {
        var animator = friend.GetInChildren<Animator>();
        animator?.Play("walk");
        return friend.MoveLocalX(x, seconds).SetEase(Ease.Linear).OnComplete(() => animator?.Play("wave"));
    }
}
