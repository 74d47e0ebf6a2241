namespace Wobbletown.Games.Colouring;

/// <summary>
/// The art studio's games: the colouring pads, each with its painter, tools, stickers and the
/// picture gallery that all of them share, in the studio picker's order (a game's place is its
/// line here).
/// </summary>
public static class ColouringGames
{
    public static IEnumerable<GameEntry> All =>
        [
            ColoringPad.ColoringPadScene.Entry,
            TapTapColoring.TapTapColoringScene.Entry,
            ColorFill.ColorFillScene.Entry,
            PixelArt.PixelArtScene.Entry,
            SpookyColoringPad.SpookyColoringPadScene.Entry,
            GlowColoring.GlowColoringScene.Entry,
            Printables.PrintablesScene.Entry,
        ];
}
