namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// The opening's cue: once the leaves have settled on a fresh picture, the hand taps the first
/// leaf, until a leaf is brushed off. It only looks at the game; the leaves stay the game's own.
/// </summary>
public sealed class LeafHint : Behaviour
{
    public Node hand = null!;

    /// <summary>The animator that brings the leaves in; they lie still once its pass is done.</summary>
    public Animator leaves = null!;

    protected override void OnUpdate()
    {
        bool wanted = SceneManagerColorFill.instance is { } game && Waiting(game);
        if (wanted != hand.ActiveSelf)
            hand.SetActive(wanted);
    }

    /// <summary>The leaves lie on a picture still to fill and none has been brushed off.</summary>
    private bool Waiting(SceneManagerColorFill game) =>
        game.leafExitCounter == 0
        && !game.canTapOnColorButton
        && game.leafColliders is [{ enabled: true }, ..]
        && (!leaves.Enabled || leaves.NormalizedTime >= 1f);
}
