namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// A cloud of food waiting higher up the sky: seen while the sky scrolls towards it and the stars
/// light, and out of sight whenever a food cloud stands over its place, so that the food to count
/// is never shown twice.
/// </summary>
public sealed class CloudInWaiting : Behaviour
{
    /// <summary>The food clouds of the game, which take this one's place when they come in.</summary>
    public List<Node> clouds = [];

    /// <summary>How near a food cloud comes, either way, before this one gives way to it.</summary>
    public Vector2 giveWayWithin = new(3.5f, 2.5f);

    protected override void OnUpdate()
    {
        if (Node.ChildCount == 0)
            return;
        var at = Node.Position;
        bool covered = false;
        foreach (var cloud in clouds)
        {
            var by = cloud.Position - at;
            if (MathF.Abs(by.X) < giveWayWithin.X && MathF.Abs(by.Y) < giveWayWithin.Y)
                covered = true;
        }
        var loaded = Node.Child(0);
        if (loaded.ActiveSelf == covered)
            loaded.SetActive(!covered);
    }
}
