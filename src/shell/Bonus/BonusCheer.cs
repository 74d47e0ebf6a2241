namespace Wobbletown.Shell;

/// <summary>
/// What every bonus game adds to its place: friends of the cast who stand at its edges and cheer
/// now and then, and a hand that, after a few idle seconds, taps on whatever waits for a touch.
/// </summary>
public static class BonusCheer
{
    /// <summary>
    /// Who stands where, feet on the ground of the game's place, and which way they look; one that
    /// stands <paramref name="Near"/> draws in front of the game's things, so whatever runs off past
    /// it goes behind it instead of through it. <paramref name="Gear"/> names a set of the cast's
    /// props that the place asks for, such as a diving mask under water.
    /// </summary>
    public readonly record struct Friend(
        string Who,
        float X,
        float Y,
        bool FacingLeft = false,
        bool Near = false,
        string? Gear = null
    );

    /// <summary>Above the games' things and their scenery, below the bubbles' layer and the hand.</summary>
    private const int NearOrder = 200;

    /// <summary>About three units tall, a third of the screen, so the things to tap stay the largest.</summary>
    private const float FriendScale = 0.44f;

    /// <summary>Friends take turns: the second cheers a little after the first.</summary>
    private const float FirstCheer = 1.2f,
        CheerStagger = 1.7f;

    private static readonly string[] Cheers = ["dance", "happy", "happyDouble"];

    /// <summary>Adds to a game's <paramref name="root"/> its friends and the hand over its <paramref name="targets"/>.</summary>
    public static Node Around(Node root, Friend[] friends, params Node[] targets) =>
        Around(root, friends, TapHint.IdleDelay, targets);

    /// <summary>
    /// As <see cref="Around(Node, Friend[], Node[])"/>, with the hand coming to the first thing to
    /// touch once it has waited only <paramref name="firstHint"/> seconds, where nothing else in the
    /// place says what to touch.
    /// </summary>
    public static Node Around(Node root, Friend[] friends, float firstHint, params Node[] targets)
    {
        root.Children.Add(Friends(friends));
        var hint = Hint(targets);
        hint.Get<TapHint>()!.firstDelay = firstHint;
        root.Children.Add(hint);
        return root;
    }

    /// <summary>
    /// As <see cref="Around(Node, Friend[], float, Node[])"/>, with the hand already on the first
    /// thing to touch while it is still on its way in, before it takes a touch: for a place whose
    /// first thing takes seconds to arrive.
    /// </summary>
    public static Node AroundFromTheStart(Node root, Friend[] friends, float firstHint, params Node[] targets)
    {
        Around(root, friends, firstHint, targets);
        root.Find("hint")!.Get<TapHint>()!.pointsAhead = true;
        return root;
    }

    /// <summary>
    /// Once the vehicle has let its bubbles go, the hand goes on to the newest bubble in sight, which
    /// the game puts under its <paramref name="root"/>, so the place never waits with nothing shown.
    /// </summary>
    public static void AmongBubbles(Node root) => root.Find("hint")!.Get<TapHint>()!.among = root;

    /// <summary>The friends of a place, each cheering in turn with a motion of its own.</summary>
    public static Node Friends(params Friend[] friends) =>
        new("friends")
        {
            Children =
            {
                friends.Select(
                    (f, i) =>
                        Standing(
                            Stage.Character(
                                f.Who,
                                new(f.X, f.Y),
                                FriendScale,
                                f.FacingLeft,
                                nowAndThen: Cheers[i % Cheers.Length],
                                firstAfter: FirstCheer + i * CheerStagger
                            ),
                            f.Near,
                            f.Gear
                        )
                ),
            },
        };

    private static Node Standing(Node friend, bool near, string? gear)
    {
        if (gear is not null)
            friend.Child(0).Get<CastRig>()!.Show(gear);
        if (near)
            DrawOrders.Raise(friend, NearOrder);
        return friend;
    }

