/*
 * Runs the hatching in two taps. The first, on the egg, locks the egg, shows the hidden turkey and
 * moves it out along a path; only when that path ends do the turkey's colliders come on, so the
 * second tap can land. That one resets the balloon count, sends the turkey running and starts a
 * routine that drops eggs from wherever it then is. Both paths are read from marker nodes once, at
 * start.
 */
namespace Wobbletown.Shell;

/// <summary>The big egg of the turkey game: a tap cracks it, and a turkey hatches and hops out.</summary>
public sealed class EggClick : Behaviour
{
    private static readonly Vector3 HopScale = new(-0.8f, 0.8f, 0.8f),
        StandScale = new(0.8f, 0.8f, 0.8f);

    public TurkeyMiniGameCharacter turkey = null!;
    public SpriteRenderer eggPiece1 = null!;
    public SpriteRenderer eggPiece2 = null!;
    public AudioClip? boingSound;
    public AudioClip? eggCrack;
    public List<Node> pathPointOut = [];

    private Animator? animator;
    private Collider collider = null!;
    private Collider turkeyCollider = null!;
    private List<Vector3> pathOut = [];

    protected override void OnStart()
    {
        turkeyCollider = turkey.Node.Get<Collider>()!;
        turkey.Node.Hide();
        animator = Node.Get<Animator>();
        collider = Node.Get<Collider>()!;
        pathOut = [.. pathPointOut.Select(p => p.Position)];
    }

    protected override void OnPointerDown()
    {
        // Goes off before anything else, so a second tap cannot start another hatching over this
        // one.
        collider.enabled = false;
        PlayOnce(eggCrack);
        animator?.Play("egg break");
        StartRoutine(Hatch());
    }

    /// <summary>
    /// The turkey shows 0.1 s after the tap, hops at 1.1 s and can be tapped from about 2.1 s, when
    /// the one-second path completes.
    /// </summary>
    private IEnumerator<Wait> Hatch()
    {
        yield return 0.1f;
        turkey.Node.Show();
        yield return 1f;
        PlayOnce(boingSound);
        eggPiece1.FadeTo(0, 0.7f);
        eggPiece2.FadeTo(0, 0.7f);
        var bird = turkey.Node;
        bird.ScaleTo(HopScale, 0.5f);
        bird.MovePath(pathOut, 1f)
            .OnStart(() => turkey.Animator?.Play("turkey run"))
            .OnComplete(() =>
            {
                // Relies on the turkey's own OnStart having run by now, since that fills this
                // field and switches the collider off.
                turkey.boxCollider2D.enabled = true;
                turkey.Animator?.Play("turkey idle");
                turkeyCollider.enabled = true;
                // Undoes the mirroring of HopScale at once; the half-second scaling ended midway
                // along the path, so it no longer overrides this.
                bird.LocalScale = StandScale;
            });
    }

    /// <summary>Plays a clip unless it is playing already.</summary>
    internal static void PlayOnce(AudioClip? clip)
    {
        if (clip != null)
            SoundManager.instance?.PlayEffectUnlessPlaying(clip);
    }
}

/// <summary>The turkey: tapped once it has hopped out, it runs across the yard laying fifteen eggs that rise like balloons.</summary>
public sealed class TurkeyMiniGameCharacter : Behaviour, IAnsweredOnce
{
    private const int Eggs = 15;

    /// <summary>How long the run along its path takes.</summary>
    public const float RunTime = 4f;

    private const float LayEvery = 0.1f;

    public Node prefabEgg = null!;
    public List<Sprite> eggSprites = [];
    public AudioClip? chickenSound;
    public List<Node> pointList = [];
    public BoxCollider boxCollider2D = null!;

    private List<Vector3> path = [];
    /// <summary>
    /// True only from OnStart to the first accepted tap; the collider stays on during the run, so
    /// this is what turns later taps away.
    /// </summary>
    private bool run;

    internal Animator? Animator { get; private set; }

    /// <summary>Sent running, the turkey stands in view at its run's end and takes no further tap.</summary>
    public bool Answered { get; private set; }

    protected override void OnStart()
    {
        run = true;
        boxCollider2D = Node.Get<BoxCollider>()!;
        Animator = Node.ChildCount > 0 ? Node.Child(0).Get<Animator>() : null;
        path = [.. pointList.Select(p => p.Position)];
        boxCollider2D.enabled = false;
    }

    protected override void OnPointerDown()
    {
        if (!run)
            return;
        if (GameManager.instance is { } game)
            game.baloonCount = 0;
        run = false;
        Answered = true;
        Animator?.Play("turkey run");
        Node.MovePath(path, RunTime);
        EggClick.PlayOnce(chickenSound);
        StartRoutine(LayEggs());
    }

    /// <summary>
    /// Eggs drop from 0.1 s to 1.5 s into the 4 s run, so they trail along its first part only.
    /// </summary>
    private IEnumerator<Wait> LayEggs()
    {
        yield return LayEvery;
        for (int i = 0; i < Eggs; i++)
        {
            Log.Info("EggStart:" + (Eggs - i));
            Lay(i);
            yield return LayEvery;
        }
    }

    private void Lay(int i)
    {
        var at = Node.Position;
        // Hung under the turkey's parent, so a laid egg is not carried along by the run.
        var egg = Instantiate(prefabEgg, at, Node.Parent);
        egg.Position = new Vector3(at.X, at.Y + Rand.Range(-0.5f, 1f), 0);
        // Keeps the egg's own X, so it rises straight up.
        if (egg.Get<MoveObject>() is { } mover)
            mover.newPosition = new Vector3(at.X, BubbleGame.RiseTo, 0);
        if (egg.Get<SpriteRenderer>() is { } sprite)
        {
            if (eggSprites.Count > 0)
                sprite.sprite = eggSprites[Rand.Range(0, eggSprites.Count)];
            // Each later egg draws over the ones before it.
            sprite.sortingOrder = BubbleGame.FirstBubbleOrder + i;
        }
    }
}
