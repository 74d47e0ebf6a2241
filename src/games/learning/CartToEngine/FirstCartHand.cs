namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// From the opening, a hand taps on the cart that belongs to the engine, where that cart waits on
/// the lower track, until the game's own hint takes over from the same cart once the row has
/// stopped and can be touched.
/// </summary>
public sealed class FirstCartHand : Behaviour
{
    public Node? hand;

    /// <summary>Where on the cart the fingertip taps, from the cart's middle.</summary>
    public Vector3 onCart;

    protected override void OnLateUpdate()
    {
        if (hand == null || SceneManagerCartToEngine.instance is not { } game)
            return;
        if (!game.handActive || game.dropCount > 0 || game.roundCount > 0)
        {
            hand.Hide();
            Enabled = false;
            return;
        }
        if (game.cartInstantiated[game.eColorIndexNo]?.Node.Get<CartWaiting>() is not { } cart)
            return;
        hand.Position = cart.art.Position + onCart;
        if (!hand.ActiveSelf)
            hand.Show();
    }
}
