using Wobbletown.Games.Vehicles.CarPixelArt;

namespace Wobbletown.Players;

/// <summary>
/// Paints the car's pictures back: once the cart has risen, the paint that the first missing
/// tile wants, then one stroke across the tiles joined to it that want the same paint, as the
/// pixel-art player does; the game is over when its end panel shows.
/// </summary>
public sealed class CarPixelArtPlayer : Player
{
    public override string Scene => CarSceneManagerPixelArt.SceneName;

    public override string? EndScene => null;

    public override bool Finished(AppRun run) => EndPanelShown();

    public override bool Act(AppRun run) =>
        CarSceneManagerPixelArt.instance is { mainLayout: { } board } game
        && PixelArtPlayer.PaintNext(run, game, board);
}
