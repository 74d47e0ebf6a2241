namespace Wobbletown.Games.Learning.Sorting;

/// <summary>
/// Pachy, who runs the factory, dances once the last boxes are filled, while the arms take them
/// up and the van drives them off, so that the end of the game is a party and not an empty belt.
/// </summary>
public sealed class ForemanCheers : Behaviour
{
    public string state = "dance";

    private bool cheering;

    protected override void OnUpdate()
    {
        if (cheering || SceneManagerShapeSorting.instance is not { isGameOver: true })
            return;
        cheering = true;
        Node.Child(0).Get<Animator>()?.Play(state);
    }
}
