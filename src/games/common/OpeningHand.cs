namespace Wobbletown.Games.Common;

/// <summary>
/// A hand that shows the first move from the opening, before the game's own hint is due: once
/// <see cref="after"/> seconds have passed it slides between the two things <see cref="move"/>
/// names, from where they stand then, and it goes for good at the child's first move
/// (<see cref="made"/>) or as soon as the game's own hint, <see cref="gameHint"/>, shows.
/// </summary>
public sealed class OpeningHand : Behaviour
{
    public HandDrag hand = null!;

    /// <summary>The game's own hint hand, which takes over when it comes.</summary>
    public Node? gameHint;

    /// <summary>How soon the hand starts: as the things it joins come into their places.</summary>
    public float after = 1f;

    /// <summary>The thing to move and where it goes, or none while either is still to come.</summary>
    public Func<(Node From, Node To)?> move = () => null;

    /// <summary>Whether the child has made the first move.</summary>
    public Func<bool> made = () => false;

    protected override void OnStart() => Invoke(Guide, after);

    private void Guide()
    {
        if (!Over() && move() is var (from, to))
            hand.Guide(from, to);
    }

    protected override void OnUpdate()
    {
        if (!Over())
            return;
        CancelInvoke(Guide);
        hand.Stop();
        Enabled = false;
    }

    private bool Over() => made() || gameHint is { ActiveInHierarchy: true };
}
