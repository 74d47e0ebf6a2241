namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// An empty place on the new craft: its part's own picture in a pale wash of the part's colour,
/// so that the craft keeps its colours while it is built and each gap still reads as a gap.
/// </summary>
public sealed class PartGhost : Behaviour
{
    /// <summary>How far the part's colour is washed toward white, and how much of the place shows through.</summary>
    public float wash = 0.45f,
        opacity = 0.8f;

    /// <summary>The outline is shown only once the round's set-up has dealt the colours.</summary>
    protected override void OnEnable()
    {
        if (Node.Parent?.Get<SpriteRenderer>() is not { } part || Node.Get<SpriteRenderer>() is not { } own)
            return;
        var pale = Color.Lerp(part.color, Color.white, wash);
        own.color = new Color(pale.r, pale.g, pale.b, opacity);
    }
}
