namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// The line of creatures waiting on the waterline grows faint while a creature in play floats
/// past or near it, so that the bubble the child takes is never seen through another, and comes
/// back once the way is clear. Only pictures change; nothing here is taken.
/// </summary>
public sealed class WaitingLineMakesWay : Behaviour
{
    /// <summary>How near a creature in play must come, in world units, before the line makes way.</summary>
    public float near = 3.6f;

    /// <summary>How faint the line grows, and how quickly it fades either way.</summary>
    public float faint = 0.15f,
        fadeTime = 0.25f;

    /// <summary>Seconds between looks around: often enough to be gone before a bubble arrives.</summary>
    private const float LookEvery = 0.1f;

    /// <summary>The win, once shown, sends the line away for good: no one is still to come.</summary>
    public Node? win;

    private float sinceLook = LookEvery;
    private bool clear = true;

    protected override void OnUpdate()
    {
        sinceLook += Time.deltaTime;
        if (sinceLook < LookEvery || Node.Scene is not { } scene)
            return;
        sinceLook = 0f;
        var creatures = scene.FindAll<SortFishAndAlienDrag>();
        bool nowClear =
            win is not { ActiveInHierarchy: true }
            && creatures.All(c => c.isDropped || FarFromLine(c.Node.Position));
        if (nowClear == clear)
            return;
        clear = nowClear;
        foreach (var r in Node.GetAllInChildren<SpriteRenderer>())
        {
            Tweens.Kill(r);
            r.FadeTo(clear ? 1f : faint, fadeTime);
        }
    }

    private bool FarFromLine(Vector3 at)
    {
        for (int i = 0; i < Node.ChildCount; i++)
            if (Vector3.Distance(Node.Child(i).Position, at) < near)
                return false;
        return true;
    }
}
