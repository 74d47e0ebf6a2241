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

    /// <summary>Makes a character of the cast play <paramref name="state"/> now and then, first after <paramref name="firstAfter"/> seconds.</summary>
    public static void On(Node character, string state, float firstAfter, float every) =>
        character.Components.Add(
            new NowAndThen
            {
                animator = character.Child(0).Get<Animator>(),
                state = state,
                firstAfter = firstAfter,
                every = every,
            }
        );
}
