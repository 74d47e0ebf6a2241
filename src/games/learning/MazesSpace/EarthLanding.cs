namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The rocket comes home into the earth: once it has touched down its picture is drawn behind the
/// globe and glides in to the globe's middle while the rocket shrinks, so that it sinks from sight
/// there instead of lingering beside it as a speck.
/// </summary>
public sealed class EarthLanding : Behaviour
{
    /// <summary>The rocket's picture, and the order it takes behind the globe once it is home.</summary>
    public SpriteRenderer? rocket;
    public int behindOrder;

    /// <summary>As long as the rocket takes to shrink on landing.</summary>
    public float sinkTime = 1f;

    private bool landed;

    protected override void OnUpdate()
    {
        if (landed || rocket == null || PathDrow.instance is not { isEarthReached: true })
            return;
        landed = true;
        rocket.sortingOrder = behindOrder;
        rocket.Node.MoveTo(Node.Position, sinkTime).SetEase(Ease.InQuad);
    }
}
