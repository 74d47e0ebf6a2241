namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// The line of creatures waiting on the waterline hops up out of the way while a creature in
/// play floats past or near its place, so that the bubble the child takes is never seen through
/// another, and settles back once the way is clear. Only pictures move; nothing here is taken.
/// </summary>
public sealed class WaitingLineMakesWay : Behaviour
{
    /// <summary>How near a creature in play must come to a waiting one's place, in world units, before the line makes way.</summary>
    public float near = 3.6f;

    /// <summary>How high the line hops out of the way, and how quickly it hops either way.</summary>
    public float rise = 2.6f,
        hopTime = 0.35f;

    /// <summary>Seconds between looks around: often enough to be gone before a bubble arrives.</summary>
    private const float LookEvery = 0.1f;

    private float sinceLook = LookEvery;
    private float restY;
    private bool clear = true;

    protected override void OnCreate() => restY = Node.LocalPosition.Y;

    protected override void OnUpdate()
    {
        sinceLook += Time.deltaTime;
        if (sinceLook < LookEvery || Node.Scene is not { } scene)
            return;
        sinceLook = 0f;
        var creatures = scene.FindAll<SortFishAndAlienDrag>();
        bool nowClear = creatures.All(c => c.isDropped || FarFromLine(c.Node.Position));
        if (nowClear == clear)
            return;
        clear = nowClear;
        Tweens.Kill(Node);
        Node.MoveLocalY(clear ? restY : restY + rise, hopTime).SetEase(Ease.InOutSine);
    }

    /// <summary>Whether a point is far from every waiting creature's place on the waterline, wherever the line now stands.</summary>
    private bool FarFromLine(Vector3 at)
    {
        var lifted = new Vector3(0, Node.LocalPosition.Y - restY, 0);
        for (int i = 0; i < Node.ChildCount; i++)
            if (Vector3.Distance(Node.Child(i).Position - lifted, at) < near)
                return false;
        return true;
    }
}
