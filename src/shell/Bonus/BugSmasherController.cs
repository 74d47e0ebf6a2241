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
        var template = bugList[Rand.Range(0, bugList.Count)];
        int m = Rand.Range(0, positions.Count);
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
