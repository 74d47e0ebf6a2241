using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Kit.Cars;

namespace Wobbletown.Players.Vehicles;

/// <summary>A car of the kit wearing a look body, for the scenes that tests build around one car.</summary>
public static class KitCarBody
{
    /// <summary>
    /// Builds car <paramref name="model"/> with a look body of kind <typeparamref name="T"/> on its
    /// root; its colour layer's painter starts on, or waits off as a picked car's does until its
    /// first station.
    /// </summary>
    public static T Dress<T>(CarModel model, bool painterOn, out CarBody parts)
        where T : CarLookBody, new()
    {
        parts = CarKit.Build(model);
        var painter = new PaintManagerCarDecoration { Enabled = painterOn };
        parts.Paint.Node.Components.Add(painter);
        var body = new T
        {
            carId = model.carId,
            coloringArea = painter,
            carWheels = [.. parts.WheelFaces],
            carPropsHolder = parts.PropsHolder,
            StickerParent = parts.StickerParent,
        };
        parts.Root.Components.Add(body);
        return body;
    }
}
