namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// Pachy waits on the moon's ground by the earth from the level's first moment, waving the rocket
/// home, so that a friend is on the screen all along and not only once the level is won; he
/// stands where the welcome home puts him, clear of what the level has there.
/// </summary>
public sealed class PachyWaits : Behaviour
{
    public WonStars welcome = null!;

    private Node? placedFor;

    protected override void OnUpdate()
    {
        if (
            PathDrow.instance?.levelInstantiated is not { } level
            || level == placedFor
            || level.Children.FirstOrDefault(c => c.Name == "earth") is not { } earth
        )
            return;
        placedFor = level;
        welcome.StandPachy(level, earth.Position2D);
    }
}
