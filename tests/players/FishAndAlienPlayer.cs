/*
 * Makes at most one move per call of Act, reading the scene afresh each time: a drag while a ready
 * creature has a free seat, a tap only once every seat is filled.
 */
using Wobbletown.Games.Learning.FishAndAlien;

namespace Wobbletown.Players;

/// <summary>Seats each creature from the tube in a free seat of its kind, then taps every seat away.</summary>
public sealed class FishAndAlienPlayer : Player
{
    public override string Scene => SceneManagerFishAndAlienNormal.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var seats = scene.FindAll<FishAndAlienNormalDropItem>();
        foreach (var creature in scene.FindAll<FishAndAlienNormalDragItem>())
        {
            if (!Touchable(creature.Node) || creature.isMoving || Tweens.IsTweening(creature.Node))
                continue;
            var seat = seats.Find(s => s.type == creature.type && !s.isFilled && !s.isDropped);
            if (seat is null)
                continue;
            DragOnto(run, creature.Node, seat.Node);
            return true;
        }
        // One unfilled seat holds back all taps, as does a tween on a seat not yet dropped; seats
        // already dropped may still be tweening.
        if (seats.Any(s => !s.isFilled) || seats.Any(s => Tweens.IsTweening(s.Node) && !s.isDropped))
            return false;
        var next = seats.Find(s => !s.isDropped && Touchable(s.Node));
        if (next is null)
            return false;
        run.Finger.Tap(OnScreen(next.Node));
        return true;
    }
}
