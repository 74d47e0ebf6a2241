namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>A cart of one colour and pattern: put on the engine it belongs to, its friend cheers.</summary>
public sealed class DragCartToEngine : LiftedDrag
{
    /// <summary>A docked cart's height, and its size on the engine.</summary>
    public const float DockedY = 0.77f,
        DockedScale = 1.1f;

    public SpriteRenderer? cPattern,
        cTopBox,
        cMask;
    public SpriteMask? spriteMask;
    public Node? shadow;
    public DropCartToEngine? drop;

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

    protected override void OnPointerUp()
    {
        if (
            PressAccepted
            && GameManager.instance is { disableClickOnScreen: false }
            && SceneManagerCartToEngine.instance is { } game
        )
        {
            game.ColliderActiveDeactive(false);
            foreach (var hit in Physics.OverlapPointAll(Node.Position2D))
            {
                if (hit.Node.Get<DropCartToEngine>() is not { } slot)
                    continue;
                drop = slot;
                dropObject = slot.Node;
                game.hand?.Node.Hide();
                if (slot.eMask != null && slot.ePattern != null && slot.Fits(this))
                {
                    Dock(game, slot);
                    break;
                }
            }
        }
        base.OnPointerUp();
    }

    private void Dock(SceneManagerCartToEngine game, DropCartToEngine slot)
    {
        if (GameManager.instance is { } manager)
        {
            manager.disableClickOnScreen = true;
            GameManager.Sparkle(Node.Position);
        }
        SoundManager.instance?.PlayCorrect();
        game.dropCount++;
        Tweens.Kill(Node);
        isDropped = true;
        slot.eCart?.Hide();
        if (slot.Node.Get<BoxCollider>() is { } box)
            box.enabled = false;
        Node.Position = new Vector3(slot.eCart?.Position.X ?? slot.Node.Position.X, DockedY, 0);
        Node.LocalScale = new Vector3(DockedScale, DockedScale, 0);
        Settle();
        Node.SetParent(game.engineInstantiated!.Node);
        slot.player?.Child(0).Get<Animator>()?.Play("a_happy");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        game.ColliderActiveDeactive(false);
        slot.DropComplete();
        if (game.dropCount <= 1)
            game.CallNextCarts();
        else
        {
            game.roundCount++;
            if (game.roundCount == game.round)
                game.EndGame();
            else
            {
                game.dropCount = 0;
                game.ResetGame();
            }
        }
    }

    /// <summary>A missed cart rolls home; there every cart can be picked up again.</summary>
    protected override void Landed()
    {
        SceneManagerCartToEngine.instance?.ColliderActiveDeactive(true);
        shadow?.Show();
    }
}
