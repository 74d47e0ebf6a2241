namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The dash's node layers: the backdrop, drawn by its own camera; the driven car, which meets
/// only the road; the garages and roadside friends, which it drives past; and the knocked
/// things, which fall through it to the ground.
/// </summary>
public static class CarDashLayers
{
    public const int Backdrop = 8,
        Car = 9,
        Knocked = 10,
        Scenery = 11;

    /// <summary>Names the layers, so that the scene's things can be put on them by name.</summary>
    public static void Define()
    {
        Layers.Define(Backdrop, "Backdrop");
        Layers.Define(Car, "Car");
        Layers.Define(Knocked, FloatObjects.KnockedLayer);
        Layers.Define(Scenery, "Scenery");
    }

    /// <summary>The car meets the road and the things on it, on the default layer, and nothing else.</summary>
    public static void Set()
    {
        Define();
        for (int layer = 0; layer < 32; layer++)
            if (layer != Layers.Default && layer != Car)
                Physics.IgnoreLayerCollision(Car, layer);
    }
}
