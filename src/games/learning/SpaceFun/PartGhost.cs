namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// An empty place on the new craft: its part's own picture as a crisp, solid silhouette in one
/// deep slate tone, the same for every part, so that the craft still to build reads at once as
/// the finished craft's clean shape standing on the ground (wheels and all), never a washed-out
/// ghost, and each fitted part stands out on it in its full colour.
/// </summary>
public sealed class PartGhost : Behaviour
{
    private static readonly Color Shadow = Color.Hex("#56608F");

    protected override void OnEnable()
    {
        if (Node.Get<SpriteRenderer>() is not { } own)
            return;
        own.flat = true;
        own.color = Shadow;
    }
}
