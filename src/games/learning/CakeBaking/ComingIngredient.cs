namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// The first ingredient, already waiting on the low board while the bowls come out, so that the
/// opening shows what is coming, and a hand showing it going into the bowl below; both give way
/// to the copy that is handed out in its place.
/// </summary>
public sealed class ComingIngredient : Behaviour
{
    /// <summary>Which of the first ingredient's copies stands where this one waits.</summary>
    public int copy = 1;

    /// <summary>The hand that carries the waiting ingredient into <see cref="bowl"/>, from the opening.</summary>
    public HandDrag? hand;

    /// <summary>The picture the hand starts from, and the bowl below it.</summary>
    public Node? picture,
        bowl;

    /// <summary>How soon the hand starts: as the bowls begin to come out.</summary>
    public float handAfter = 0.6f;

    protected override void OnStart()
    {
        if (hand != null && picture != null && bowl != null)
            hand.Guide(picture, bowl, handAfter);
    }

    protected override void OnUpdate()
    {
        if (SceneManagerCakeBaking.instance?.cakeMakingItemsInstantiated[copy] == null)
            return;
        hand?.Stop();
        Node.Hide();
    }
}
