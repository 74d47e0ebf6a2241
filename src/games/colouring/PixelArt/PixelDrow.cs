namespace Wobbletown.Games.Colouring.PixelArt;

/// <summary>A cell of the easel's picture: touched, it takes the paint in hand.</summary>
public sealed class PixelDrow : PixelCell
{
    protected override void Paint(int index) => SceneManagerPixelArt.instance?.ChangeColorWork(index);
}
