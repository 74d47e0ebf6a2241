namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// An empty place on the new craft: its part's own picture as a see-through shadow, the part's
/// colour deepened toward the dark, so that each gap reads as a hole to fill, on the place and on
/// a part already fitted, and still hints at the colour that will fill it.
/// </summary>
public sealed class PartGhost : Behaviour
{
    private static readonly Color Dark = Color.Hex("#321B41");

    /// <summary>How far the part's colour is deepened toward the dark, and how much of the shadow is seen.</summary>
    public float depth = 0.55f,
        opacity = 0.5f;

    /// <summary>The outline is shown only once the round's set-up has dealt the colours.</summary>
    protected override void OnEnable()
    {
        if (Node.Parent?.Get<SpriteRenderer>() is not { } part || Node.Get<SpriteRenderer>() is not { } own)
            return;
        var deep = Color.Lerp(part.color, Dark, depth);
        own.color = new Color(deep.r, deep.g, deep.b, opacity);
    }
}
