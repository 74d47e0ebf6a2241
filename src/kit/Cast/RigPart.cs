namespace Wobbletown.Kit;

/// <summary>The moving parts of the shared rig, by the names of their groups and nodes.</summary>
public enum RigPart
{
    Hips,
    Body,
    Head,
    ArmLeft,
    ArmRight,
    LegLeft,
    LegRight,
    EarLeft,
    EarRight,
    Tail,
    Eyes,
    Mouth,
}

internal static class RigParts
{
    public static readonly string[] Names =
    [
        "hips",
        "body",
        "head",
        "arm-left",
        "arm-right",
        "leg-left",
        "leg-right",
        "ear-left",
        "ear-right",
        "tail",
        "eyes",
        "mouth",
    ];

    public static readonly RigPart[] All = Enum.GetValues<RigPart>();

    public static string NameOf(this RigPart part) => Names[(int)part];
}
