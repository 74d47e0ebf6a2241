namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// A boat's passenger thinks of food while the bubble asks: little puffs rise beside its head,
/// so every animal on the sea is seen to be thinking of the answers above.
/// </summary>
public sealed class Thinking : Behaviour
{
    public Node dots = null!;

    protected override void OnUpdate()
    {
        bool asking = SceneManagerBoatSortByNumberGame.instance is { AnswersOpen: true };
        if (asking != dots.ActiveSelf)
            dots.SetActive(asking);
    }
}
