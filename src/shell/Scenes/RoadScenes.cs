namespace Wobbletown.Shell;

/// <summary>The shell's main road, by scene name: splash, title, the pickers and the end-of-game scene.</summary>
public static class RoadScenes
{
    public static IEnumerable<KeyValuePair<string, SceneBuilder>> All =>
        [
            new(SplashScene.Name, SplashScene.Build),
            new(TitleScene.Name, TitleScene.Build),
            new(HomeScene.Name, HomeScene.Build),
            new(Pickers.Vehicle, PickerScene.For(Pickers.Vehicle)),
            new(EndGameScene.Name, EndGameScene.Build),
        ];
}
