namespace Wobbletown.Kit.Cars;

/// <summary>The three garages a car stands in, and the kind of road it drives.</summary>
public enum CarGarage
{
    Skull = 0,
    Monster = 1,
    Normal = 2,
}

/// <summary>One car body of the kit: its id names its look files, so it never changes.</summary>
/// <param name="carId">The car's id, for good.</param>
/// <param name="Name">Its picture's name under cars/.</param>
public sealed record CarModel(int carId, string Name, CarGarage Garage)
{
    /// <summary>The car's picture file.</summary>
    public string File => $"cars/{Name}.svg";

    /// <summary>A group of the car's picture.</summary>
    public string Group(string id) => $"{File}#{id}";
}

/// <summary>
/// Every car of the car games and what dresses them: the nine bodies, three to a garage, the
/// paint colours, glitters and patterns, the wheels, the roof props and the stickers. Ids and
/// orders are the look files' numbers and stay as they are; new entries go at the ends.
/// </summary>
public static class CarCatalogue
{
    public static readonly IReadOnlyList<CarModel> Cars =
    [
        new(0, "skull-rod", CarGarage.Skull),
        new(1, "pumpkin-buggy", CarGarage.Skull),
        new(2, "ghost-van", CarGarage.Skull),
        new(3, "monster-truck", CarGarage.Monster),
        new(4, "dino-crusher", CarGarage.Monster),
        new(5, "big-foot", CarGarage.Monster),
        new(6, "bubble-car", CarGarage.Normal),
        new(7, "sport-car", CarGarage.Normal),
        new(8, "family-van", CarGarage.Normal),
    ];

    /// <summary>The cars of one garage, in their row's order.</summary>
    public static IEnumerable<CarModel> InGarage(CarGarage garage) => Cars.Where(c => c.Garage == garage);

    /// <summary>The car of an id, or none for an id the kit does not have.</summary>
    public static CarModel? Find(int carId) => Cars.FirstOrDefault(c => c.carId == carId);

    /// <summary>The paint colours, in their buttons' order.</summary>
    public static readonly IReadOnlyList<Color> Colours =
    [
        Hex(0xFF5A52),
        Hex(0xFF8A3D),
        Hex(0xFFD23D),
        Hex(0x9BE04A),
        Hex(0x2FBF62),
        Hex(0x2FD3C8),
        Hex(0x2FB4FF),
        Hex(0x5B6CE0),
        Hex(0x8D5BD6),
        Hex(0xFF8FD0),
        Hex(0xFFFFFF),
        Hex(0x4A3A5C),
    ];

    public const int GlitterCount = 10,
        PatternCount = 10,
        WheelCount = 8;

    /// <summary>The file of the wheels, and of the glitters and patterns.</summary>
    public const string WheelFile = "cars/wheels.svg",
        PatternFile = "cars/patterns.svg";

    /// <summary>A glitter's tile and the frame it is drawn over.</summary>
    public static (string Tile, string Frame) Glitter(int index) =>
        ($"{PatternFile}#glitter-{index}", $"{PatternFile}#cell-g{index}");

    /// <summary>A pattern's tile and the frame it is drawn over.</summary>
    public static (string Tile, string Frame) Pattern(int index) =>
        ($"{PatternFile}#pattern-{index}", $"{PatternFile}#cell-p{index}");

    /// <summary>A wheel: its paintable face, the hub drawn over it, and the frame of both.</summary>
    public static (string Face, string Hub, string Frame) Wheel(int index) =>
        ($"{WheelFile}#wheel-{index}", $"{WheelFile}#hub-{index}", $"{WheelFile}#cell-{index}");

    /// <summary>The roof props, from the illustration set: a look's prop k is entry k − 1.</summary>
    public static readonly IReadOnlyList<string> Props =
    [
        "police-car-light",
        "crown",
        "triangular-flag",
        "balloon",
        "satellite-antenna",
        "wrapped-gift",
    ];

    /// <summary>The stickers, from the illustration set: a page of eight for each garage, in garage order.</summary>
    public static readonly IReadOnlyList<string> Stickers =
    [
        // The spooky garage's: friendly night things.
        "ghost",
        "jack-o-lantern",
        "bat",
        "skull",
        "spider",
        "crescent-moon",
        "fire",
        "spider-web",
        // The monster trucks': big and loud.
        "alien-monster",
        "dragon-face",
        "tiger-face",
        "shark",
        "paw-prints",
        "high-voltage",
        "collision",
        "alien",
        // The town cars': bright and sweet.
        "star",
        "red-heart",
        "rainbow",
        "butterfly",
        "blossom",
        "sun-with-face",
        "glowing-star",
        "chequered-flag",
    ];

    public const int StickersAPage = 8;

    /// <summary>The sticker ids of a garage's page.</summary>
    public static IEnumerable<int> StickerPage(CarGarage garage) =>
        Enumerable.Range((int)garage * StickersAPage, StickersAPage);

    private static Color Hex(int rgb) =>
        new(((rgb >> 16) & 255) / 255f, ((rgb >> 8) & 255) / 255f, (rgb & 255) / 255f, 1f);
}
