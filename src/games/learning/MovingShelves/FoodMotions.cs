namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>A food rocks gently as its shelf carries it, and holds still once picked up.</summary>
public static class FoodMotions
{
    private const float RockTime = 1.6f,
        RockDegrees = 5f;

    public static readonly AnimatorController Controller = new() { { "ride", Ride }, { "Idle", Still } };

    private static Motion Ride =>
        new("ride", RockTime, loop: true)
        {
            Track.Rotation(
                "picture",
                (0, 0),
                (RockTime / 4, RockDegrees),
                (RockTime / 2, 0),
                (3 * RockTime / 4, -RockDegrees),
                (RockTime, 0)
            ),
        };

    private static Motion Still => new("Idle", 0.1f) { Track.Rotation("picture", (0, 0)) };
}
