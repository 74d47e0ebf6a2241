namespace Wobbletown.Shell;

/// <summary>
/// The bug game: bugs walk across the picnic from four corners for as long as the game lasts;
/// a squashed bug brings two more. Every bug removed, squashed or gone, counts toward the end.
/// </summary>
public sealed class BugSmasherController : Behaviour
{
    /// <summary>Where a bug from each corner walks to: the range of its end x, its end y, its heading.</summary>
    private static readonly (int MinX, int MaxX, float EndY, float Heading)[] Corners =
    [
        (-300, 600, -400, -45),
        (-600, 300, -400, -135),
        (-600, 300, 400, 135),
        (-300, 600, 400, 45),
    ];

    private const int MarkerWander = 20;

    public static BugSmasherController? instance;

    public List<Node> bugList = [];
    public List<Node> positions = [];
    public Node parent = null!;
    public List<AudioClip> randomMoveSound = [];
    public List<AudioClip> splashSound = [];

    /// <summary>
    /// The most bugs that walk the picnic at once: past it a new bug does not come, so that the
    /// crowd, which every squash would otherwise grow by one, stays a few single bugs that read.
    /// </summary>
    public int maxBugs = 6;

    /// <summary>How far, in the canvas's units, a bug must have walked from its corner before another comes out there.</summary>
    public float clearance = 130f;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>The screen is locked for world taps while bugs are about; the count starts here.</summary>
    protected override void OnStart()
    {
        if (GameManager.instance is { } game)
        {
            game.disableClickOnScreen = true;
            game.baloonCount = 0;
        }
        StartRoutine(Spawning());
    }

    private IEnumerator<Wait> Spawning()
    {
        GenerateConstantBug();
        while (true)
        {
            yield return Rand.Range(0.5f, 1f);
            GenarateMonster();
        }
    }

    public void GenerateConstantBug()
    {
        GenarateMonster();
        GenarateMonster();
    }

    /// <summary>One bug from a random corner, of a random kind and size, walking across.</summary>
    public void GenarateMonster()
    {
        if (Walking() >= maxBugs)
            return;
        var template = bugList[Rand.Range(0, bugList.Count)];
        int drawn = Rand.Range(0, positions.Count);
        float s = Rand.Range(0.8f, 1.25f);
        float d = Rand.Range(12f, 16f);
        if (ClearWay(drawn, s * template.Get<RectTransform>()!.sizeDelta.X, d) is not { } way)
            return;
        int m = way.Corner;
        var copy = Instantiate(template, positions[m].Position, parent);
        var bug = copy.Get<BugMove>()!;
        bug.startPos = copy.LocalPosition;
        copy.LocalScale = new Vector3(s, s, 0);
        bug.speed = d / 50f;
        if (m >= Corners.Length)
            return;
        bug.id = m;
        bug.endPos = way.End;
        copy.LocalRotation = Corners[m].Heading;
        bug.WalkTo(bug.endPos, d).OnComplete(() => Destroy(copy));
    }

    /// <summary>
    /// The drawn corner, or the next one round, whose way in no bug still stands on, walking or
    /// bursting into its star, and from which a bug <paramref name="size"/> long walking for
    /// <paramref name="time"/> seconds keeps clear of every bug already walking, so that a bug
    /// never comes out on top of another or through a squash, nor crawls over one on its way:
    /// with where it walks to. None when every way is taken; another bug comes soon after.
    /// </summary>
    private (int Corner, Vector3 End)? ClearWay(int drawn, float size, float time)
    {
        for (int i = 0; i < positions.Count; i++)
        {
            int m = (drawn + i) % positions.Count;
            var marker = positions[m];
            if (Taken(marker.Position2D))
                continue;
            var shift = new Vector3(
                Rand.Range(-MarkerWander, MarkerWander),
                Rand.Range(-MarkerWander, MarkerWander),
                0
            );
            marker.LocalPosition = new Vector3(marker.LocalPosition.X, marker.LocalPosition.Y, 0) + shift;
            if (m >= Corners.Length)
                return (m, marker.LocalPosition);
            var corner = Corners[m];
            var from = parent.InverseTransformPoint(marker.Position2D);
            for (int tries = 0; tries < EndTries; tries++)
            {
                var end = new Vector3(Rand.Range(corner.MinX, corner.MaxX), corner.EndY, 0);
                if (KeepsClear(from, new(end.X, end.Y), size, time))
                    return (m, end);
            }
        }
        return null;
    }

