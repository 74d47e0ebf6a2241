namespace Wobbletown.Shell;

/// <summary>The game pickers, by the scene name each one has.</summary>
public static class Pickers
{
    /// <summary>The numbered learning games, 1 to 31.</summary>
    public const string Vehicle = "0_SubMenuVehicle";
}
