namespace Wobbletown.Kit;

/// <summary>
/// The human rig of a built person, on its first child beside the animator: the sixteen dressed
/// parts, the head's skin and eyes, and the sockets (sunglasses, the hand that holds, the top
/// where another stands). A copy works as the original does.
/// </summary>
public sealed class HumanRig : Behaviour
{
    internal SpriteRenderer?[] parts = new SpriteRenderer?[HumanParts.All.Length];
    internal SpriteRenderer[] skin = [];
    internal SpriteRenderer? irises;
    internal SpriteRenderer? sunglasses;
    internal Color skinTone = Color.white;

    /// <summary>The outfit worn, or none before the first.</summary>
    public CreateCharacterData? Outfit { get; private set; }

    /// <summary>The renderer of a dressed part.</summary>
    public SpriteRenderer Part(HumanPart part) => parts[(int)part]!;

    /// <summary>Where a held thing goes: the palm of the right hand.</summary>
    public Node Hand => Node.FindDeep(Humans.HandSocket)!;

    /// <summary>Where a person stacked on this one stands: the top of the head.</summary>
    public Node Stack => Node.FindDeep(Humans.StackSocket)!;

    /// <summary>The socket over the eyes.</summary>
    public Node Sunglasses => Node.FindDeep(Humans.SunglassesSocket)!;

    /// <summary>The soft shadow at the feet.</summary>
    public Node Shadow => Node.Child(0);

    /// <summary>The skin's tone, on the head and whatever the outfit leaves bare.</summary>
    public Color SkinTone
    {
        get => skinTone;
        set
        {
            skinTone = value;
            foreach (var r in skin)
                r.color = value;
            if (Outfit is { } outfit)
                Wear(outfit);
        }
    }

    /// <summary>The colour of the eyes' irises, inside the whites.</summary>
    public Color EyeColour
    {
        get => irises?.color ?? Color.white;
        set
        {
            if (irises is not null)
                irises.color = value;
        }
    }

    /// <summary>Puts on an outfit of <see cref="HumanOutfits"/> by name; an unknown name is an error.</summary>
    public void Wear(string outfit) => Wear(HumanOutfits.Find(outfit));

    /// <summary>Dresses every part in the outfit's piece: its picture and colour, or bare skin.</summary>
    public void Wear(CreateCharacterData outfit)
    {
        Outfit = outfit;
        foreach (var part in HumanParts.All)
        {
            var renderer = Part(part);
            var piece = outfit[part];
            renderer.sprite = piece.Group is { } group ? Art.Group($"{Humans.File}#{group}") : null;
            renderer.enabled = piece.Group is not null;
            renderer.color = piece.Tint ?? skinTone;
        }
        if (sunglasses is not null)
        {
            sunglasses.sprite = outfit.Sunglasses is { } glasses
                ? Art.Group($"{Humans.File}#{glasses}")
                : null;
            sunglasses.enabled = outfit.Sunglasses is not null;
        }
    }
}
