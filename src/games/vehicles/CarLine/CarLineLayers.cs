namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// The line game's node layers: the cars, which meet the ground, the roads, the flags and the
/// water, and never each other; and the water, which only a car meets, so a road drawn above it
/// stays dry.
/// </summary>
public static class CarLineLayers
{
    public const int Car = 9,
        Water = 4;

    /// <summary>What a stroke may not come near: a car (it would throw it) and the water.</summary>
    public const int CantDrawOver = (1 << Car) | (1 << Water);

    public static void Set()
    {
        Layers.Define(Car, "Car");
        for (int layer = 0; layer < 32; layer++)
            Physics.IgnoreLayerCollision(Car, layer, layer is not (Layers.Default or Water));
        for (int layer = 0; layer < 32; layer++)
            Physics.IgnoreLayerCollision(Water, layer, layer != Car);
    }
}
