namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>
/// The hammer: a tap swings it once, driving a nail into the patch under it; then it moves on
/// to the next patch, and after the last it makes way for the scrubber.
/// </summary>
public sealed class HammerTap : Behaviour
{
    private const float MoveTime = 1f;

    public Node nail = null!;
    public Node nailP = null!;
    public Node particle = null!;
    public int counter;
    public SceneManagerFix_The_Boat? obj;

    private Animator? animator;
    private BoxCollider? box;

    /// <summary>The nail the hammer stands over, ready to be driven.</summary>
    private Node Nail => Node.Child(1);

    protected override void OnStart()
    {
        obj = SceneManagerFix_The_Boat.instance;
        animator = Node.Get<Animator>();
        box = Node.Get<BoxCollider>();
    }

    protected override void OnPointerDown()
    {
        if (obj is null)
            return;
        obj.ifHammerTap = true;
        obj.hands[1].Hide();
        if (animator != null)
            animator.Enabled = true;
        if (box != null)
            box.enabled = false;
        Instantiate(particle, Nail.Position);
    }

    /// <summary>The blow lands.</summary>
    public void PlaySound() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.HammerStrike);

    public void StopAnimation()
    {
        if (animator != null)
            animator.Enabled = false;
        if (box != null)
            box.enabled = true;
    }

    /// <summary>The swing is over: the nail stays in the patch and the hammer goes on, or away.</summary>
    public void AnimationEnded()
    {
        if (obj is null)
            return;
        animator?.Rebind();
        if (animator != null)
            animator.Enabled = false;
        counter++;
        Nail.Hide();
        Instantiate(nail, Nail.Position, nailP);
        if (counter < obj.numberOfBoatPatchToShow)
        {
            Node.MoveTo(obj.patch.Child(counter).Position, MoveTime)
                .OnComplete(() =>
                {
                    Nail.Show();
                    if (box != null)
                        box.enabled = true;
                });
            return;
        }
        obj.scrubber.Show();
        SoundManager.instance?.PlayEffect(Sfx.Ding);
        Destroy(Node);
    }
}
