/*
 * Loading comes before digging: Act first looks for a toy that can go into its crate, and only
 * when there is none does it drag the shovel to a pile. Each call makes at most one drag, by a
 * DragOnto that aims at a world point.
 */
using Wobbletown.Games.Learning.SortBySize;

namespace Wobbletown.Players;

/// <summary>Digs the piles with the shovel until the sized toys are out, then loads each into its crate.</summary>
public sealed class SortBySizePlayer : Player
{
    public override string Scene => SceneManagerSortBySize.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        foreach (var crate in scene.FindAll<SortBySizeDropItem>())
        {
            if (crate.dragItemRef is not SortBySizeDragItem toy || !Touchable(toy.Node) || toy.isDropped)
                continue;
            // The node three levels above the crate is checked too, since its tween carries the
            // crate along and a drag aimed now could end where the crate no longer is.
            if (
                toy.isMoving
                || Tweens.IsTweening(toy.Node)
                || Tweens.IsTweening(crate.Node.Parent!.Parent!.Parent!)
            )
                continue;
            DragOnto(run, toy.Node, crate.Node.Get<Collider>()!.bounds.Center);
            return true;
        }
        var shovel = scene.FindAll<ShovelDrag>().FirstOrDefault();
        if (shovel is null || !Touchable(shovel.Node) || shovel.isMoving || Tweens.IsTweening(shovel.Node))
            return false;
        // A pile still hiding one of the sized toys, else any pile left.
        var piles = scene.FindAll<MudDrop>().Where(p => p.objCollider is { enabled: true }).ToList();
        var pile =
            piles.FirstOrDefault(p => p.Node.Child(MudDrop.BuriedChild).Get<SortBySizeDragItem>() != null)
            ?? piles.FirstOrDefault();
        if (pile is null)
            return false;
        DragOnto(run, shovel.Node, pile.objCollider!.bounds.Center);
        return true;
    }

    /// <summary>
    /// Starts from the centre of the item's collider and passes through the midpoint: from (100,
    /// 200) to (500, 400) on the screen it goes by (300, 300).
    /// </summary>
    private static void DragOnto(AppRun run, Node item, Vector2 world)
    {
        var to = Finger.ToScreen(world);
        var from = Finger.ToScreen(item.Get<Collider>()!.bounds.Center);
        run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
    }
}
