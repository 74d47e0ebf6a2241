/*
 * Keeps the shared list of props, each entry tying a name to a place on the rig and a picture.
 * Other code reads it through All and extends it through Add. The motions ask for props by these
 * names, such as pipeFlute or sleepz, so renaming an entry means changing the motion too.
 */
namespace Wobbletown.Kit;

/// <summary>The props and clothes every character of the shared rig carries, hidden until shown.</summary>
public static class Props
{
    /// <summary>
    /// Joined with a drawing's name after the #, giving for example cast/clothes.svg#shirt.
    /// </summary>
    private const string Clothes = "cast/clothes.svg#";
    private const string Own = "cast/props.svg#";

    /// <summary>
    /// One garment may take several entries: both sleeves carry the Garment shirt and both shoes
    /// the Garment shoes, which ties the pieces to one name.
    /// </summary>
    private static readonly List<CastProp> all =
    [
        new("shirt", "shirt", Clothes + "shirt", Tintable: true),
        new("sleeve-left", "arm-left", Clothes + "sleeve-left", Tintable: true, Garment: "shirt"),
        new("sleeve-right", "arm-right", Clothes + "sleeve-right", Tintable: true, Garment: "shirt"),
        new("hat", "hat", Clothes + "hat", Tintable: true),
        new("glasses", "glasses", Clothes + "glasses", Tintable: true),
        new("shoe-left", "shoe-left", Clothes + "shoe-left", Tintable: true, Garment: "shoes"),
        new("shoe-right", "shoe-right", Clothes + "shoe-right", Tintable: true, Garment: "shoes"),
        new("rollerBoard", "rig", "illustration:skateboard", 3.4f, new(0, 0.2f), -32f, Above: "shadow"),
        new("musicBuckets", "rig", "illustration:drum", 2.7f, new(0, 0.95f), Above: "body"),
        new("musicBottles", "mouth", Own + "music-bottle", Above: "arm-right"),
        new("musicNotes", "head", "illustration:musical-notes", 1.3f, new(2.3f, 1.3f)),
        new("sleepz", "head", "illustration:zzz", 1.3f, new(2.2f, 1.6f)),
        new("scubaLeftFoot", "shoe-left", Own + "flipper-left"),
        new("scubaRightFoot", "shoe-right", Own + "flipper-right"),
        new("nightCap", "hat", Own + "night-cap"),
        new("copter", "hat", Own + "copter"),
        new("scubaGear", "glasses", Own + "diving-mask"),
        new("chefHat", "hat", Own + "chef-hat"),
        new(
            "loudSpeaker",
            "hand-right",
            "illustration:microphone",
            1.4f,
            new(0, 0.35f),
            20f,
            Above: "arm-right"
        ),
        new("spoon1", "hand-right", "illustration:spoon", 1.2f, new(0.1f, 0.4f), 20f, Above: "arm-right"),
        new("spoon2", "hand-left", "illustration:spoon", 1.2f, new(-0.1f, 0.4f), -20f, Above: "arm-left"),
        new("wrench", "hand-right", "illustration:wrench", 1.3f, new(0.2f, 0.35f), Above: "arm-right"),
        new("pipeFlute", "mouth", "illustration:flute", 2.2f, new(0.9f, -0.5f), -35f, Above: "arm-right"),
        new("basketFull", "hand-left", "illustration:basket", 1.8f, new(-0.2f, -0.3f), Above: "arm-left"),
        new(
            "fishingGame",
            "hand-right",
            "illustration:fishing-pole",
            2.6f,
            new(0.6f, 0.9f),
            Above: "arm-right"
        ),
    ];

    /// <summary>
    /// Hands out the live list under a read-only type, so a prop added later shows through a
    /// reference taken earlier. Do not call Add while looping over it, since a List throws when it
    /// changes during enumeration.
    /// </summary>
    public static IReadOnlyList<CastProp> All => all;

    /// <summary>Adds a prop that every rig built from now on carries; a prop of the same name is replaced.</summary>
    public static void Add(CastProp prop)
    {
        // Removing first keeps an added name from standing twice; the replacement goes to the end
        // of the list, not to the old place. Names are compared with case.
        all.RemoveAll(p => p.Name == prop.Name);
        all.Add(prop);
    }
}
