namespace Wobbletown.Shell;

/// <summary>
/// The app's persistent node: the managers that every scene relies on, with the sound tables
/// filled from the kit. It lives in the first scene and survives every load.
/// </summary>
public static class Persistent
{
    /// <summary>
    /// Drawing layers, back to front: scenes, characters, what a child has picked up to work on
    /// (a car taken out of its garage), then the interface.
    /// </summary>
    public static readonly string[] SortingLayerOrder = ["Default", "Character", "MenuObject", "UI"];

    public static Node Managers()
    {
        SortingLayers.SetOrder(SortingLayerOrder);
        return new Node("Managers")
        {
            Components =
            {
                new GameManager { particleEffect = Effects.RightMove() },
                Sound(),
                new AdManager(),
                new FirebaseManager(),
                new LocalizationManager(),
                new DownloadRewardAssetsAndScene(),
                new ShareManager(),
                new RateAndReview(),
            },
        };
    }

    private static SoundManager Sound() =>
        new()
        {
            buttonSound = [.. Enumerable.Range(0, SoundBank.ButtonCount).Select(SoundBank.Button)],
            sfxSound = [.. Enumerable.Range(0, SoundBank.EffectCount).Select(SoundBank.Effect)],
            bgMusicMainGames = [.. Enumerable.Range(0, SoundBank.TuneCount).Select(SoundBank.Tune)],
            bgMusicMiniGames = [.. Enumerable.Range(0, SoundBank.BonusTuneCount).Select(SoundBank.BonusTune)],
            mainMenuBGClip = SoundBank.Tune(SoundManager.MenuMusic),
            defaultButtonSound = SoundBank.Button(ButtonSound.SoftClick),
        };
}
