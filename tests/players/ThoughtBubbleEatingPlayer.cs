using Wobbletown.Games.Learning.ThoughtBubbleEating;

namespace Wobbletown.Players;

/// <summary>Reads each animal's bubble and drags the food it still wants off the belt to it.</summary>
public sealed class ThoughtBubbleEatingPlayer : Player
{
    /// <summary>Foods this far in from the screen's sides can be picked up at leisure.</summary>
    private const float ReachX = 8.2f;

    /// <summary>
    /// A food is taken once it has ridden up to its friend, as a child takes the food going by,
    /// so the belt shows what the friends want while it comes.
    /// </summary>
    private const float PastFriend = 0.5f;

    public override string Scene => SceneManagerThoughtBubbleEating.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        if (
            scene.FindAll<SceneManagerThoughtBubbleEating>().FirstOrDefault()
            is not { isThoughtFoodEnable: true } game
        )
            return false;
        var foods = scene
            .FindAll<ThoughtBubbleEatingDrag>()
            .Where(f => Touchable(f.Node) && MathF.Abs(f.Node.Position.X) < ReachX)
            .ToList();
        for (int a = 0; a < game.animal.Length; a++)
        {
            if (
                game.animal[a] is not { } animal
                || Tweens.IsTweening(animal)
                || !game.thoughtBubbles[a].ActiveSelf
            )
                continue;
            // Every picture of a bubble shows one food; the ticks go on from the left.
            if (game.bubbleTickCount[a] >= game.noOfItemInABubble[a])
                continue;
            if (game.thoughtItems[a, 0]?.Get<SpriteRenderer>()?.sprite is not { } sprite)
                continue;
            float reach = animal.Position.X + PastFriend;
            var item = foods.Find(f =>
                f.Node.Get<SpriteRenderer>()!.sprite == sprite && f.Node.Position.X <= reach
            );
            if (item is null)
                continue;
            var target = animal.Get<Collider>()!.bounds.Center;
            run.Finger.Drag([OnScreen(item.Node), Finger.ToScreen(target)], 0.5f);
            return true;
        }
        return false;
    }
}
