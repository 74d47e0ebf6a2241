/*
 * Matches creatures to zones by their _spaceType, with at most one drag per call. Act takes the
 * first creature that is touchable, at rest and not yet dropped, and has a zone of its type; false
 * means that none was ready.
 */
using Wobbletown.Games.Learning.SortFishAndAlien;

namespace Wobbletown.Players;

/// <summary>Drags each arriving creature up into space or down into the water, where it belongs.</summary>
public sealed class SortFishAndAlienPlayer : Player
{
    public override string Scene => SceneManagerSortFishAndAlien.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var zones = scene.FindAll<SortFishAndAlienDrop>();
        foreach (var creature in scene.FindAll<SortFishAndAlienDrag>())
        {
            if (
                !Touchable(creature.Node)
                || creature.isDropped
                || creature.isMoving
                || Tweens.IsTweening(creature.Node)
            )
                continue;
            var zone = zones.Find(z => z._spaceType == creature._spaceType);
            if (zone is null)
                continue;
            DragOnto(run, creature.Node, zone.Node);
            return true;
        }
        return false;
    }
}
