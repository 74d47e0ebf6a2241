namespace Wobbletown.Games.Colouring.SpookyColoringPad;

/// <summary>
/// The colour a swatch paints, when it is not the colour its picture shows: a night-time swatch
/// can look deep and moody on the shelf and still paint a bright colour a child can see.
/// </summary>
public sealed class ColorCode : Behaviour
{
    public Color Color = Color.white;
}
