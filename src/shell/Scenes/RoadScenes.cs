namespace Wobbletown.Shell;

/// <summary>
/// The shell's main road, by scene name: splash, title, home, the pickers and the end-of-game
/// scene. A picker is the learning one or any that a game of the catalogue stands in, each made
/// by the one picker builder, so that a part of the app gets its picker by naming it.
/// </summary>
public static class RoadScenes
{
    public static IEnumerable<KeyValuePair<string, SceneBuilder>> All =>
        [
            new(SplashScene.Name, SplashScene.Build),
            new(TitleScene.Name, TitleScene.Build),
            new(HomeScene.Name, HomeScene.Build),
            .. Catalogue
                .PickerNames.Prepend(Pickers.Learning)
                .Distinct()
                .Select(p => new KeyValuePair<string, SceneBuilder>(p, PickerScene.For(p))),
            new(EndGameScene.Name, EndGameScene.Build),
        ];
}
