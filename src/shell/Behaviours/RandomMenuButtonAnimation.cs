namespace Wobbletown.Shell;

/// <summary>
/// Draws the eye over a menu: one of its first six children at a time pulses for three
/// seconds, settles, and two seconds later another (or the same) one is picked.
/// </summary>
public sealed class RandomMenuButtonAnimation : Behaviour
{
    private const int Buttons = 6;

    protected override void OnStart() => StartRoutine(Wander());

    private IEnumerator<Wait> Wander()
    {
        while (true)
        {
            // A menu with fewer buttons than six pulses those it has.
            int count = Math.Min(Buttons, Node.ChildCount);
            if (count == 0)
            {
                yield return 2f;
                continue;
            }
            var child = Node.Child(Rand.Range(0, count));
            child.ScaleTo(1.1f, 0.3f).SetLoops(-1, LoopType.Yoyo);
            yield return 3f;
            Tweens.Kill(child);
            child.ScaleTo(Vector3.One, 0.2f);
            yield return 2f;
        }
    }
}
