namespace Wobbletown.Engine;

/// <summary>Steps every active animator after the routines.</summary>
internal sealed class AnimatorSystem
{
    public void Step(float dt) { }
}
