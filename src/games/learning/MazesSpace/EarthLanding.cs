namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The rocket comes home to the earth: once it has touched down it swings out onto a tilted ring
/// round its earth while it shrinks, and goes round and round it, passing behind the globe and in
/// front of it, so that it is seen circling its home rather than pasted on it as a speck. Only
/// its picture flies: the rocket's node, which the rules shrink, stays where it touched.
/// </summary>
public sealed class EarthLanding : Behaviour
{
    /// <summary>The rocket's picture, drawn over the globe as it is in flight.</summary>
    public SpriteRenderer? rocket;

    /// <summary>
    /// The spark the small rocket shines in once home: hidden until the rocket lands, then kept on
    /// the rocket's picture and just under it, so the shrunken ship reads as a light going round
    /// its world.
    /// </summary>
    public Node? halo;

    /// <summary>The glints of its tail, hidden until it lands, then following it round the ring <see cref="tailGap"/> radians apart.</summary>
    public List<Node> tail = [];
    public float tailGap = 0.3f;

    /// <summary>The ring: its radius across, how flat it is seen, how far it leans, and the seconds a lap takes.</summary>
    public float radius = 2.7f;
    public float flatten = 0.32f;
    public float tilt = 16f;
    public float lap = 3.5f;

    /// <summary>As long as the rocket takes to shrink on landing, over which it swings out onto the ring.</summary>
    public float sinkTime = 1f;

    /// <summary>The picture's orders on the far half of the ring, behind the globe, and on the near half.</summary>
    public int behindOrder;
    public int frontOrder;

    /// <summary>The rocket's picture points this many degrees left of straight right.</summary>
    public float noseAngle = 45f;

    private bool landed;
    private float angle,
        time;
    private Vector2 touched;
    private List<Renderer?> shining = [];

    protected override void OnLateUpdate()
    {
        if (rocket == null || PathDrow.instance is not { isEarthReached: true })
            return;
        var centre = Node.Position2D;
        if (!landed)
        {
            landed = true;
            touched = rocket.Node.Position2D;
            var from = Unlean(touched - centre);
            angle = MathF.Atan2(from.Y / flatten, from.X);
            foreach (var glint in tail.Prepend(halo).OfType<Node>())
            {
                glint.SetPosition2D(touched);
                glint.Show();
            }
            shining = [.. tail.Prepend(halo).OfType<Node>().Select(n => n.GetInChildren<Renderer>())];
        }
        time += Time.deltaTime;
        angle += MathF.Tau * Time.deltaTime / lap;
        float k = MathF.Min(time / sinkTime, 1f);
        k = k * k * (3 - 2 * k);
        rocket.Node.SetPosition2D(Vector2.Lerp(touched, Ring(centre, angle), k));
        rocket.sortingOrder = Side(angle);
        halo?.SetPosition2D(rocket.Node.Position2D);
        for (int i = 0; i < tail.Count; i++)
            tail[i].SetPosition2D(Vector2.Lerp(touched, Ring(centre, angle - (i + 1) * tailGap), k));
        for (int i = 0; i < shining.Count; i++)
            shining[i]?.sortingOrder = Side(angle - i * tailGap) - 1;
        var way = Lean(new(-MathF.Sin(angle), MathF.Cos(angle) * flatten));
        rocket.Node.Rotation = MathF.Atan2(way.Y, way.X) * 180f / MathF.PI - noseAngle;
    }

    /// <summary>Where the ring passes at <paramref name="at"/> radians round the globe.</summary>
    private Vector2 Ring(Vector2 centre, float at) =>
        centre + Lean(new(MathF.Cos(at) * radius, MathF.Sin(at) * radius * flatten));

    /// <summary>The order of what stands on the ring there: behind the globe on its far half, in front on its near one.</summary>
    private int Side(float at) => MathF.Sin(at) > 0 ? behindOrder : frontOrder;

    private Vector2 Lean(Vector2 v) => Turn(v, tilt);

    private Vector2 Unlean(Vector2 v) => Turn(v, -tilt);

    private static Vector2 Turn(Vector2 v, float degrees)
    {
        float a = degrees * MathF.PI / 180f;
        return new(v.X * MathF.Cos(a) - v.Y * MathF.Sin(a), v.X * MathF.Sin(a) + v.Y * MathF.Cos(a));
    }
}
