namespace Wobbletown.Games.Learning.SortByNumberRestaurant;

/// <summary>
/// A covered tray waiting on the hatch's sill where a tray of choices stands: it shows whenever
/// that tray is not there to choose from, so the sill is never bare, and gives way the moment the
/// tray with its pictures pops out in its place.
/// </summary>
public sealed class TrayInWaiting : Behaviour
{
    /// <summary>The tray of choices that stands here.</summary>
    public Node? tray;

    /// <summary>How far the tray of choices must have risen from the sill before the cover is seen again.</summary>
    public float clearBy = 2f;

    protected override void OnUpdate()
    {
        if (tray == null || Node.Child(0) is not { } cover)
            return;
        bool seen = tray.Get<SpriteRenderer>() is { enabled: true };
        bool there = MathF.Abs(tray.Position.Y - Node.Position.Y) < clearBy;
        bool waiting = !(seen && there);
        if (cover.ActiveSelf != waiting)
            cover.SetActive(waiting);
    }
}
