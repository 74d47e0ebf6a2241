using Wobbletown.Games.Learning.CakeBaking;

namespace Wobbletown.Players;

/// <summary>
/// Bakes as a child who knows the bakery: pours each ingredient into the bowl of its size, puts
/// each bowl into the oven of its size, taps the ovens, puts a sticker on a cake, presses the
/// tick and feeds each cake to the animal of its size.
/// </summary>
public sealed class CakeBakingPlayer : Player
{
    public override string Scene => SceneManagerCakeBaking.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var targets = scene.FindAll<CakeBakingDrop>().Where(t => Touchable(t.Node)).ToList();
        var carried = scene
            .FindAll<CakeBakingDrag>()
            .Where(d => Touchable(d.Node) && !d.isDropped && !d.isMoving && !Tweens.IsTweening(d.Node))
            .ToList();
        return Tick(run, scene)
            || Decorate(run, scene)
            || Carry(run, carried, targets)
            || TapOven(run, targets);
    }

    private static Vector2 Centre(Node node) => Finger.ToScreen(node.Get<Collider>()!.bounds.Center);

    /// <summary>Once a sticker sits on a cake, the tick calls the animals.</summary>
    private static bool Tick(AppRun run, Scene scene)
    {
        var tick = scene.FindAll<ButtonClick>().FirstOrDefault();
        if (tick is null || !Touchable(tick.Node) || !scene.FindAll<Toppins>().Any(t => t.isDropped))
            return false;
        run.Finger.Tap(Centre(tick.Node));
        return true;
    }

    /// <summary>A tap on a topping makes a sticker under the finger, carried onto a cake top.</summary>
    private static bool Decorate(AppRun run, Scene scene)
    {
        if (scene.FindAll<Toppins>().Any(t => t.isDropped || t.Node.ActiveInHierarchy && t.isFirstTime))
            return false;
        var topping = scene
            .FindAll<TapOnDecorate>()
            .FirstOrDefault(t => t.item != null && Touchable(t.Node) && !Tweens.IsTweening(t.Node.Parent!));
        var top = CakeTop(scene);
        if (topping is null || top is null)
            return false;
        run.Finger.Drag([Centre(topping.Node), Centre(top)], 0.5f);
        return true;
    }

    private static Node? CakeTop(Scene scene) =>
        scene
            .FindAll<CakeBakingDrag>()
            .Where(c => c.IsCake && c.Node.ActiveInHierarchy && !Tweens.IsTweening(c.Node))
            .Select(c => c.Node.Find(Toppins.CakeTopName))
            .FirstOrDefault(t => t is not null);

    /// <summary>Carries an ingredient, a bowl or a cake onto the target of its own size.</summary>
    private static bool Carry(AppRun run, List<CakeBakingDrag> carried, List<CakeBakingDrop> targets)
    {
        foreach (var item in carried)
        {
            float size = item.IsBowl ? item.Node.LossyScale.X : item.Node.LocalScale.X;
            var target = targets.Find(t => t.scale == size && !t.isDropped && !Tweens.IsTweening(t.Node));
            if (target is null)
                continue;
            run.Finger.Drag([Centre(item.Node), Centre(target.Node)], 0.5f);
            return true;
        }
        return false;
    }

    private static bool TapOven(AppRun run, List<CakeBakingDrop> targets)
    {
        var oven = targets.Find(t => t.canTapOnOven || t.cakeAppearStatus);
        if (oven is null)
            return false;
        run.Finger.Tap(Centre(oven.Node));
        return true;
    }
}
