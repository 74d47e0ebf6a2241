namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>
/// The workshop's colour station as the car painter sees it: the pattern texels it paints in
/// the pattern mode, what follows the first painted texel, and the brush's clips and spray.
/// </summary>
public interface ICarColourStation
{
    /// <summary>The glitter or pattern chosen, one texel for each of the colour layer's, bottom row first.</summary>
    Color32[]? colorsData { get; }

    /// <summary>The brush clips: entry 1 for glitters and patterns, entry 2 for a colour.</summary>
    IReadOnlyList<AudioClip> audioClips { get; }

    /// <summary>A texel was painted: the hint asking to paint has done its work.</summary>
    void ColourPainted();

    /// <summary>Shows the colour spray in the pen's colour at a world point, hidden a second after the last call.</summary>
    void SprayAt(Color32 pen, Vector2 world);
}

/// <summary>The workshop's wash as the dirt painter sees it: the count of dust texels wiped, and the step it ends.</summary>
public interface ICarWash
{
    int checkDustCleanProcess { get; set; }

    void ActivateNextActivityButton();
}

/// <summary>The workshop as a car sees it: the car the child picked, which writes its looks.</summary>
public interface ICarWorkshop
{
    /// <summary>The picked car, asked to write its default look when its colour layer is first set up.</summary>
    CarLookBody? finalSelectedCar { get; }
}

/// <summary>A sticker on a car: its picture's number in the sticker list, which its car's look records.</summary>
public interface ICarSticker
{
    int id { get; }
}

/// <summary>The workshop's sticker station as a car sees it, when it puts the stickers of a saved look back.</summary>
public interface ICarStickerStation
{
    /// <summary>A sticker made again from a look: it takes its id, and the station's order counter stays ahead of it.</summary>
    void Remade(Node sticker, StickerData entry);

    /// <summary>Switches every sticker's collider on or off.</summary>
    void SetStickerCollider(bool on);
}

/// <summary>
/// The stations of the scene that is open, each set by its controller when it is made and
/// cleared when it goes; none in a scene without them (the car dash paints nothing, and dresses
/// its cars from its own lists).
/// </summary>
public static class CarStations
{
    public static ICarColourStation? Colour { get; set; }
    public static ICarWash? Wash { get; set; }
    public static ICarWorkshop? Workshop { get; set; }
    public static ICarDressing? Dressing { get; set; }
    public static ICarStickerStation? Stickers { get; set; }
}
