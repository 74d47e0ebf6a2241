/*
 * Each call to Act makes at most one drag: the first animal at rest with a visible shadow of the
 * same sprite name is taken to it, and false means that no animal could be moved.
 */
using Wobbletown.Games.Learning.SeaAnimalShadowGame;

namespace Wobbletown.Players;

/// <summary>Drags each sea animal onto the shadow of its own shape.</summary>
public sealed class SeaAnimalShadowPlayer : Player
{
    public override string Scene => SceneManagerSeaAnimalShadow.SceneName;

    public override bool Act(AppRun run)
    {
        var shadows = Scenes.Active!.FindAll<SeaAnimalShadowDropItem>();
        foreach (var animal in Scenes.Active!.FindAll<SeaAnimalShadowDragItem>())
        {
            if (!Touchable(animal.Node) || animal.isMoving || Tweens.IsTweening(animal.Node))
                continue;
            // The animal's picture sits on its first child, the shadow's on its own node; a shadow
            // whose renderer is disabled is passed over.
            var shadow = shadows.Find(s =>
                s.Node.Get<SpriteRenderer>() is { enabled: true } picture
                && picture.sprite?.name == animal.Node.Child(0).Get<SpriteRenderer>()!.sprite?.name
            );
            if (shadow is null)
                continue;
            DragOnto(run, animal.Node, shadow.Node);
            return true;
        }
        return false;
    }
}
