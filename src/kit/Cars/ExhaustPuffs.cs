namespace Wobbletown.Kit.Cars;

/// <summary>Little clouds that drift back from a car's exhaust and fade while it drives.</summary>
public static class ExhaustPuffs
{
    public const string Name = "puffs";

    /// <summary>A looping trail of puffs, to hang on a car's exhaust mark.</summary>
    public static Node Trail() =>
        new(Name)
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Illustration("cloud", 0.4f),
                    rateOverTime = 3f,
                    lifetime = 1.1f,
                    minSpeed = 0.3f,
                    maxSpeed = 0.7f,
                    angle = 160f,
                    spread = 30f,
                    startSize = 0.35f,
                    endSize = 0.9f,
                    endColor = Color.white with { a = 0f },
                    sortingOrder = CarKit.ShadowOrder + 1,
                },
            },
        };
}
