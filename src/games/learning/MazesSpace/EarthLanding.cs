namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The rocket comes home to the earth: once it has touched down it glides up onto the top of the
/// globe while it shrinks, turning nose up, and stands there beside the flag in a soft spark, so
/// that it is seen landed on its home rather than left as a speck at its rim. Only its picture
/// moves: the rocket's node, which the rules shrink, stays where it touched.
/// </summary>
public sealed class EarthLanding : Behaviour
{
    /// <summary>The rocket's picture, drawn over the globe as it is in flight.</summary>
    public SpriteRenderer? rocket;

    /// <summary>The spark the small rocket stands in once home: hidden until the rocket lands, then kept just under it.</summary>
    public Node? halo;

    /// <summary>Where on the globe the rocket stands, from the earth's middle: on its top, beside the flag.</summary>
    public Vector2 seat;

    /// <summary>As long as the rocket takes to shrink on landing, over which it glides onto its seat.</summary>
    public float sinkTime = 1f;

    /// <summary>The rocket's picture points this many degrees left of straight right.</summary>
    public float noseAngle = 45f;

    private bool landed;
    private float time,
        fromTurn;
    private Vector2 touched;

    protected override void OnLateUpdate()
    {
        if (rocket == null || PathDrow.instance is not { isEarthReached: true })
            return;
        if (!landed)
        {
            landed = true;
            touched = rocket.Node.Position2D;
            fromTurn = rocket.Node.Rotation;
            halo?.Show();
        }
        time += Time.deltaTime;
        float k = MathF.Min(time / sinkTime, 1f);
        k = k * k * (3 - 2 * k);
        var to = Node.Position2D + seat;
        // Up and over in a low arc, so that it reads as flying onto the globe, not sliding across it.
        var at = Vector2.Lerp(touched, to, k) + new Vector2(0, MathF.Sin(k * MathF.PI) * 0.4f);
        rocket.Node.SetPosition2D(at);
        float upright = 90f - noseAngle;
        rocket.Node.Rotation = fromTurn + ShortestTurn(fromTurn, upright) * k;
        halo?.SetPosition2D(at);
    }

    /// <summary>The turn from one heading to another the short way round, in degrees from -180 to 180.</summary>
    private static float ShortestTurn(float from, float to)
    {
        float d = (to - from) % 360f;
        return d > 180f ? d - 360f
            : d < -180f ? d + 360f
            : d;
    }
}
