namespace Wobbletown.Shell;

/// <summary>
/// A walking bug, a picture of the interface: it steps between two pictures as it walks; a tap
/// squashes it and makes the bugs around it scatter.
/// </summary>
public sealed class BugMove : Behaviour, IPointerDownHandler
{
    /// <summary>How far around a squashed bug the others take fright, in the canvas's units.</summary>
    private const float FrightReach = 220f;

    private static readonly float[] ScatterHeading = [135, 45, -45, -135];

    public Node body1 = null!;
    public Node body2 = null!;
    public Image splashBody = null!;
    public float speed = 0.25f;
    public int id;
    public Vector3 startPos;
    public Vector3 endPos;

    private Collider own = null!;
    private RectTransform rect = null!;
    private Routine? walk;
    private bool firstTime;

    private bool squashed;

    /// <summary>The walk the bug is on, in its parent's space: where it set off, where it is going, and when.</summary>
    private (Vector2 From, Vector2 To, float Set, float Arrive) way;

    /// <summary>Tapped and fading: no longer one of the bugs that walk.</summary>
    public bool Squashed => squashed;

    /// <summary>A bug can be tapped in the step it appears, before its first frame.</summary>
    protected override void OnCreate()
    {
        own = Node.Get<Collider>()!;
        rect = RectTransform.Of(Node);
    }

    protected override void OnStart()
    {
        startPos = Node.LocalPosition;
        if (squashed)
            return;
        walk = StartRoutine(Walk());
        FadeIn(body1);
        FadeIn(body2);
    }

    /// <summary>A new bug comes out of the grass at the edge of the picnic rather than popping up there.</summary>
    private static void FadeIn(Node body)
    {
        if (body.Get<Image>() is not { } picture)
            return;
        picture.color = picture.color.WithAlpha(0);
        picture.FadeTo(1, ArriveTime);
    }

    private const float ArriveTime = 0.3f;

    /// <summary>Tweens the bug's anchored position to a point in its parent, linearly.</summary>
    public Tween WalkTo(Vector3 to, float duration)
    {
        rect = RectTransform.Of(Node);
        var here = new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y);
        way = (here, Local(new Vector2(to.X, to.Y)), Time.time, Time.time + duration);
        return Tweens
            .To(
                () => rect.anchoredPosition,
                p => rect.anchoredPosition = p,
                new Vector2(to.X, to.Y),
                duration
            )
            .SetEase(Ease.Linear)
            .SetTarget(Node);
    }

    /// <summary>Where in its parent's space the bug stands when its anchored position is <paramref name="anchored"/>.</summary>
    internal Vector2 Local(Vector2 anchored) =>
        anchored + new Vector2(Node.LocalPosition.X, Node.LocalPosition.Y) - rect.anchoredPosition;

    /// <summary>
    /// Where in its parent's space the bug will be at <paramref name="time"/> if nothing turns it
    /// on the way; none once it has been squashed or has walked off.
    /// </summary>
    internal Vector2? WillBeAt(float time)
    {
        if (squashed || time > way.Arrive)
            return null;
        float along = (time - way.Set) / (way.Arrive - way.Set);
        return Vector2.Lerp(way.From, way.To, Math.Clamp(along, 0, 1));
    }

    private IEnumerator<Wait> Walk()
    {
        while (true)
        {
            yield return speed;
            bool first = body1.ActiveSelf;
            body1.SetActive(!first);
            body2.SetActive(first);
        }
    }

    void IPointerDownHandler.OnPointerDown(PointerEventData e) => Tap();

    /// <summary>Squashed: the bugs around scatter, the squash fades, and two new bugs come.</summary>
    public void Tap()
    {
        if (BugSmasherController.instance is not { } game)
            return;
        BugSmasherController.PlayOneOf(game.splashSound, 2, overlap: true);
        own.enabled = false;
        squashed = true;
        firstTime = false;
        float reach = FrightReach * (Node.Parent?.LossyScale.X ?? 1f);
        foreach (var near in Physics.OverlapCircleAll(Node.Position2D, reach))
            if (near.Node.Get<BugMove>() is { } other && other != this)
            {
                if (!firstTime)
                {
                    firstTime = true;
                    BugSmasherController.PlayOneOf(game.randomMoveSound, 3, overlap: false);
                }
                other.MoveRandom();
            }
        Tweens.Kill(Node);
        StopRoutine(walk);
        body1.Hide();
        body2.Hide();
        Burst(splashBody.Node);
        // The star stays bright while it pops and shrinks, and fades only at the last.
        splashBody.FadeTo(0, 1f).SetEase(Ease.InCubic).OnComplete(() => Destroy(Node));
        game.GenarateMonster();
        game.GenarateMonster();
    }

    /// <summary>
    /// The squash reads as a cheer, not a smear: the star pops out past full size and then shrinks
    /// away to nothing while it fades, so that squashes close together never pile up into a cloud.
    /// </summary>
    private static void Burst(Node star)
    {
        star.LocalScale = new(BurstFrom, BurstFrom, 1);
        star.Show();
        star.ScaleTo(BurstTo, BurstPop).SetEase(Ease.OutBack);
        star.ScaleTo(0, BurstShrink).SetDelay(BurstPop).SetEase(Ease.InBack);
    }

    private const float BurstFrom = 0.4f,
        BurstTo = 0.85f,
        BurstPop = 0.3f,
        BurstShrink = 0.4f;

    /// <summary>Runs off in a fright: on to where it was going, or turned back to where it came from.</summary>
    public void MoveRandom()
    {
        Tweens.Kill(Node);
        int a = Rand.Range(1, 3);
        speed = a / 10f;
        if ((uint)id >= (uint)ScatterHeading.Length)
            return;
        Tween run;
        if (Rand.Range(0, 2) == 0)
            run = WalkTo(endPos, a);
        else
        {
            Node.LocalRotation = ScatterHeading[id];
            run = WalkTo(startPos, a);
        }
        run.OnComplete(() =>
        {
            Tweens.Kill(Node);
            Destroy(Node);
        });
    }
}
