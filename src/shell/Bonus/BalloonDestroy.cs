namespace Wobbletown.Shell;

/// <summary>
/// Removes its node a while after it first runs, and counts the removal toward the bonus game's
/// completion, whatever removed it: its own timer, its parent's removal or the scene's end.
/// </summary>
public sealed class BalloonDestroy : Behaviour
{
    public float destroyTime = 2f;

    protected override void OnStart() => Destroy(Node, destroyTime);

    protected override void OnDestroy() => GameManager.instance?.DestroyBalloonCount();
}
