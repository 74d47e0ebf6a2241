namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>A cart of one colour and pattern: put on the engine it belongs to, its friend cheers.</summary>
public sealed class DragCartToEngine : LiftedDrag
{
    public SpriteRenderer? cPattern,
        cTopBox,
        cMask;
    public SpriteMask? spriteMask;
    public Node? shadow;
    public DropCartToEngine? drop;

    /// <summary>Where a docked cart stands on the engine.</summary>
    public CartSpots spots = null!;

    /// <summary>The cart's pattern mask rises with it, so the pattern stays on the held cart.</summary>
    protected override SpriteMask? LiftedMask => spriteMask;

    protected override void OnPointerDown()
    {
        defaultPosition = Node.Position;
        base.OnPointerDown();
        if (!PressAccepted)
            return;
        shadow?.Hide();
    }

    /// <summary>
    /// Every counting release first takes all the carts out of reach; then the places under the
    /// cart are walked in order, each one kept as the place found last, and the first that takes
    /// the cart is where it lands.
    /// </summary>
    protected override Drop? TargetUnder()
    {
        SceneManagerCartToEngine.instance?.ColliderActiveDeactive(false);
        DropCartToEngine? found = null;
        foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
        {
            if (hit.Node.Get<DropCartToEngine>() is not { } slot)
                continue;
            found = drop = slot;
            dropObject = slot.Node;
            if (slot.Accepts(this))
                break;
        }
        return found;
    }

    /// <summary>Over any cart place, the right one or not, the hint has done its work.</summary>
    protected override void Reached(Drop target) => SceneManagerCartToEngine.instance?.hand?.Stop();

    /// <summary>Docked: the screen locks, the cart takes the place of its dotted cart behind the engine and its friend cheers.</summary>
    protected override void Placed(Drop target)
    {
        if (SceneManagerCartToEngine.instance is not { } game)
            return;
        var slot = (DropCartToEngine)target;
        SceneManagerCartToEngine.Lock(true);
        game.dropCount++;
        slot.eCart?.Hide();
        if (slot.Node.Get<BoxCollider>() is { } box)
            box.enabled = false;
        Node.Position = new Vector3(slot.eCart?.Position.X ?? slot.Node.Position.X, spots.DockedY, 0);
        Node.LocalScale = new Vector3(spots.DockedScale, spots.DockedScale, 0);
        Node.SetParent(game.engineInstantiated!.Node);
        slot.player?.Child(0).Get<Animator>()?.Play("a_happy");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        game.ColliderActiveDeactive(false);
        game.CartDocked();
    }

    /// <summary>A missed cart rolls home; there every cart can be picked up again.</summary>
    protected override void Landed()
    {
        SceneManagerCartToEngine.instance?.ColliderActiveDeactive(true);
        shadow?.Show();
    }
}
