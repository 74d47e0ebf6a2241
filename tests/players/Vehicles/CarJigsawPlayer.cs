using Wobbletown.Games.Vehicles.CarJigsaw;

namespace Wobbletown.Players;

/// <summary>
/// Puts the broken cars together: taps away every thing that hides a piece, then drags each
/// loose piece onto the place of its own number in the silhouette; the game is over when its end
/// panel shows.
/// </summary>
public sealed class CarJigsawPlayer : Player
{
    public override string Scene => SceneManagerCarJigsaw.SceneName;

    public override string? EndScene => null;

    public override bool Finished(AppRun run) => EndPanelShown();

    public override bool Act(AppRun run)
    {
        var scene = Scenes.Active!;
        if (scene.FindAll<CarjigsawTap>().FirstOrDefault(t => Touchable(t.Node)) is { } hider)
        {
            run.Finger.Tap(OnScreen(hider.Node));
            return true;
        }
        var places = scene.FindAll<CarJigsawDrop>().Where(p => Touchable(p.Node)).ToList();
        foreach (var piece in scene.FindAll<CarJigsawDrag>())
        {
            if (!Touchable(piece.Node) || Tweens.IsTweening(piece.Node))
                continue;
            if (places.Find(p => p.part_id == piece.part_id) is not { } place)
                continue;
            DragOnto(run, piece.Node, place.Node);
            return true;
        }
        return false;
    }
}
