/*
 * Goes by the boxes rather than the toys: each box refers to its own toy, so no shapes are
 * compared, and a call drags only the first toy that is free to move.
 */
using Wobbletown.Games.Learning.Sorting;

namespace Wobbletown.Players;

/// <summary>Puts each toy block into the box that shows its shape.</summary>
public sealed class ShapeSortingPlayer : Player
{
    public override string Scene => SceneManagerShapeSorting.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        foreach (var box in scene.FindAll<ShapeSortingDropItems>())
        {
            // The type pattern also skips a box whose reference is null.
            if (box.dragItemRef is not ShapeSortingDragItems toy || !Touchable(toy.Node) || toy.isDropped)
                continue;
            if (!Touchable(box.Node) || toy.isMoving || Tweens.IsTweening(toy.Node))
                continue;
            DragOnto(run, toy.Node, box.Node);
            return true;
        }
        return false;
    }
}
