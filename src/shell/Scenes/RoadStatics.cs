namespace Wobbletown.Shell;

/// <summary>The main road's app-wide state, cleared for a fresh start of the shell in the same process.</summary>
internal static class RoadStatics
{
    public static void Reset()
    {
        SubMenuVehicle.instance = null;
        SceneManagerSubMenu.instance = null;
        SceneManagerMiniGames.instance = null;
        DoubleTapToBack.ResetStatics();
    }
}
