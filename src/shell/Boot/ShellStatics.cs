namespace Wobbletown.Shell;

/// <summary>The shell's app-wide state, cleared so that a second app can start in the same process.</summary>
public static class ShellStatics
{
    public static void Reset()
    {
        GameManager.ResetStatics();
        DataHelper.ResetStatics();
        PanelBack.ResetStatics();
        SoundManager.ResetStatics();
        LocalizationManager.ResetStatics();
        MoveObject.ResetStatics();
        DownloadStatics.Reset();
        RoadStatics.Reset();
        Catalogue.Clear();
        ShellApp.ShellScenes.Clear();
        ScreenCover.shown = false;
    }
}
