namespace Wobbletown.Kit;

/// <summary>
/// The sixteen dressed parts of the human rig, in the order that an outfit lists them. Each is a
/// node of the rig by the same name, showing the outfit's sprite for it.
/// </summary>
public enum HumanPart
{
    shirt,
    shirtUpperLeftHand,
    shirtLowerLeftHand,
    shirtUpperRightHand,
    shirtLowerRightHand,
    rightHandWrist,
    laftHandWrist,
    pant,
    pantUpperLeftLeg,
    pantLowerLeftLeg,
    pantUpperRightLeg,
    pantLowerRightLeg,
    rightLegFoot,
    laftLegFoot,
    hair,
    cap,
}

internal static class HumanParts
{
    public static readonly HumanPart[] All = Enum.GetValues<HumanPart>();

    /// <summary>The skin shows through these: a hand is the wrist's sprite in the skin's tone.</summary>
    public static bool IsSkin(HumanPart part) => part is HumanPart.rightHandWrist or HumanPart.laftHandWrist;
}
