using Wobbletown.Games.Learning.ShapeBilder;

namespace Wobbletown.Players;

/// <summary>Taps a level's card, then drags each piece onto the part outlined in its colour.</summary>
public sealed class ShapeBilderPlayer : Player
{
    /// <summary>A card is tapped once the row has come to rest on the screen.</summary>
    private const float OnScreenX = 8f;

    public override string Scene => SceneManagerShapeBuilder.SceneName;

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        var cards = scene
            .FindAll<ShapeBuilderLevelSelector>()
            .Where(c =>
                Touchable(c.Node)
                && MathF.Abs(c.Node.Position.X) < OnScreenX
                && !Tweens.IsTweening(c.Node.Parent!)
            )
            .ToList();
        if (cards.Count > 0)
        {
            // Which level is played varies with the moment, so that runs differ.
            var card = cards[(int)(run.Test.Runtime.StepIndex / 7 % cards.Count)];
            run.Finger.Tap(OnScreen(card.Node));
            return true;
        }
        var parts = scene
            .FindAll<DropItemForShapeBuild>()
            .Where(p => Touchable(p.Node) && p.colorDefiningObject.Node.ActiveInHierarchy)
            .ToList();
        foreach (var piece in scene.FindAll<DragItemForShapeBuild>())
        {
            if (!Touchable(piece.Node) || piece.isDropped || piece.isMoving || Tweens.IsTweening(piece.Node))
                continue;
            var part = parts.Find(p => p.color == piece.color);
            if (part is null)
                continue;
            var from = OnScreen(piece.Node);
            var to = Finger.ToScreen(part.Node.Get<Collider>()!.bounds.Center);
            run.Finger.Drag([from, (from + to) / 2, to], 0.5f);
            return true;
        }
        return false;
    }
}
