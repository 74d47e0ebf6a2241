/*
 * Makes at most one drag per call of Act, for the first item that is ready and has a touchable
 * dress of its colour, and returns false when there is none.
 */
using Wobbletown.Games.Learning.DressSortByColor;

namespace Wobbletown.Players;

/// <summary>Takes each tool or part of a dress's colour to that dress.</summary>
public sealed class DressSortByColorPlayer : Player
{
    public override string Scene => SceneManagerDressSortByColor.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var dresses = scene.FindAll<DressSortByColorDropItems>().Where(d => Touchable(d.Node)).ToList();
        foreach (var item in scene.FindAll<DressSortByColorDragItems>())
        {
            if (!Touchable(item.Node) || item.isDropped || item.isMoving || Tweens.IsTweening(item.Node))
                continue;
            // Colours must be exactly equal; an item whose dress is not touchable is passed over
            // for the next.
            var dress = dresses.Find(d => d.color == item.spriteRenderer!.color);
            if (dress is null)
                continue;
            DragOnto(run, item.Node, dress.Node);
            return true;
        }
        return false;
    }
}
