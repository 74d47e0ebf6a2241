namespace Wobbletown.Games.Learning.MonkeyBath;

/// <summary>The fan's one motion: its blades spinning while it blows.</summary>
public static class FanMotions
{
    private const float TurnTime = 0.25f;

    public static readonly AnimatorController Controller = new() { { "blow", Blowing } };

    private static Motion Blowing =>
        new("blow", TurnTime, loop: true) { Track.Rotation("blades", (0, 0), (TurnTime, 360)).Linear() };
}
