namespace Wobbletown.Shell;

/// <summary>The game pickers, by the scene name each one has.</summary>
public static class Pickers
{
    /// <summary>The numbered learning games, 1 to 31: the picker the title's Play opens.</summary>
    public const string Learning = "0_SubMenuVehicle";

    /// <summary>The art studio's colouring and painting games, which the home's studio opens.</summary>
    public const string Coloring = "0_SubMenuColoring";

    /// <summary>The garage's car games, which the home's garage opens.</summary>
    public const string Cars = "0_SubMenuCars";
}
