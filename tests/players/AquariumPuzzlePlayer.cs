using Wobbletown.Games.Learning.AquariumPuzzle;

namespace Wobbletown.Players;

/// <summary>Drags each piece into the fish that shows its picture with a hole of its shape.</summary>
public sealed class AquariumPuzzlePlayer : Player
{
    public override string Scene => SceneManagerAquariumPuzzle.SceneName;

    public override bool Act(AppRun run)
    {
        var holes = Scenes.Active!.FindAll<AquariumDrop>();
        foreach (var piece in Scenes.Active!.FindAll<AquariumDrag>())
        {
            if (!Touchable(piece.Node) || piece.isMoving || Tweens.IsTweening(piece.Node))
                continue;
            var hole = holes.Find(h => Fits(piece, h));
            if (hole is null)
                continue;
            DragOnto(run, piece.Node, hole.Node);
            return true;
        }
        return false;
    }

    /// <summary>The hole is open, in the bowl at rest, and shows the piece's fish cut in the piece's shape.</summary>
    private static bool Fits(AquariumDrag piece, AquariumDrop hole) =>
        hole.Node.Child(0).ActiveSelf
        && hole.Node.Parent is { } bowl
        && !Tweens.IsTweening(bowl)
        && hole.Node.Get<SpriteRenderer>() is { enabled: true } fish
        && fish.sprite == piece.Node.Get<SpriteRenderer>()!.sprite
        && hole.Node.Child(0).Get<SpriteMask>()!.sprite == piece.spriteMask.Get<SpriteMask>()!.sprite;
}
