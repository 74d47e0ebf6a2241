namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>How the road's things tell the driven car's parts apart by the collider that touches them.</summary>
public static class CarParts
{
    /// <summary>The car body's own outline: the collider on its sticker parent, or on the node of its look body.</summary>
    public static bool IsBody(Collider collider) =>
        collider.Node.Get<CarBodyManagerCarDash>() is not null
        || collider.Node.GetInParent<CarBodyManagerCarDash>() is { } car
            && car.StickerParent == collider.Node;

    /// <summary>The side sensor, which the finish and the switches let pass.</summary>
    public static bool IsSideSensor(Collider collider) =>
        collider.Node.Get<CheckSideObjectCollusion>() is not null;

    /// <summary>The car a collider belongs to: its controller on the collider's node or above it.</summary>
    public static CarControllerHillClimbing? Car(Collider collider) =>
        collider.Node.GetInParent<CarControllerHillClimbing>();
}

/// <summary>A car collider that takes boosts for its car.</summary>
public sealed class BoostReveiverCollider : Behaviour
{
    public CarControllerHillClimbing? parentObj;
}

/// <summary>A car collider that the finish and the switches ignore.</summary>
public sealed class CheckSideObjectCollusion : Behaviour { }
