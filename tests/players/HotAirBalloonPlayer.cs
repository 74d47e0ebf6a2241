using Wobbletown.Games.Learning.HotAirBalloon;

namespace Wobbletown.Players;

/// <summary>Counts each cloud's food and drags it to the balloon that shows as many stars.</summary>
public sealed class HotAirBalloonPlayer : Player
{
    public override string Scene => SceneManagerHotAirBaloon.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var balloons = scene.FindAll<DropHotAirBaloon>();
        foreach (var food in scene.FindAll<DragHotAirBaloon>())
        {
            if (!Touchable(food.Node) || food.isMoving || Tweens.IsTweening(food.Node))
                continue;
            var balloon = balloons.Find(b => Touchable(b.Node) && LitStars(b) == food.Node.ChildCount);
            if (balloon is null)
                continue;
            var target = balloon.Node.Get<Collider>()!.bounds.Center;
            run.Finger.Drag([OnScreen(food.Node), Finger.ToScreen(target)], 0.5f);
            return true;
        }
        return false;
    }

    /// <summary>The stars a child sees lit on a balloon: those shown and fully grown.</summary>
    private static int LitStars(DropHotAirBaloon balloon) =>
        balloon.Node.Find("stars")!.Children.Count(s => s.ActiveSelf && s.LocalScale.X >= 0.999f);
}
