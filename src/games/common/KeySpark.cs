namespace Wobbletown.Games.Common;

/// <summary>
/// The spark of a struck key: a few small stars that pop up from the key's top edge and fade
/// quickly, so that a run along the keyboard twinkles above the keys and never hides them.
/// </summary>
public static class KeySpark
{
    private const float Lifetime = 0.45f;

    /// <summary>The stars and sparkles that every burst in the app is made of.</summary>
    private const string EffectsArt = "pieces/effects.svg#";

    /// <summary>
    /// The spark for a key struck at some point of it: its stars start <paramref name="lift"/>
    /// above that point, on the key's top edge.
    /// </summary>
    public static Node Make(int sortingOrder, float lift) =>
        new("keySpark")
        {
            Children =
            {
                Stars("stars", "star", Color.white, count: 3, size: 0.42f, sortingOrder + 1, lift),
                Stars("pink", "sparkle", HouseColours.All[6], count: 2, size: 0.3f, sortingOrder, lift),
            },
            Components = { new EffectLife { lifetime = Lifetime } },
        };

    private static Node Stars(
        string name,
        string picture,
        Color color,
        int count,
        float size,
        int order,
        float lift
    ) =>
        new(name)
        {
            LocalPosition = new(0, lift, 0),
            Components =
            {
                new Particles
                {
                    sprite = Art.Group(EffectsArt + picture),
                    duration = 0.05f,
                    loop = false,
                    burstCount = count,
                    rateOverTime = 0,
                    lifetime = Lifetime,
                    minSpeed = 1.5f,
                    maxSpeed = 3f,
                    angle = 90,
                    spread = 70,
                    startSize = size,
                    endSize = size * 0.4f,
                    startColor = color,
                    endColor = color.WithAlpha(0),
                    maxSpin = 180,
                    maxParticles = count,
                    sortingOrder = order,
                },
            },
        };
}
