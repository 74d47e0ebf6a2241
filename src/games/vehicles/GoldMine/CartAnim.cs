namespace Wobbletown.Games.Vehicles.GoldMine;

/// <summary>A cart of the opening's little train bobbing on the rails, each a little out of step with the one before.</summary>
public sealed class CartAnim : Behaviour
{
    public enum TYPE
    {
        cart1,
        cart2,
        cart3,
    }

    public const float Rise = 0.6f;

    public TYPE types;

    protected override void OnStart() => Invoke(Cart_Anim, types == TYPE.cart2 ? 0.1f : 0f);

    public void Cart_Anim()
    {
        float r = Rand.Range(0.1f, 0.15f);
        float y = Node.LocalPosition.Y;
        Node.MoveLocalY(y + r, Rise).OnComplete(() => Node.MoveLocalY(y, Rise).OnComplete(Cart_Anim));
    }
}