    /// <summary>How many of a corner's ends a new bug may try before the next corner round is tried.</summary>
    private const int EndTries = 3;

    /// <summary>How often, in seconds, a new bug's walk is held against the others' while it is planned.</summary>
    private const float LookAhead = 0.2f;

    /// <summary>
    /// Whether a bug <paramref name="size"/> long that sets off now from <paramref name="from"/>,
    /// in the parent's space, toward <paramref name="to"/>, anchored, and walks for
    /// <paramref name="time"/> seconds stays apart from every bug walking, each on its own way:
    /// their bodies, a little shorter than their pictures, never touch.
    /// </summary>
    private bool KeepsClear(Vector2 from, Vector2 to, float size, float time)
    {
        BugMove? any = null;
        foreach (var node in parent.Children)
            if (node.Get<BugMove>() is { Squashed: false } bug)
            {
                any = bug;
                break;
            }
        if (any is null)
            return true;
        var end = any.Local(to);
        var (low, high) = InView();
        float now = Time.time;
        foreach (var node in parent.Children)
        {
            if (node.Get<BugMove>() is not { Squashed: false } other)
                continue;
            float apart =
                BodyShare
                * 0.5f
                * (size + other.Node.LocalScale.X * RectTransform.Of(other.Node).sizeDelta.X);
            for (float t = 0; t <= time; t += LookAhead)
            {
                if (other.WillBeAt(now + t) is not { } there)
                    break;
                var here = Vector2.Lerp(from, end, t / time);
                bool seen = Within(here, low, high, apart) && Within(there, low, high, apart);
                if (seen && Vector2.DistanceSquared(here, there) < apart * apart)
                    return false;
            }
        }
        return true;
    }

    /// <summary>
    /// The corners, in the parent's space, of what its holder shows of it: bugs that meet beyond
    /// it, walked into the hedge or off the cloth's near edge, are out of sight and may.
    /// </summary>
    private (Vector2 Low, Vector2 High) InView()
    {
        if (parent.Parent?.Get<RectTransform>() is not { } holder)
            return (new(float.MinValue), new(float.MaxValue));
        var seen = holder.WorldBounds;
        var a = parent.InverseTransformPoint(seen.Min);
        var b = parent.InverseTransformPoint(seen.Max);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Whether a body <paramref name="size"/> long at <paramref name="at"/> shows at least in part.</summary>
    private static bool Within(Vector2 at, Vector2 low, Vector2 high, float size) =>
        at.X > low.X - size / 2
        && at.Y > low.Y - size / 2
        && at.X < high.X + size / 2
        && at.Y < high.Y + size / 2;

    /// <summary>How much of a bug's picture, feelers and rim left out, is its body.</summary>
    private const float BodyShare = 0.8f;

    private bool Taken(Vector2 wayIn)
    {
        float reach = clearance * parent.LossyScale.X;
        foreach (var node in parent.Children)
            if (node.Get<BugMove>() is { } bug)
            {
                // A squash's star is smaller than the bug and shrinks away: a new bug may come out beside it.
                float near = bug.Squashed ? reach * BurstShare : reach;
                if (Vector2.DistanceSquared(node.Position2D, wayIn) < near * near)
                    return true;
            }
        return false;
    }

    /// <summary>How much of the room a walking bug keeps at a way in a bursting star keeps.</summary>
    private const float BurstShare = 0.75f;

    private int Walking()
    {
        int walking = 0;
        foreach (var bug in parent.Children)
            if (bug.Get<BugMove>() is { Squashed: false })
                walking++;
        return walking;
    }

    /// <summary>One of the first entries of a list of clips, played through the sound manager.</summary>
    internal static void PlayOneOf(List<AudioClip> clips, int first, bool overlap)
    {
        if (clips.Count < first)
            return;
        SoundManager.instance?.PlaySfxSound(
            clips[Rand.Range(0, first)],
            isLoop: false,
            canPlaySameAudio: overlap,
            delay: 0f
        );
    }
}
