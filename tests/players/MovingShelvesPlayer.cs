using Wobbletown.Games.Learning.MovingShelves;

namespace Wobbletown.Players;

/// <summary>Looks at the food in the shopper's thought bubble and drags the same food off a shelf onto the shopper.</summary>
public sealed class MovingShelvesPlayer : Player
{
    /// <summary>A food is picked only well inside the shelves, where it shows whole.</summary>
    private const float ShelfLeft = 2.4f,
        ShelfRight = 8.6f;

    public override string Scene => SceneManagerMovingShelves.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var bubble = scene.Roots.FirstOrDefault(n => n.Name == "bubble");
        if (bubble is not { ActiveInHierarchy: true })
            return false;
        var wish = bubble
            .GetAllInChildren<SpriteRenderer>()
            .FirstOrDefault(r => r.Node.Name.StartsWith("thoughtFood"));
        if (wish?.sprite is not { } wanted)
            return false;
        if (bubble.FindDeep("tick") is { ActiveInHierarchy: true })
            return false;
        var shopper = scene.FindAll<MovingShelvesDrop>().FirstOrDefault()?.Node;
        if (shopper == null)
            return false;
        var food = scene
            .FindAll<MovingShelvesDrag>()
            .Where(f =>
                Touchable(f.Node)
                && f.spriteRenderer.sprite == wanted
                && f.Node.Position.X is > ShelfLeft and < ShelfRight
            )
            .OrderBy(f => f.Node.Position.X)
            .FirstOrDefault();
        if (food == null)
            return false;
        var middle = shopper.Get<Collider>()!.bounds.Center;
        var target = Finger.ToScreen(middle);
        var from = OnScreen(food.Node);
        run.Finger.Drag([from, (from + target) / 2, target], 0.5f);
        return true;
    }
}
