using Wobbletown.Games.Common;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles;

/// <summary>The pieces the car games' stations hand to a kit car: a fill's swatch, a roof prop, the paint's spray.</summary>
public static class CarParts
{
    /// <summary>One tile of a glitter or a pattern at the painter's resolution, the texture a fill is tiled from.</summary>
    public static Sprite FillTile((string Tile, string Frame) tile) =>
        Art.Framed(
            tile.Tile,
            tile.Frame,
            (int)PaintManager.TexelsPerUnit,
            (int)PaintManager.TexelsPerUnit
        ).Sprite;

    /// <summary>A roof prop of the kit, standing on its holder's origin, drawn over the car's overlays.</summary>
    public static Node Prop(string name, float size, string layer = "Default") =>
        new(name)
        {
            LocalPosition = new(0, size / 2, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Illustration(name, size),
                    sortingLayerName = layer,
                    sortingOrder = CarKit.OverlayOrder + 50,
                },
            },
        };

    /// <summary>The little burst of drops that follows the brush while a body is painted; hidden until a stroke shows it.</summary>
    public static Node Spray(Sprite drop, float size, int order, string layer = "Default")
    {
        var spray = new Particles
        {
            sprite = drop,
            rateOverTime = 40f,
            lifetime = 0.5f,
            minSpeed = 0.6f,
            maxSpeed = 1.6f,
            spread = 180f,
            startSize = size,
            endSize = size / 5f,
            sortingOrder = order,
            sortingLayerName = layer,
        };
        var node = new Node("colorParticle") { Components = { spray } };
        node.Hide();
        return node;
    }
}
