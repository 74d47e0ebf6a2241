namespace Wobbletown.Kit;

/// <summary>
/// The burst for a right move: a ring that opens and fades, stars and sparkles flung outwards
/// and falling a little. It removes itself when done; put it where the move landed.
/// </summary>
public static class Burst
{
    /// <summary>Seconds until the last star has faded and the burst is gone.</summary>
    public const float Lifetime = 1f;

    private const float RingTime = 0.45f;

    /// <summary>
    /// A burst at a world point, drawn in front of its layer's sprites. Its stars and sparkles fly
    /// in world units whatever its <paramref name="scale"/>; a small burst gives a
    /// <paramref name="fling"/> below 1 so that they stay about it instead of strewing the screen.
    /// </summary>
    public static Node Make(Vector3 position, float scale = 1f, int sortingOrder = 400, float fling = 1f)
    {
        var ring = new SpriteRenderer
        {
            sprite = Art.Group(PieceArt.Effects + "#ring"),
            color = HouseColours.All[2],
            sortingOrder = sortingOrder,
        };
        var ringNode = new Node("ring") { UniformScale = 0.3f, Components = { ring } };
        return new Node("burst")
        {
            Position = position,
            UniformScale = scale,
            Children =
            {
                ringNode,
                Flung(
                    "stars",
                    "star",
                    Color.white,
                    count: 10,
                    size: 0.75f,
                    speed: 7f * fling,
                    sortingOrder + 3
                ),
                Flung(
                    "pink",
                    "sparkle",
                    HouseColours.All[6],
                    count: 6,
                    size: 0.5f,
                    speed: 5.5f * fling,
                    sortingOrder + 2
                ),
                Flung(
                    "blue",
                    "sparkle",
                    HouseColours.All[4],
                    count: 6,
                    size: 0.5f,
                    speed: 5.5f * fling,
                    sortingOrder + 1
                ),
            },
            Components =
            {
                new EffectLife { lifetime = Lifetime },
                new Opening { ring = ringNode },
            },
        };
    }

    private static Node Flung(
        string name,
        string picture,
        Color color,
        int count,
        float size,
        float speed,
        int order
    ) =>
        new(name)
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(PieceArt.Effects + "#" + picture),
                    duration = 0.1f,
                    loop = false,
                    burstCount = count,
                    rateOverTime = 0,
                    lifetime = 0.85f,
                    minSpeed = speed * 0.5f,
                    maxSpeed = speed,
                    spread = 360,
                    gravity = 6f,
                    startSize = size,
                    endSize = size * 0.3f,
                    startColor = color,
                    endColor = color.WithAlpha(0),
                    maxSpin = 240,
                    maxParticles = count,
                    sortingOrder = order,
                },
            },
        };

    /// <summary>Opens the ring as the burst appears.</summary>
    private sealed class Opening : Behaviour
    {
        public Node? ring;

        protected override void OnCreate()
        {
            if (ring is null)
                return;
            ring.ScaleTo(2.4f, RingTime).SetEase(Ease.OutCubic);
            ring.Get<SpriteRenderer>()!.FadeTo(0, RingTime).SetEase(Ease.InQuad);
        }
    }
}
