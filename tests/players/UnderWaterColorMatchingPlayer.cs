/*
 * Pairs fish with active divers by colour and makes at most one drag per call, for the first fish
 * that is touchable, at rest and not yet dropped.
 */
using Wobbletown.Games.Learning.UnderWaterColorMatching;

namespace Wobbletown.Players;

/// <summary>Drags each fish of a diver's colour into that diver's net; the other fish are left to swim.</summary>
public sealed class UnderWaterColorMatchingPlayer : Player
{
    public override string Scene => SceneManagerUnderWaterColorMatching.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var divers = scene
            .FindAll<UnderWaterColorMatchingDrop>()
            .Where(d => d.Node.ActiveInHierarchy)
            .ToList();
        foreach (var fish in scene.FindAll<UnderWaterColorMatchingDrag>())
        {
            if (!Touchable(fish.Node) || fish.isDropped || Tweens.IsTweening(fish.Node))
                continue;
            var diver = divers.Find(d => d.color.Equals(fish.color));
            // A fish with no diver of its colour and a diver without a box collider both end here,
            // and the next fish is tried.
            if (diver?.Node.Get<BoxCollider>() is not { } box)
                continue;
            var from = OnScreen(fish.Node);
            // The drag ends at the centre of the collider, which may lie away from the diver's own
            // position.
            var to = Finger.ToScreen(box.bounds.Center);
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }
}
