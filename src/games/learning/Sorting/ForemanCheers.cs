namespace Wobbletown.Games.Learning.Sorting;

/// <summary>
/// Pachy, who runs the factory, dances once the last boxes are filled, while the arms take them
/// up, and confetti falls as the van drives them off, so that the end of the game is a party and
/// not an empty belt.
/// </summary>
public sealed class ForemanCheers : Behaviour
{
    public string state = "dance";

    /// <summary>The confetti that falls as the van sets off.</summary>
    public Node? confetti;

    private bool cheering,
        showered;
    private float vanAt;

    protected override void OnUpdate()
    {
        if (SceneManagerShapeSorting.instance is not { isGameOver: true } game)
            return;
        float van = game.truck.Position.X;
        if (!cheering)
        {
            cheering = true;
            vanAt = van;
            Node.Child(0).Get<Animator>()?.Play(state);
            return;
        }
        if (showered || van == vanAt)
            return;
        showered = true;
        if (confetti != null)
            Instantiate(confetti);
    }
}
