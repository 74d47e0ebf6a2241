namespace Wobbletown.Games.Common;

/// <summary>The pointing hand that shows a child what to do: tapping on the spot, or dragging.</summary>
public static class Hints
{
    private const string HandPicture = "backhand-index-pointing-up";
    private const float HandSize = 1.6f,
        TapDip = 0.35f,
        TapBeat = 0.45f;

    /// <summary>Drawn over everything in the scene.</summary>
    public const int HandOrder = 5000;

    /// <summary>A hand that taps at a world point while it is shown; hidden at first unless it is a template.</summary>
    public static Node TapHand(string name, Vector3 at, bool hidden = true)
    {
        var hand = Picture(name);
        hand.LocalPosition = at;
        hand.Add(new TapMotion { dip = TapDip, beat = TapBeat });
        if (hidden)
            hand.Hide();
        return hand;
    }

    /// <summary>A hand that slides from one point to another while it is shown; hidden at first.</summary>
    public static HandDrag DragHand(string name = "dragHand")
    {
        var hand = Picture(name);
        var drag = hand.Add(new HandDrag { animationDelay = 0.6f, animationTime = 1.2f });
        hand.Hide();
        return drag;
    }

    private static Node Picture(string name)
    {
        var art = new Node("picture")
        {
            // The fingertip is the point the hand shows.
            LocalPosition = new(0.1f, -HandSize * 0.45f, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(HandPicture, HandSize),
                    sortingOrder = HandOrder,
                },
            },
        };
        return new Node(name) { Children = { art } };
    }
}

/// <summary>Dips a hint hand up and down, as a finger tapping, for as long as it is shown.</summary>
public sealed class TapMotion : Behaviour
{
    public float dip = 0.35f;
    public float beat = 0.45f;

    private Node picture = null!;
    private Vector3 rest;

    protected override void OnCreate()
    {
        picture = Node.Child(0);
        rest = picture.LocalPosition;
    }

    protected override void OnEnable()
    {
        picture.LocalPosition = rest;
        picture.MoveLocalY(rest.Y - dip, beat).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable() => Tweens.Kill(picture);
}
