namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>
/// Where the laundry goes in the room, as the scene lays it out: each number stands once, in the
/// scene, and the garments read it from here.
/// </summary>
/// <param name="PortholeY">The height of the machines' portholes, where garments and scoops go in.</param>
/// <param name="InDrumScale">The size a garment shrinks to on its way in, to pass through the porthole.</param>
/// <param name="OverLineY">The height a washed garment rises to, over the line, before it is hung.</param>
/// <param name="LineY">The height of the shapes on the line, where a washed garment hangs.</param>
/// <param name="HungScale">The size of a garment hung on the line, that of its shape.</param>
/// <param name="DropFromY">The height over the room from which every piece of laundry drops into its place.</param>
public sealed record LaundrySpots(
    float PortholeY,
    float InDrumScale,
    float OverLineY,
    float LineY,
    float HungScale,
    float DropFromY
);
