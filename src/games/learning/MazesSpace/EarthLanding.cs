namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The rocket comes home to the earth: once it has touched down it glides a little way in from
/// the rim while it shrinks, drawn in front of the globe, so that it is seen parked on its
/// earth instead of lingering beside it as a speck or vanishing behind it.
/// </summary>
public sealed class EarthLanding : Behaviour
{
    /// <summary>The rocket's picture, drawn over the globe as it is in flight.</summary>
    public SpriteRenderer? rocket;

    /// <summary>How far from the globe's middle it parks, as a share of the way to where it touched.</summary>
    public float parkAt = 0.55f;

    /// <summary>As long as the rocket takes to shrink on landing.</summary>
    public float sinkTime = 1f;

    private bool landed;

    protected override void OnUpdate()
    {
        if (landed || rocket == null || PathDrow.instance is not { isEarthReached: true })
            return;
        landed = true;
        var at = Node.Position + (rocket.Node.Position - Node.Position) * parkAt;
        rocket.Node.MoveTo(at, sinkTime).SetEase(Ease.InQuad);
    }
}
