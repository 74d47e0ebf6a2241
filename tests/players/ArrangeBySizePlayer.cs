/*
 * Plays the fruit shelf game one move per call: Act drags the first piece free to move onto a
 * place that accepts it and returns true, or returns false when there is no such move.
 */
using Wobbletown.Games.Learning.ArrangeBySize;

namespace Wobbletown.Players;

/// <summary>Puts each piece of fruit on the shelf place that shows its fruit at its size.</summary>
public sealed class ArrangeBySizePlayer : Player
{
    public override string Scene => SceneManagerArrangeBySize.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var places = scene.FindAll<ArrangeBySizeDropItem>();
        foreach (var piece in scene.FindAll<ArrangeBySizeDragItem>())
        {
            if (!Touchable(piece.Node) || piece.isDropped || piece.isMoving || Tweens.IsTweening(piece.Node))
                continue;
            // The game's own rule decides the match.
            var place = places.Find(p => p.Accepts(piece));
            if (place is null)
                continue;
            DragOnto(run, piece.Node, place.Node);
            return true;
        }
        return false;
    }
}
