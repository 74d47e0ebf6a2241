using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles;

/// <summary>The car games' picker tiles: a kit car, clean, small and flat enough to stand on a tile's picture.</summary>
public static class CarTiles
{
    /// <summary>
    /// A clean kit car at <paramref name="at"/>, <paramref name="scale"/> times its size, its
    /// paint at a tile's few texels, its drawing orders squeezed into the tile's few.
    /// </summary>
    public static CarBody Car(CarModel model, Vector2 at, float scale)
    {
        var car = CarKit.Build(model, 100);
        car.Root.LocalPosition = new(at, 0);
        car.Root.LocalScale = new(scale, scale, 1);
        foreach (var sprite in car.Root.GetAllInChildren<SpriteRenderer>())
            sprite.sortingOrder = sprite.sortingOrder / 100 + 2;
        car.Dirt.Node.Hide();
        foreach (var mud in car.Muds)
            mud.Node.Hide();
        return car;
    }
}
