namespace Wobbletown.Shell;

/// <summary>Puts the sprites under it that are shown when it starts on one sorting layer.</summary>
public sealed class LayerChange : Behaviour
{
    public string sortingLayerName = "Default";
    private List<SpriteRenderer> sprites = [];

    protected override void OnStart()
    {
        sprites = ShownSprites.Under(Node);
        ChangeSortingLayer();
    }

    public void ChangeSortingLayer()
    {
        foreach (var s in sprites)
            s.sortingLayerName = sortingLayerName;
    }
}

/// <summary>
/// Lifts its sprite by <see cref="layerGap"/> in the drawing order while the animator above it
/// stays in the moment it was enabled; any change of that animator's state ends the lift.
/// </summary>
public sealed class LayerChangeForAnimation : Behaviour
{
    public int layerGap;
    private SpriteRenderer? sprite;
    private Animator? animator;
    private StateInfo recorded;

    private readonly record struct StateInfo(
        string Name,
        float NormalizedTime,
        float Length,
        float Speed,
        bool Loop
    )
    {
        public static StateInfo Of(Animator? a) =>
            a is null
                ? default
                : new(
                    a.CurrentStateName,
                    a.NormalizedTime,
                    a.CurrentStateLength,
                    a.speed,
                    a.CurrentStateLoops
                );
    }

    protected override void OnEnable()
    {
        sprite ??= Node.Get<SpriteRenderer>();
        animator ??= Node.GetInParent<Animator>();
        if (sprite is not null)
            sprite.sortingOrder += layerGap;
        recorded = StateInfo.Of(animator);
    }

    protected override void OnUpdate()
    {
        if (StateInfo.Of(animator) != recorded)
            Enabled = false;
    }

    protected override void OnDisable()
    {
        if (sprite is not null)
            sprite.sortingOrder -= layerGap;
    }
}

/// <summary>Brings the sprites under it to the front while a finger holds it.</summary>
public sealed class LayerChangeOnTap : Behaviour
{
    public int orderIncrementValue = 500;
    private List<SpriteRenderer> sprites = [];

    protected override void OnStart() => sprites = ShownSprites.Under(Node);

    /// <summary>Every press that began here also ends here, wherever the finger lifts, so the orders come back.</summary>
    protected override void OnPointerDown() => Raise(orderIncrementValue);

    protected override void OnPointerUp() => Raise(-orderIncrementValue);

    private void Raise(int by)
    {
        foreach (var s in sprites)
            s.sortingOrder += by;
    }
}

internal static class ShownSprites
{
    /// <summary>The active sprites of the node and its descendants, as they stand now.</summary>
    public static List<SpriteRenderer> Under(Node node) =>
        node.GetAllInChildren<SpriteRenderer>(includeInactive: false);
}
