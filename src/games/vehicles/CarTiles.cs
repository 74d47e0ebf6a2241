using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles;

/// <summary>The car games' picker tiles and button pictures: a kit car, clean, small and flat enough to stand on a tile's picture.</summary>
public static class CarTiles
{
    /// <summary>
    /// A clean kit car at <paramref name="at"/>, <paramref name="scale"/> times its size, wearing
    /// wheel <paramref name="wheelId"/>, its paint at a tile's few texels, its drawing orders
    /// squeezed into the few just above <paramref name="order"/> so that it lies on whatever it
    /// is put on; it has nothing to touch.
    /// </summary>
    public static CarBody Car(CarModel model, Vector2 at, float scale, int wheelId = 0, int order = 2)
    {
        var car = CarKit.Build(model, 100, wheelId);
        car.Outline.enabled = false;
        car.Root.LocalPosition = new(at, 0);
        car.Root.LocalScale = new(scale, scale, 1);
        foreach (var sprite in car.Root.GetAllInChildren<SpriteRenderer>())
            sprite.sortingOrder = sprite.sortingOrder / 100 + order;
        car.Dirt.Node.Hide();
        foreach (var mud in car.Muds)
            mud.Node.Hide();
        return car;
    }
}
