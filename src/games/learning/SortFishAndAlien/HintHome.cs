namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A soft ring of light that breathes where the hint hand takes a creature, while the hand is
/// shown: the child sees where the creature goes as well as which one to take.
/// </summary>
public sealed class HintHome : BreathingGlow
{
    public HandDrag hand = null!;

    protected override bool Shown()
    {
        bool on = hand.Node.ActiveInHierarchy;
        if (on)
            Node.Position = hand.endPos;
        return on;
    }
}
