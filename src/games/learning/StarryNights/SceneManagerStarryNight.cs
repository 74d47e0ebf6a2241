namespace Wobbletown.Games.Learning.StarryNights;

/// <summary>
/// A night among the stars: a monkey with a jet pack visits five constellations. At each the
/// child taps the stars in turn, a little rocket draws the lines, and the picture the stars make
/// shines out and flies into the collection spot. After the fifth the pictures parade in a row.
/// </summary>
public sealed class SceneManagerStarryNight : GameScene
{
    public const string SceneName = "8_StarryNights";

    /// <summary>Drawn above the sky and the constellations, under the hint and the buttons.</summary>
    public const int MonkeyLift = 500;

    private const float IntroFlyTime = 3f,
        PanDelay = 1f,
        PanTime = 3f,
        SettleDelay = 2f,
        SettleTime = 2f,
        BesideTime = 2f,
        NextDelay = 2f,
        ReturnDelay = 3.5f,
        FlyOffTime = 3f,
        ParadeGrowTime = 0.5f,
        ParadeGap = 0.3f,
        EndingDelay = 2f;

    public static SceneManagerStarryNight? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>Where the monkey flies and how large things are.</summary>
    public NightSpots spots = null!;

    public Node spaceMonkey = null!;
    public Node characterBellowPos = null!;
    public Node p3 = null!;
    public List<Node> objectPos = [];
    public List<StarryNightItem> items = [];
    public int howManyItemWillAppear = 5;
    public StarLanterns fillImage = null!;
    public Node hand = null!;
    public List<Node> shapeItems = [];
    public List<Vector2> pos = [];
    public bool isStarTapped;
    public Node cam = null!;
    public int counter;
    public List<SpriteRenderer> spriteRenderers = [];

    protected override void OnCreate()
    {
        if (!Only.Claim(ref instance, this, persistent: false))
            return;
        cam = Camera.main!.Node;
        ShuffleItems();
        for (int i = 0; i < objectPos.Count; i++)
        {
            items[i].Node.Position = objectPos[i].Position;
            items[i].Node.Show();
        }
        var firstStar = items[0].Node.Child(2).Position;
        hand.Position = new Vector3(
            firstStar.X + spots.HandFromStar.X,
            firstStar.Y + spots.HandFromStar.Y,
            0
        );
    }

    /// <summary>Each constellation gets a fresh random 128-bit key, and the list is sorted by it.</summary>
    private void ShuffleItems()
    {
        Span<byte> key = stackalloc byte[16];
        var keyed = new List<(Guid Key, StarryNightItem Item)>();
        foreach (var item in items)
        {
            for (int b = 0; b < key.Length; b++)
                key[b] = (byte)Rand.Range(0, 256);
            keyed.Add((new Guid(key), item));
        }
        items = [.. keyed.OrderBy(k => k.Key).Select(k => k.Item)];
    }

    protected override void OnStart()
    {
        StartFrame(Tunes.MainTheme, adverts: true, SceneName);
        spriteRenderers = spaceMonkey.GetAllInChildren<SpriteRenderer>(includeInactive: true);
        foreach (var r in spriteRenderers)
            r.sortingOrder += MonkeyLift;
        StartRoutine(Intro());
    }

    /// <summary>The monkey flies in and waves, the camera goes to the first constellation, the monkey settles below.</summary>
    private IEnumerator<Wait> Intro()
    {
        Play("hello");
        yield return spaceMonkey.MoveLocalX(spots.IntroFlyX, IntroFlyTime);
        PanTo(objectPos[0], PanDelay);
        SettleBelow(SettleDelay).OnComplete(ShowHintUnlessTapped);
    }

    private void PanTo(Node place, float delay) =>
        cam.MoveTo(new Vector3(place.Position.X, place.Position.Y, -10f), PanTime).SetDelay(delay);

    /// <summary>The monkey goes to its waiting spot and shrinks; the returned tween is the shrinking.</summary>
    private Tween SettleBelow(float delay)
    {
        spaceMonkey.MoveLocalTo(characterBellowPos.LocalPosition, SettleTime).SetDelay(delay);
        return spaceMonkey
            .ScaleTo(new Vector3(spots.WaitingScale, spots.WaitingScale, 1), SettleTime)
            .SetDelay(delay)
            .OnStart(JetSound);
    }

    private static void JetSound() => SoundManager.instance?.PlayEffect(Sfx.JetPack);

    private void ShowHintUnlessTapped()
    {
        if (!isStarTapped)
            hand.Show();
    }

    /// <summary>A star has been tapped: the hint has done its work.</summary>
    public void StarTapped()
    {
        isStarTapped = true;
        hand.Hide();
    }

    /// <summary>A finished picture has flown in: the monkey comes to see, the bar grows, and the night goes on.</summary>
    public void MoveMonkeyToNextPosition()
    {
        var beside = objectPos[counter].Position;
        spaceMonkey.MoveTo(
            new Vector3(beside.X + spots.Beside.X, spaceMonkey.Position.Y, spots.Beside.Y),
            BesideTime
        );
        spaceMonkey.ScaleTo(Vector3.One, BesideTime).OnStart(JetSound).OnComplete(() => Play("happy"));
        fillImage.Fill();
        counter++;
        if (counter == howManyItemWillAppear)
        {
            spaceMonkey
                .MoveLocalX(spots.FlyOffX, FlyOffTime)
                .SetDelay(NextDelay)
                .OnStart(JetSound)
                .OnComplete(() => StartRoutine(ShowAllCollectElement()));
            return;
        }
        PanTo(objectPos[counter], NextDelay);
        SettleBelow(ReturnDelay);
    }

    /// <summary>The collected pictures come out one by one into a row, and the night ends.</summary>
    public IEnumerator<Wait> ShowAllCollectElement()
    {
        for (int i = 0; i < howManyItemWillAppear; i++)
        {
            SoundManager.instance?.PlayButtonSound();
            var picture = shapeItems[i];
            picture.Position = new Vector3(pos[i], 0);
            picture.ScaleTo(new Vector3(spots.ParadeScale, spots.ParadeScale, 1), ParadeGrowTime);
            yield return ParadeGap;
        }
        CircleMaskEnding(EndingDelay);
    }

    private void Play(string state) => spaceMonkey.Child(0).Get<Animator>()?.Play(state);
}
