using Wobbletown.Games.Learning.CartToEngine;

namespace Wobbletown.Players;

/// <summary>Puts on the engine the one cart whose colour and pattern are the engine's.</summary>
public sealed class CartToEnginePlayer : Player
{
    public override string Scene => SceneManagerCartToEngine.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var slots = scene
            .FindAll<DropCartToEngine>()
            .Where(s =>
                s.eCart != null && s.Node.ActiveInHierarchy && s.Node.Get<Collider>() is { enabled: true }
            )
            .ToList();
        foreach (var cart in scene.FindAll<DragCartToEngine>())
        {
            if (!Touchable(cart.Node) || cart.isDropped || cart.isMoving || Tweens.IsTweening(cart.Node))
                continue;
            var slot = slots.Find(s => LooksLikeEngine(cart, s));
            if (slot is null)
                continue;
            DragOnto(run, cart.Node, slot.Node);
            return true;
        }
        return false;
    }

    /// <summary>The cart shows the engine's colour and its very pattern.</summary>
    private static bool LooksLikeEngine(DragCartToEngine cart, DropCartToEngine slot) =>
        cart.cMask!.color == slot.eMask!.color && cart.cPattern!.sprite == slot.ePattern!.sprite;
}