    /// <summary>The hand over the first of <paramref name="targets"/> that takes a touch, once the child has waited.</summary>
    public static Node Hint(params Node[] targets)
    {
        var hand = HintHand.Make(tapping: true, sortingOrder: HandOrder);
        hand.Hide();
        return new Node("hint")
        {
            Children = { hand },
            Components =
            {
                new TapHint { hand = hand, targets = [.. targets.Select(t => t.Get<Collider>()!)] },
            },
        };
    }

    /// <summary>In front of the games' things and their bubbles' backdrop.</summary>
    private const int HandOrder = 5000;
}

/// <summary>
/// Shows its hand on the first target whose collider is on, once something has waited for a touch
/// for <see cref="idleDelay"/> seconds (<see cref="firstDelay"/> before the child's first touch);
/// hides it at the next touch or once nothing waits.
/// </summary>
public sealed class TapHint : Behaviour
{
    public const float IdleDelay = 3f;

    public Node hand = null!;
    public List<Collider> targets = [];
    public float idleDelay = IdleDelay;
    public float firstDelay = IdleDelay;

    /// <summary>Before the child's first touch, the first target counts as waiting while it is shown, its collider on or not.</summary>
    public bool pointsAhead;

    /// <summary>
    /// Where things to touch come and go, as bugs walk in and out: the children of this node are
    /// targets too, after <see cref="targets"/>. The hand keeps to the one it shows while that one
    /// waits in sight, and otherwise goes to the newest, which has the longest way ahead of it.
    /// </summary>
    public Node? among;

    /// <summary>
    /// Where things come and go behind scenery or off an edge, where the middle of one of
    /// <see cref="among"/> must lie for the hand to show it: the scene draws it in from what hides
    /// them by half a thing's size, so that the hand shows only one wholly in sight, never one half
    /// hidden or on its way out.
    /// </summary>
    public RectTransform? within;

    private Collider? following;

    private bool touched;

    /// <summary>The finger lands a little below and right of the middle, off the hub or face that is often there.</summary>
    private static readonly Vector2 FingerOffset = new(0.12f, -0.18f);

    private float idle;

    protected override void OnEnable() => idle = 0;

    protected override void OnUpdate()
    {
        // The wait starts once something takes a touch, and again at every touch.
        var waiting =
            pointsAhead && !touched && targets is [var first, ..] && first.Node.ActiveInHierarchy
                ? first
                : targets.FirstOrDefault(Waits) ?? Newcomer();
        bool touch = Input.GetMouseButtonDown(0);
        touched |= touch;
        idle = waiting is null || touch ? 0 : idle + Time.deltaTime;
        if (waiting is null || idle < (touched ? idleDelay : firstDelay))
        {
            if (hand.ActiveSelf)
                hand.Hide();
            return;
        }
        hand.Position = new(FingerOn(waiting), 0);
        if (!hand.ActiveSelf)
            hand.Show();
    }

    private Collider? Newcomer()
    {
        if (among is null)
            return null;
        if (following is not null && Shown(following))
            return following;
        following = null;
        var children = among.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (children[i].Get<Collider>() is { } c && Shown(c))
                return following = c;
        return null;
    }

    private bool Shown(Collider c) => Waits(c) && InSight(c) && Inside(c);

    private bool Inside(Collider c) => within is null || within.WorldBounds.Contains(c.bounds.Center);

    private static Vector2 FingerOn(Collider c) => c.bounds.Center + c.bounds.Size * FingerOffset;

    /// <summary>Where the hand's finger would land on it is on the screen and not cut away by a mask.</summary>
    private static bool InSight(Collider c)
    {
        var finger = FingerOn(c);
        return (Camera.main is not { } view || view.ViewBounds.Contains(finger))
            && RectMask.Passes(c.Node, finger);
    }

    /// <summary>Whether a thing's collider takes a touch now that would be answered.</summary>
    public static bool Waits(Collider c) =>
        c.enabled && c.Node.ActiveInHierarchy && c.Node.Get<IAnsweredOnce>() is not { Answered: true };
}
