namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>
/// A cart of the opening's little train rocking on its wheels as it climbs, each a little out of
/// step with the one before; its wheels stay on the rail.
/// </summary>
public sealed class CartAnim : Behaviour
{
    public enum TYPE
    {
        cart1,
        cart2,
        cart3,
    }

    public const float Rise = 0.6f;

    /// <summary>How far a cart rocks either way, in degrees: a little, at random, each time.</summary>
    private const float RockLeast = 2f,
        RockMost = 3.5f;

    public TYPE types;

    protected override void OnStart() => Invoke(Cart_Anim, types == TYPE.cart2 ? 0.1f : 0f);

    public void Cart_Anim()
    {
        float r = Rand.Range(RockLeast, RockMost);
        Node.RotateLocalTo(r, Rise).OnComplete(() => Node.RotateLocalTo(-r, Rise).OnComplete(Cart_Anim));
    }
}
