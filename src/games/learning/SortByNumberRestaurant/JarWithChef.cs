namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// The chef's jar of coins: once every guest has paid and the chef sets off, the jar, with the
/// coins in it, hops into the chef's arms and leaves with the chef, so that no jar is left behind.
/// </summary>
public sealed class JarWithChef : Behaviour
{
    /// <summary>Where the chef stands while serving; the jar goes once the chef has left it.</summary>
    public float chefX;

    /// <summary>Where the jar is held, chef-local, and how long its hop takes.</summary>
    public Vector3 heldAt;
    public float hopTime = 0.35f;

    /// <summary>How far the jar and its coins rise over the chef's own drawing orders.</summary>
    public int overChef = 4200;

    private bool taken;

    protected override void OnUpdate()
    {
        var game = SceneManagerSortByNumberResturent.instance;
        if (taken || game == null || game.noOfAnimalEntered == 0 || game.coinCount < game.noOfAnimalEntered)
            return;
        if (game.monkey.Position.X <= chefX + 0.05f)
            return;
        taken = true;
        foreach (var coin in Scenes.Active?.FindAll<CoinMoveSortByNumber>() ?? [])
            coin.Node.SetParent(Node);
        foreach (var renderer in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            renderer.sortingOrder += overChef;
        Node.SetParent(game.monkey);
        Node.MoveLocalTo(heldAt, hopTime);
    }
}
