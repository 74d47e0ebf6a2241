namespace Wobbletown.Engine;

/// <summary>Runs the tweens, in creation order.</summary>
internal sealed class TweenRunner
{
    public void Step(float dt) { }

    /// <summary>Drops tweens whose target has been destroyed.</summary>
    public void DropDead() { }
}

/// <summary>An animation of one value over time.</summary>
public class Tween : IWaitable
{
    public bool IsWaitOver => true;
}
