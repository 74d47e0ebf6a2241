namespace Wobbletown.Games.Learning.SpaceFun;

/// <summary>
/// The jet under an old craft that flies up with the friend: it burns while the sky slides past,
/// so the craft is seen flying along rather than hanging in the air, and goes out once the craft
/// has stopped to be rebuilt.
/// </summary>
public sealed class TravelFlame : Behaviour
{
    /// <summary>The sliding place; the craft is travelling while it moves.</summary>
    public Node? bg;

    /// <summary>The flame's picture.</summary>
    public Node? flame;

    protected override void OnUpdate()
    {
        if (bg == null || flame == null)
            return;
        bool travelling = Tweens.IsTweening(bg);
        if (flame.ActiveSelf != travelling)
            flame.SetActive(travelling);
    }
}
