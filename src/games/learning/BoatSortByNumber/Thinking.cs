namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// A boat's passenger wishes for food while the bubble asks: little puffs rise beside its head to
/// a small cloud holding one of the foods asked about, so every animal on the sea is seen to want
/// one, and the answer to find holds one for each of them.
/// </summary>
public sealed class Thinking : Behaviour
{
    public Node dots = null!;

    /// <summary>The one food in the passenger's own little cloud.</summary>
    public SpriteRenderer wish = null!;

    protected override void OnUpdate()
    {
        var game = SceneManagerBoatSortByNumberGame.instance;
        bool asking = game is { AnswersOpen: true };
        if (asking && game!.food.Count > game.thoughtFoodIndex)
            wish.sprite = game.food[game.thoughtFoodIndex];
        if (asking != dots.ActiveSelf)
            dots.SetActive(asking);
    }
}
