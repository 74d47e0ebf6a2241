using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles;

/// <summary>A kit car as a small flat picture on a tile or a button: clean, with nothing to touch, drawn in one band of orders.</summary>
public static class CarPicture
{
    /// <summary>
    /// The car at <paramref name="at"/> and <paramref name="scale"/>, its parts' orders squeezed
    /// into the few just above <paramref name="order"/>, so that it lies on whatever it is put on.
    /// </summary>
    public static Node Flat(CarModel model, int wheelId, Vector3 at, float scale, int order)
    {
        var car = CarKit.Build(model, 200, wheelId);
        car.Outline.enabled = false;
        car.Root.LocalPosition = at;
        car.Root.LocalScale = new(scale, scale, 1);
        foreach (var r in car.Root.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.sortingOrder = order + r.sortingOrder / 1000;
        return car.Root;
    }
}
