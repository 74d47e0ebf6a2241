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
        int m = Rand.Range(0, positions.Count);
        if (FreeCorner(m) is not { } free)
            return;
        m = free;
        var marker = positions[m];
        var shift = new Vector3(
            Rand.Range(-MarkerWander, MarkerWander),
            Rand.Range(-MarkerWander, MarkerWander),
            0
        );
        marker.LocalPosition = new Vector3(marker.LocalPosition.X, marker.LocalPosition.Y, 0) + shift;
        var copy = Instantiate(template, marker.Position, parent);
        var bug = copy.Get<BugMove>()!;
        bug.startPos = copy.LocalPosition;
        float s = Rand.Range(0.8f, 1.25f);
        copy.LocalScale = new Vector3(s, s, 0);
        float d = Rand.Range(12f, 16f);
        bug.speed = d / 50f;
        if (m >= Corners.Length)
            return;
        var corner = Corners[m];
        bug.id = m;
        bug.endPos = new Vector3(Rand.Range(corner.MinX, corner.MaxX), corner.EndY, 0);
        copy.LocalRotation = corner.Heading;
        bug.WalkTo(bug.endPos, d).OnComplete(() => Destroy(copy));
    }

    /// <summary>
    /// The drawn corner, or the next one round whose way in no bug still stands on, walking or
    /// bursting into its star, so that a bug never comes out on top of another or through a
    /// squash; none when every way in is taken.
    /// </summary>
    private int? FreeCorner(int drawn)
    {
        for (int i = 0; i < positions.Count; i++)
        {
            int m = (drawn + i) % positions.Count;
            if (!Taken(positions[m].Position2D))
                return m;
        }
        return null;
    }

    private bool Taken(Vector2 wayIn)
    {
        float reach = clearance * parent.LossyScale.X;
        foreach (var bug in parent.Children)
            if (
                bug.Get<BugMove>() is not null
                && Vector2.DistanceSquared(bug.Position2D, wayIn) < reach * reach
            )
                return true;
        return false;
    }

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
