namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>How the sea animals and the diver's food bag move.</summary>
public static class SeaMotions
{
    private const float SwimTime = 1.6f,
        MatchTime = 1f,
        ShakeTime = 0.6f,
        FallTime = 1.4f;

    /// <summary>An animal's picture is its child "body"; it paddles gently, and leaps for joy when it finds its shadow.</summary>
    public static readonly AnimatorController Animal = new()
    {
        { "swim", Swim },
        { "match", Match, "leave" },
        { "leave", Leave },
    };

    /// <summary>The bag is child "bag" of the food bag's first child; its flakes are children of the bag's holder.</summary>
    public static readonly AnimatorController FoodBag = new()
    {
        { "Default", BagAtRest },
        { "Fish_food", Feeding },
    };

    public const int Flakes = 6;

    private static Motion Swim =>
        new("swim", SwimTime, loop: true)
        {
            Track
                .Position("body", (0, 0, 0), (SwimTime / 2, 0, 0.12f), (SwimTime, 0, 0))
                .Eased(Ease.InOutSine),
            Track.Rotation("body", (0, -4), (SwimTime / 2, 4), (SwimTime, -4)).Eased(Ease.InOutSine),
        };

    /// <summary>It leaps for joy on its shadow, then rises into the open water to swim off.</summary>
    private static Motion Match =>
        new("match", MatchTime)
        {
            Track
                .Position(
                    "body",
                    (0, 0, 0),
                    (0.25f, 0, 0.9f),
                    (0.5f, 0, 0),
                    (0.65f, 0, 0.15f),
                    (MatchTime, 0, LeaveRise)
                )
                .Eased(Ease.InOutSine),
            Track.Scale("body", (0, 1f), (0.25f, 1.25f), (0.5f, 0.95f), (0.65f, 1f), (MatchTime, LeaveScale)),
            Track.Rotation("body", (0, 0), (0.25f, 12), (0.5f, -8), (0.65f, 0), (MatchTime, 0)),
        };

    /// <summary>
    /// Swimming off, the animal keeps to the open water above the row, so it passes over the
    /// shadows and animals still in their places instead of through them.
    /// </summary>
    private static Motion Leave =>
        new("leave", SwimTime, loop: true)
        {
            Track
                .Position(
                    "body",
                    (0, 0, LeaveRise),
                    (SwimTime / 2, 0, LeaveRise + 0.12f),
                    (SwimTime, 0, LeaveRise)
                )
                .Eased(Ease.InOutSine),
            Track.Rotation("body", (0, -4), (SwimTime / 2, 4), (SwimTime, -4)).Eased(Ease.InOutSine),
            Track.Scale("body", (0, LeaveScale), (SwimTime, LeaveScale)),
        };

    /// <summary>Swimming off into the distance, an animal is drawn a little smaller, so it passes under the back button.</summary>
    private const float LeaveScale = 0.85f;

    /// <summary>How far above its shadow a matched animal rises before it swims off.</summary>
    private const float LeaveRise = 2.1f;

    private static Motion BagAtRest
    {
        get
        {
            var motion = new Motion("rest", 0.1f) { Track.Rotation("bag", (0, 0)) };
            for (int i = 0; i < Flakes; i++)
                motion.Add(Track.Active($"flake{i}", (0, false)));
            return motion;
        }
    }

    /// <summary>The bag shakes and flakes tumble out of it, one after another, sinking and swaying.</summary>
    private static Motion Feeding
    {
        get
        {
            var motion = new Motion("feeding", FallTime, loop: true)
            {
                Track
                    .Rotation(
                        "bag",
                        (0, 0),
                        (ShakeTime / 3, -28),
                        (2 * ShakeTime / 3, 10),
                        (ShakeTime, 0),
                        (FallTime, 0)
                    )
                    .Eased(Ease.InOutSine),
            };
            for (int i = 0; i < Flakes; i++)
            {
                float start = i * FallTime / Flakes,
                    sway = (i % 2 == 0 ? 1 : -1) * 0.25f,
                    x = 0.1f * (i - Flakes / 2);
                string path = $"flake{i}";
                // Each flake falls through the whole loop, starting at its own moment.
                var keys = new (float, float, float)[]
                {
                    (0, x + sway / 2, -0.3f - 2.4f * (1 - start / FallTime)),
                    (start, x, -0.3f),
                    (Math.Min(FallTime, start + FallTime / 2), x + sway, -1.5f),
                    (FallTime, x + sway / 2, -0.3f - 2.4f * (1 - start / FallTime)),
                };
                motion.Add(Track.Position(path, keys).Linear());
                motion.Add(Track.Active(path, (0, true)));
            }
            return motion;
        }
    }
}
