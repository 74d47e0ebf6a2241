namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// While the balloons rise and their stars light, before any food is on the clouds, the hand
/// already slides from the upper cloud to where a balloon will float, so that the child sees at
/// once what the game asks; the round's own hint takes over when the food comes.
/// </summary>
public sealed class OpeningHint : Behaviour
{
    public HandDrag? hand;
    public Node? from;
    public Vector3 to;
    public float after;

    protected override void OnStart()
    {
        if (hand is not null && from is not null)
            hand.Guide(from.Position, to, after);
    }
}
