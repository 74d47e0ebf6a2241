using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// A car of the dash, wearing the look the child gave it in the workshop: it reads the saved
/// look before its first frame and never writes one. The dash's prop list is numbered as the
/// look files number props, so its entry 0 is never used. The car that comes from the workshop
/// moves to the picked layer once its look is read, hidden parts and all.
/// </summary>
public sealed class CarBodyManagerCarDash : CarLookBody
{
    /// <summary>Set for the car that comes from the workshop: its look loading ends by moving it to the picked layer.</summary>
    public bool setBodyLayer;

    public const string PickedLayer = "MenuObject";

    public SceneManagerCarDash? cardashObj;

    protected override ICarDressing? Dressing => cardashObj ?? SceneManagerCarDash.instance;

    protected override void OnStart()
    {
        cardashObj = SceneManagerCarDash.instance;
        LoadCarData(pathNormal);
    }

    protected override void LookLoaded()
    {
        if (!setBodyLayer)
            return;
        setBodyLayer = false;
        SetAllBodyPartsLayer(PickedLayer, includeInactive: true);
    }
}
