using Wobbletown.Games.Learning.FishToBoatByColor;

namespace Wobbletown.Players;

/// <summary>Picks a swimming fish that an open boat of its colour is waiting for, and drags it aboard.</summary>
public sealed class FishToBoatByColorPlayer : Player
{
    /// <summary>A fish this far in from the screen's sides can be reached.</summary>
    private const float Reach = 8.4f;

    public override string Scene => SceneManagerSceneToBoatByColor.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var boats = scene.FindAll<Boat>().Where(b => Touchable(b.Node)).ToList();
        foreach (var fish in scene.FindAll<FishToBoatDrag>())
        {
            if (!Touchable(fish.Node) || fish.isDropped || MathF.Abs(fish.Node.Position.X) > Reach)
                continue;
            // A boat's middle, where its fisher stands, lies well inside its collider.
            if (boats.Find(b => b.color == fish.color) is not { } boat)
                continue;
            DragOnto(run, fish.Node, boat.Node);
            return true;
        }
        return false;
    }
}
