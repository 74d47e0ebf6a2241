namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// A soft ring of light that breathes where the hint hand takes a creature, while the hand is
/// shown: the child sees where the creature goes as well as which one to take.
/// </summary>
public sealed class HintHome : Behaviour
{
    public HandDrag hand = null!;
    public float period = 1.2f;

    private SpriteRenderer ring = null!;
    private Vector3 rest;
    private GlowBreath breath;

    protected override void OnCreate()
    {
        ring = Node.Get<SpriteRenderer>()!;
        rest = Node.LocalScale;
        ring.enabled = false;
    }

    protected override void OnUpdate()
    {
        bool on = hand.Node.ActiveInHierarchy;
        if (on)
            Node.Position = hand.endPos;
        breath.Step(on, ring, Node, rest, period, 0.85f, 0.25f, 0.5f);
    }
}
