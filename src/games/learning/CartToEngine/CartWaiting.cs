namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// A row of carts is made out of sight and rolls in together, untouchable until it stops. While it
/// rolls, each cart's picture already stands at the place where the cart will stop, popping up
/// when the cart is made and rocking on its wheels, so the choice waits on the lower track from
/// the moment it is made. Once the row stops, or when it rolls away, the picture is the cart's own.
/// </summary>
public sealed class CartWaiting : Behaviour
{
    /// <summary>The cart's pictures, under one node that can stand apart from the cart.</summary>
    public Node art = null!;

    /// <summary>How high the waiting cart rocks on its wheels, and how fast.</summary>
    public float rock = 0.06f,
        rockPeriod = 0.9f;

    /// <summary>Seconds the picture takes to pop up to its size when the cart is made.</summary>
    public float popTime = 0.35f;

    private float waited;

    protected override void OnLateUpdate()
    {
        if (SceneManagerCartToEngine.instance is not { } game)
            return;
        // The row comes in from the right to stop at zero, and leaves to the left.
        var row = game.cartParent;
        bool rollingIn = Node.Parent == row && row.LocalPosition.X > 0;
        if (!rollingIn)
        {
            waited = 0;
            art.LocalPosition = Vector3.Zero;
            art.LocalScale = Vector3.One;
            return;
        }
        waited += Time.deltaTime;
        float lift = rock * MathF.Abs(MathF.Sin(waited / rockPeriod * MathF.PI));
        art.LocalPosition = new Vector3(-row.LocalPosition.X / Node.LossyScale.X, lift, 0);
        float grown = Eases.Evaluate(Ease.OutBack, Math.Clamp(waited / popTime, 0f, 1f));
        art.LocalScale = new Vector3(grown, grown, 1);
    }
}
