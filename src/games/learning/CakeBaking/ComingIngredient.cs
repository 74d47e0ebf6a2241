namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// The first ingredient, already waiting on the low board while the bowls come out, so that the
/// opening shows what is coming; it gives way to the copy that is handed out in its place.
/// </summary>
public sealed class ComingIngredient : Behaviour
{
    /// <summary>Which of the first ingredient's copies stands where this one waits.</summary>
    public int copy = 1;

    protected override void OnUpdate()
    {
        if (SceneManagerCakeBaking.instance?.cakeMakingItemsInstantiated[copy] != null)
            Node.Hide();
    }
}
