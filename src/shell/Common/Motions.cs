namespace Wobbletown.Shell;

/// <summary>Plays an animator state now and then, with rest between, so that a character seems to wave or cheer by itself.</summary>
public sealed class NowAndThen : Behaviour
{
    public Animator? animator;
    public string state = "wave";
    public float firstAfter = 1f;
    public float every = 6f;

    protected override void OnEnable() => InvokeRepeating(Act, firstAfter, every);

    protected override void OnDisable() => CancelInvoke(Act);

    private void Act() => animator?.Play(state);
}
