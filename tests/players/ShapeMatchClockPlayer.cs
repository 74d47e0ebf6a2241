using Wobbletown.Games.Learning.ShapeMatchClock;

namespace Wobbletown.Players;

/// <summary>Puts each shape on the clock's outline of the same shape.</summary>
public sealed class ShapeMatchClockPlayer : Player
{
    public override string Scene => SceneManagerShapeMAtchClock.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        if (!RoundOut(scene))
            return false;
        var outlines = scene.FindAll<ShapeMatchClockDropItem>().Where(o => o.Node.ActiveInHierarchy).ToList();
        foreach (var shape in scene.FindAll<ShapeMatchClockDragItem>())
        {
            if (!Touchable(shape.Node) || shape.isDropped || shape.isMoving || Tweens.IsTweening(shape.Node))
                continue;
            var outline = outlines.Find(o => o.sprite == shape.spriteRenderer?.sprite);
            if (outline is null)
                continue;
            DragOnto(run, shape.Node, outline.Node);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Whether all of a round's shapes still to place stand on the shelves: a child sees the four
    /// come out before choosing one, so the player waits for them too.
    /// </summary>
    private static bool RoundOut(Scene scene)
    {
        var game = scene.FindAll<SceneManagerShapeMAtchClock>()[0];
        int waiting = scene
            .FindAll<ShapeMatchClockDragItem>()
            .Count(s => s.Node.ActiveInHierarchy && !s.isDropped);
        return waiting + game.dropCount >= game.gameElementCountPerRound;
    }
}
