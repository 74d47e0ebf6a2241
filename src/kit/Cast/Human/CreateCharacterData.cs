namespace Wobbletown.Kit;

/// <summary>What an outfit puts on one part: the picture of the human file and its colour.</summary>
/// <param name="Group">The group of <see cref="Humans.File"/> shown, or null to leave the part bare (no cap).</param>
/// <param name="Tint">The colour over the white picture; null takes the skin's tone, as a bare arm does.</param>
public readonly record struct OutfitPiece(string? Group, Color? Tint = null);

/// <summary>
/// One outfit of the human rig: a piece for each of the sixteen parts, and what the sunglasses
/// socket holds, if anything. Outfits are data: a game picks them by name from <see cref="HumanOutfits"/>.
/// </summary>
public sealed class CreateCharacterData
{
    private readonly OutfitPiece[] pieces = new OutfitPiece[HumanParts.All.Length];

    public required string Name { get; init; }

    /// <summary>A group of the human file worn over the eyes (sunglasses, a robber's mask), or none.</summary>
    public string? Sunglasses { get; init; }

    public OutfitPiece this[HumanPart part]
    {
        get => pieces[(int)part];
        init => pieces[(int)part] = value;
    }

    /// <summary>
    /// An outfit of the usual cut: a shirt with its sleeves (short sleeves leave the forearms
    /// bare), trousers or shorts, shoes, a hair style and colour, and a cap or none.
    /// </summary>
    public static CreateCharacterData Of(
        string name,
        Color shirt,
        Color pant,
        Color shoes,
        Color hair,
        bool longHair = false,
        bool longSleeves = true,
        bool shorts = false,
        Color? cap = null,
        string? sunglasses = null
    ) =>
        new()
        {
            Name = name,
            Sunglasses = sunglasses,
            [HumanPart.shirt] = new("shirt", shirt),
            [HumanPart.shirtUpperLeftHand] = new("shirtUpperLeftHand", shirt),
            [HumanPart.shirtUpperRightHand] = new("shirtUpperRightHand", shirt),
            [HumanPart.shirtLowerLeftHand] = new("shirtLowerLeftHand", longSleeves ? shirt : null),
            [HumanPart.shirtLowerRightHand] = new("shirtLowerRightHand", longSleeves ? shirt : null),
            [HumanPart.rightHandWrist] = new("rightHandWrist"),
            [HumanPart.laftHandWrist] = new("laftHandWrist"),
            [HumanPart.pant] = new("pant", pant),
            [HumanPart.pantUpperLeftLeg] = new("pantUpperLeftLeg", pant),
            [HumanPart.pantUpperRightLeg] = new("pantUpperRightLeg", pant),
            [HumanPart.pantLowerLeftLeg] = new("pantLowerLeftLeg", shorts ? null : pant),
            [HumanPart.pantLowerRightLeg] = new("pantLowerRightLeg", shorts ? null : pant),
            [HumanPart.rightLegFoot] = new("rightLegFoot", shoes),
            [HumanPart.laftLegFoot] = new("laftLegFoot", shoes),
            [HumanPart.hair] = new(longHair ? "hair-long" : "hair-short", hair),
            [HumanPart.cap] = new(cap is null ? null : "cap", cap),
        };
}

/// <summary>The outfits of the human rig, by name; a game names the ones its people may wear.</summary>
public static class HumanOutfits
{
    private static readonly Color Brown = Color.Hex("#6B3F2A"),
        Black = Color.Hex("#3A2A3E"),
        Blond = Color.Hex("#F2C14E"),
        Ginger = Color.Hex("#D9703A"),
        Denim = Color.Hex("#3F6FB5"),
        Navy = Color.Hex("#33406E"),
        White = Color.Hex("#FFFFFF");

    public static readonly IReadOnlyList<CreateCharacterData> All =
    [
        CreateCharacterData.Of(
            "school_red",
            Color.Hex("#FF5A52"),
            Navy,
            Color.Hex("#4A3A5C"),
            Brown,
            cap: Color.Hex("#FFD23D")
        ),
        CreateCharacterData.Of(
            "school_blue",
            Color.Hex("#2FB4FF"),
            Color.Hex("#5B6CE0"),
            Color.Hex("#FF8A3D"),
            Black,
            longSleeves: false,
            shorts: true
        ),
        CreateCharacterData.Of(
            "summer_yellow",
            Color.Hex("#FFD23D"),
            Color.Hex("#2FBF62"),
            Color.Hex("#FF5A52"),
            Blond,
            longHair: true,
            longSleeves: false,
            shorts: true
        ),
        CreateCharacterData.Of(
            "summer_pink",
            Color.Hex("#FF8FD0"),
            Denim,
            White,
            Ginger,
            longHair: true,
            longSleeves: false
        ),
        CreateCharacterData.Of(
            "park_green",
            Color.Hex("#2FBF62"),
            Color.Hex("#8D5BD6"),
            Color.Hex("#2FB4FF"),
            Blond,
            cap: Color.Hex("#FF5A52"),
            longSleeves: false,
            shorts: true
        ),
        CreateCharacterData.Of(
            "robber",
            Color.Hex("#5A4A6E"),
            Color.Hex("#3A2A3E"),
            Color.Hex("#3A2A3E"),
            Black,
            cap: Color.Hex("#3A2A3E"),
            sunglasses: "eye-mask"
        ),
    ];

    /// <summary>The outfit of that name; an unknown name is an error that names it.</summary>
    public static CreateCharacterData Find(string name) =>
        All.FirstOrDefault(o => o.Name == name)
        ?? throw new KeyNotFoundException($"The human rig has no outfit \"{name}\"");
}
