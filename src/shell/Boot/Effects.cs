namespace Wobbletown.Shell;

/// <summary>The shell's stock effects that games create by copying.</summary>
public static class Effects
{
    private const float BurstLife = 0.9f;

    /// <summary>Drawn over the scene's things, under the interface.</summary>
    private const int BurstOrder = 4000;

    /// <summary>The burst of stars at a right move: a template, copied where the move lands; it removes itself.</summary>
    public static Node RightMove() =>
        new("rightMove")
        {
            Components =
            {
                new Particles
                {
                    sprite = Art.Illustration("star", 1f),
                    loop = false,
                    burstCount = 14,
                    rateOverTime = 0,
                    duration = 0.1f,
                    lifetime = BurstLife,
                    minSpeed = 3f,
                    maxSpeed = 6f,
                    angle = 90f,
                    spread = 180f,
                    gravity = -4f,
                    startSize = 0.55f,
                    endSize = 0.1f,
                    maxSpin = 240f,
                    endColor = new Color(1, 1, 1, 0),
                    sortingOrder = BurstOrder,
                },
                new SelfDestroy { after = BurstLife + 0.2f },
            },
        };
}

/// <summary>Removes its node a while after it first runs.</summary>
public sealed class SelfDestroy : Behaviour
{
    public float after = 1f;

    protected override void OnStart() => Destroy(Node, after);
}
