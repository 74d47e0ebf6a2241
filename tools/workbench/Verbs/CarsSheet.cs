/*
 * Yields a camera, then one dressed root for each catalogue car that can be built. All is an
 * iterator, so a car is built only when the caller asks for the next node. Place, wheel, prop,
 * stickers and mud follow from the car's id and garage, with nothing random.
 */
using Wobbletown.Kit;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Workbench;

/// <summary>
/// The kit's cars on one sheet, three garages in three rows, each car dressed another way (its
/// wheel, a roof prop, two stickers), and the middle one of each row muddy as it comes to the wash.
/// </summary>
internal static class CarsSheet
{
    public static IEnumerable<Node> All()
    {
        yield return new Node("camera")
        {
            Tag = "MainCamera",
            LocalPosition = new Vector3(0, 0, -10),
            Components =
            {
                new Camera { orthographicSize = 5f, backgroundColor = Color.Hex("#DDF3FF") },
            },
        };
        foreach (var model in CarCatalogue.Cars)
        {
            // Ids 3, 4 and 5 land in columns 0, 1 and 2; the row is the garage's numeric value.
            int column = model.carId % 3,
                row = (int)model.Garage;
            CarBody car;
            // C# forbids a yield inside a try that has a catch, so only the build is guarded.
            try
            {
                car = CarKit.Build(model, wheelId: model.carId % CarCatalogue.WheelCount);
            }
            catch (PictureNotFoundException)
            {
                // A car with a missing picture leaves its cell empty; the others keep their
                // places.
                continue;
            }
            car.Root.LocalPosition = new Vector3(-5.6f + column * 5.6f, 2.3f - row * 3.3f, 0);
            car.Root.LocalScale = new Vector3(0.62f, 0.62f, 1);
            bool muddy = column == 1;
            car.Dirt.Node.SetActive(muddy);
            foreach (var mud in car.Muds)
                mud.Node.SetActive(muddy);
            var prop = CarCatalogue.Props[model.carId % CarCatalogue.Props.Count];
            car.PropsHolder.Children.Add(
                new Node("prop")
                {
                    LocalPosition = new Vector3(0, 0.45f, 0),
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration(prop, 1f),
                            sortingOrder = CarKit.OverlayOrder + 1,
                        },
                    },
                }
            );
            // Garage 1, column 2 takes stickers 4 and 5 counted from the start of page 1. Unlike
            // the props, this index does not wrap, so the list must reach that far.
            int first = (int)model.Garage * CarCatalogue.StickersAPage + column * 2;
            for (int i = 0; i < 2; i++)
                car.StickerParent.Children.Add(
                    new Node("sticker")
                    {
                        LocalPosition = new Vector3(-0.9f + i * 1.5f, -0.5f + i * 0.3f, 0),
                        Components =
                        {
                            new SpriteRenderer
                            {
                                sprite = Art.Illustration(CarCatalogue.Stickers[first + i], 0.9f),
                                sortingOrder = CarKit.FirstSticker + i,
                                maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                            },
                        },
                    }
                );
            yield return car.Root;
        }
    }
}
