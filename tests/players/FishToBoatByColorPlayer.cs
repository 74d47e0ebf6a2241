using Wobbletown.Games.Learning.FishToBoatByColor;

namespace Wobbletown.Players;

/// <summary>Picks a swimming fish that an open boat of its colour is waiting for, and drags it aboard.</summary>
public sealed class FishToBoatByColorPlayer : Player
{
    /// <summary>A fish this near the middle is in the open water, at its full size.</summary>
    private const float Reach = 6.2f;

    /// <summary>How far above a boat's middle its side is, well inside what the boat takes.</summary>
    private const float OverTheSide = 0.9f;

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
            // Let go just over the boat's side, as a fish is put into a boat.
            var from = OnScreen(fish.Node);
            var to = Finger.ToScreen(boat.Node.Position2D + new Vector2(0, OverTheSide));
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }
}
