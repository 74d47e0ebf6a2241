/*
 * Each call to Act makes at most one drag: it takes the first animal that is touchable, undropped
 * and still, and pairs it with a horse by colour. ClearPoint then picks where on that horse to let
 * go. An animal without a match or a clear point is passed over for the next, and false means no
 * drag was made.
 */
using Wobbletown.Games.Learning.MerryGoRound;

namespace Wobbletown.Players;

/// <summary>Drags the waiting animal onto the free horse of its shirt's colour.</summary>
public sealed class MerryGoRoundPlayer : Player
{
    public override string Scene => SceneManagerMarryGoRound.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var horses = scene.FindAll<MarryGoRoundDrop>();
        foreach (var animal in scene.FindAll<MarryGoRoundDrag>())
        {
            if (
                !Touchable(animal.Node)
                || animal.isDropped
                || animal.isMoving
                || Tweens.IsTweening(animal.Node)
            )
                continue;
            // An enabled box collider marks a horse as free, and the colours must be exactly
            // equal.
            var horse = horses.Find(h =>
                h.Node.Get<BoxCollider>() is { enabled: true }
                && h.horseColor.color.Equals(animal.shirtColor.color)
            );
            if (horse is null || ClearPoint(horse) is not { } point)
                continue;
            var from = OnScreen(animal.Node);
            var to = Finger.ToScreen(point);
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }

    /// <summary>A point of the horse where no other horse stands in front of it, or null.</summary>
    public static Vector2? ClearPoint(MarryGoRoundDrop horse)
    {
        var bounds = horse.Node.Get<BoxCollider>()!.bounds;
        for (int i = 0; i < 9; i++)
        {
            // The nine samples form a 3 by 3 grid, 0.3 of the size apart: i = 0 is the lower left,
            // i = 4 the centre.
            var at =
                bounds.Center
                + new Vector2((i % 3 - 1) * 0.3f * bounds.Size.X, (i / 3 - 1) * 0.3f * bounds.Size.Y);
            var first = Physics
                .OverlapPointAll(at)
                .Select(c => c.Node.Get<MarryGoRoundDrop>())
                .FirstOrDefault(d => d is not null);
            if (first == horse)
                return at;
        }
        return null;
    }
}
