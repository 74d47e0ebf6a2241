namespace Wobbletown.Games.Vehicles.CarPixelArt;

/// <summary>A tile of the car's picture board: touched, it takes the paint in hand.</summary>
public sealed class CarPixelDrow : PixelCell
{
    protected override void Paint(int index) => CarSceneManagerPixelArt.instance?.ChangeColorWork(index);
}
