namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// An empty place on the new craft: its part's own picture as a soft, solid shadow, a pale lilac
/// of the moon's dusk with a breath of the part's colour, so that the craft to build reads as one
/// clean shape on the ground (never a see-through ghost that the place shows through) and each
/// fitted part stands out on it in its full colour.
/// </summary>
public sealed class PartGhost : Behaviour
{
    private static readonly Color Shadow = Color.Hex("#B4A6E4");

    /// <summary>How much of the part's colour the shadow keeps.</summary>
    public float hint = 0.18f;

    /// <summary>The outline is shown only once the round's set-up has dealt the colours.</summary>
    protected override void OnEnable()
    {
        if (Node.Parent?.Get<SpriteRenderer>() is not { } part || Node.Get<SpriteRenderer>() is not { } own)
            return;
        // A part drawn in its own colours (untinted) is shown in the shadow's one flat tone: a
        // wheel's dark tyres or a leg's orange feet would otherwise show as if already fitted.
        own.flat = part.color == Color.white;
        var tone = own.flat ? Shadow : Color.Lerp(Shadow, part.color, hint);
        own.color = new Color(tone.r, tone.g, tone.b, 1f);
    }
}
