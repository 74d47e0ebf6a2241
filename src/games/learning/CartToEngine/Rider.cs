namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// A friend waiting at a cart place stands on the open wagon's floor; once its cart is on, the
/// cart's sides stand higher, so the friend climbs up to sit with head, shoulders and arms over
/// the side instead of peeping over it.
/// </summary>
public sealed class Rider : Behaviour
{
    /// <summary>How far the friend climbs when its cart is on, in its place's units.</summary>
    public float seatedLift = 0.8f;

    public float climbSpeed = 3f;

    protected override void OnUpdate()
    {
        if (Node.Parent?.Get<DropCartToEngine>() is not { eCart: { } waiting })
            return;
        float target = waiting.ActiveSelf ? 0f : seatedLift;
        var at = Node.LocalPosition;
        float step = climbSpeed * Time.deltaTime;
        float y = Math.Abs(target - at.Y) <= step ? target : at.Y + MathF.Sign(target - at.Y) * step;
        if (y != at.Y)
            Node.LocalPosition = at with { Y = y };
    }
}
