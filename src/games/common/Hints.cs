namespace Wobbletown.Games.Common;

/// <summary>The pointing hand that shows a child what to do: tapping on the spot, or dragging.</summary>
public static class Hints
{
    /// <summary>Drawn over everything in the scene.</summary>
    public const int HandOrder = 5000;

    /// <summary>A hand that taps at a world point while it is shown; hidden at first unless it is a template.</summary>
    public static Node TapHand(string name, Vector3 at, bool hidden = true)
    {
        var hand = HintHand.Make(tapping: true, sortingOrder: HandOrder);
        hand.Name = name;
        hand.LocalPosition = at;
        if (hidden)
            hand.Hide();
        return hand;
    }

    /// <summary>A hand that slides from one point to another while it is shown; hidden at first.</summary>
    public static HandDrag DragHand(string name = "dragHand")
    {
        var hand = HintHand.Make(tapping: false, sortingOrder: HandOrder);
        hand.Name = name;
        var drag = hand.Add(new HandDrag { animationDelay = 0.6f, animationTime = 1.2f });
        hand.Hide();
        return drag;
    }
}
