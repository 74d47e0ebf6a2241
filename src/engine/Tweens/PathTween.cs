using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>How a path joins its points.</summary>
public enum PathType
{
    /// <summary>Straight legs from point to point.</summary>
    Linear,

    /// <summary>A smooth Catmull-Rom curve through every point.</summary>
    CatmullRom,
}

/// <summary>
/// A move along points from where the value stands when the path starts, at constant speed
/// along its length. Way point 0 is that start; each point reached, an empty leg's too, is
/// reported once a pass, after that step's move.
/// </summary>
internal sealed class PathTween : Tween
{
    /// <summary>Samples per curved leg, for its length and shape.</summary>
    private const int CurveResolution = 10;

    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3[] points;
    private readonly PathType type;
    private Vector3[] samples = [];
    private float[] lengths = [];
    private float[] waypointAt = [];
    private int nextWaypoint;
    private int pass = -1;

    public PathTween(
        Func<Vector3> getter,
        Action<Vector3> setter,
        IEnumerable<Vector3> points,
        float duration,
        PathType type
    )
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.points = [.. points];
        this.type = type;
    }

    private protected override void Start()
    {
        var all = new Vector3[points.Length + 1];
        all[0] = getter();
        points.CopyTo(all, 1);
        int perLeg = type == PathType.CatmullRom ? CurveResolution : 1;
        samples = new Vector3[(all.Length - 1) * perLeg + 1];
        waypointAt = new float[all.Length];
        samples[0] = all[0];
        for (int leg = 0; leg < all.Length - 1; leg++)
        for (int s = 1; s <= perLeg; s++)
            samples[leg * perLeg + s] = s == perLeg ? all[leg + 1] : CatmullRom(all, leg, (float)s / perLeg);
        lengths = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
            lengths[i] = lengths[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        for (int w = 0; w < all.Length; w++)
            waypointAt[w] = lengths[w * perLeg];
    }

    private static Vector3 CatmullRom(Vector3[] p, int leg, float t)
    {
        var p1 = p[leg];
        var p2 = p[leg + 1];
        var p0 = leg > 0 ? p[leg - 1] : 2f * p1 - p2;
        var p3 = leg + 2 < p.Length ? p[leg + 2] : 2f * p2 - p1;
        float t2 = t * t,
            t3 = t2 * t;
        return 0.5f
            * (
                2f * p1
                + (p2 - p0) * t
                + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2
                + (3f * p1 - p0 - 3f * p2 + p3) * t3
            );
    }

    private protected override void Apply(float t, int loopIndex)
    {
        bool back = Backward(loopIndex);
        if (loopIndex != pass)
        {
            pass = loopIndex;
            nextWaypoint = back ? waypointAt.Length - 1 : 0;
        }
        float total = lengths[^1];
        float d = t >= 1f ? total : Math.Max(0f, t) * total;
        setter(t >= 1f ? samples[^1] : At(d));
        if (back)
            while (nextWaypoint >= 0 && (waypointAt[nextWaypoint] >= d || t <= 0f))
                FireWaypoint(nextWaypoint--);
        else
            while (nextWaypoint < waypointAt.Length && (waypointAt[nextWaypoint] <= d || t >= 1f))
                FireWaypoint(nextWaypoint++);
    }

    private Vector3 At(float d)
    {
        int i = Array.BinarySearch(lengths, d);
        if (i >= 0)
            return samples[i];
        i = ~i;
        if (i >= lengths.Length)
            return samples[^1];
        float span = lengths[i] - lengths[i - 1];
        float f = span <= 0f ? 1f : (d - lengths[i - 1]) / span;
        return Vector3Math.Lerp(samples[i - 1], samples[i], f);
    }
}
