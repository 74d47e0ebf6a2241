namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>
/// What the workshop hands the car dash when it opens it with the decorated car: the car's id,
/// the garage it came from, and that the dash is entered from the workshop.
/// </summary>
public static class CarDashHandOver
{
    public static int selectedCarId;
    public static int selectedGarageId;
    public static bool isLoadingFromCardecoration;
}
