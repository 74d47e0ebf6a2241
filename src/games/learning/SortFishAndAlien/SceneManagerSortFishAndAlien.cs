namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>
/// The race at the edge of the sea: the monkey gathers aliens up in space, the bunny gathers
/// fish down in the water. One creature at a time floats in on the waterline, and the child
/// drags it up or down to where it belongs. The next creature keeps the race close; the first
/// side to reach the target wins.
/// </summary>
public sealed class SceneManagerSortFishAndAlien : GameScene
{
    public const string SceneName = "24_sortfishandalien";

    public const float ArrivalTime = 2f;

    /// <summary>How far behind a side may fall before the next creature is surely its own.</summary>
    public const int CatchUp = 2;

    /// <summary>The two pauses of the win panel.</summary>
    public const float WinWait = 3f;

    public static SceneManagerSortFishAndAlien? instance;

    public Node? monkey,
        monkeyPos,
        bunny,
        bunnyPos,
        bubblePos;
    public List<Node> allAlien = [],
        allFish = [];
    public Node? blastPrefab;
    public Node? winPanel,
        scorePanel,
        monkeyUi,
        bunnyUi;
    public TextRenderer? monkeyScoreTxt,
        bunnyScoreTxt;
    public int monkeyScore,
        bunnyScore;

    /// <summary>The looks of the creatures each side has gathered, in the order they came: the win card shows these.</summary>
    public List<int> monkeyCaught = [],
        bunnyCaught = [];
    public int totalRound;
    public Node? scoreText;
    public Node? top,
        bottom;
    public Node? hand;
    public bool handStatus = true;

    /// <summary>Where the creatures come and go.</summary>
    public ShoreSpots spots = null!;

    /// <summary>Where the badges slide in to.</summary>
    public Vector3 topPlace,
        bottomPlace;

    /// <summary>The creatures waiting on the belt, which the next one is taken from.</summary>
    public ComingLine? coming;

    /// <summary>The lanterns the badges hang on: a sorted creature's star flies to the lantern that lights next.</summary>
    public StarLanterns? lanterns;

    private TextRenderer? scoreLabel;
    private SpriteRenderer? scoreStar;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.UnderWater, adverts: false, SceneName);
        if (monkey != null && monkeyPos != null)
            monkey
                .MoveTo(monkeyPos.Position, 1.5f)
                .OnStart(() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh));
        if (bunny != null && bunnyPos != null)
            bunny
                .MoveTo(bunnyPos.Position, 1f)
                .SetDelay(1f)
                .OnStart(() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh))
                .OnComplete(SlideBadges);
        GetSceneNumber();
        scoreLabel = scoreText?.Get<TextRenderer>();
        scoreStar = scoreText?.GetInChildren<SpriteRenderer>(includeInactive: true);
    }

    private void SlideBadges()
    {
        SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh);
        top?.MoveTo(topPlace, 0.5f)
            .OnComplete(() =>
            {
                SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh);
                bottom?.MoveTo(bottomPlace, 0.5f).OnComplete(() => StartRoutine(SetScoreText0()));
            });
    }

    public IEnumerator<Wait> SetScoreText0()
    {
        yield return 0.5f;
        SetBadge(top, "0");
        yield return 0.5f;
        SetBadge(bottom, "0");
        CreateFishOrAlien();
    }

    private static void SetBadge(Node? badge, string text)
    {
        if (badge?.Child(0).Get<TextRenderer>() is { } t)
            t.text = text;
        SoundManager.instance?.PlayCorrect();
    }

    /// <summary>Shows the scores, then sends the next creature, or the win once a side has reached the target.</summary>
    public void CreateFishOrAlien()
    {
        if (monkeyScoreTxt != null)
            monkeyScoreTxt.text = GameManager.GetLocalisedNmber(monkeyScore);
        if (bunnyScoreTxt != null)
            bunnyScoreTxt.text = GameManager.GetLocalisedNmber(bunnyScore);
        if (monkeyScore == totalRound)
        {
            Won(0);
            StartRoutine(DelayOnWinPop(monkeyUi));
            return;
        }
        if (bunnyScore == totalRound)
        {
            Won(1);
            StartRoutine(DelayOnWinPop(bunnyUi));
            return;
        }
        bool alien = NextIsAlien();
        var templates = alien ? allAlien : allFish;
        if (templates.Count == 0)
            return;
        // The first of its kind waiting on the belt is the one that comes.
        int look = coming?.Take(fish: !alien) ?? Rand.Range(0, templates.Count);
        look = Math.Clamp(look, 0, templates.Count - 1);
        var creature = Instantiate(templates[look], spots.ArrivalStart);
        if (creature.Get<SortFishAndAlienDrag>() is { } sorted)
            sorted.look = look;
        creature
            .MoveX(bubblePos?.Position.X ?? 0f, ArrivalTime)
            .OnComplete(() =>
            {
                if (creature.Get<SortFishAndAlienDrag>() is { } drag)
                    drag.defaultPosition = creature.Position;
                if (creature.Get<Collider>() is { } box)
                    box.enabled = true;
                if (handStatus)
                {
                    handStatus = false;
                    var to = creature.Name.Contains("alien") ? spots.SpaceHint : spots.WaterHint;
                    hand?.Get<HandCarry>()?.Take(creature);
                    hand?.Get<HandDrag>()?.Guide(creature.Position, to);
                }
            });
    }

    /// <summary>The race is won: the string's finale for the winner's row, and the belt's bubbles pop, no one being still to come.</summary>
    private void Won(int row)
    {
        lanterns?.Finale(row);
        coming?.PopAll();
    }

    public void HideHint() => hand?.Get<HandDrag>()?.Stop();

    /// <summary>The side two or more behind gets the next creature; otherwise either, by chance.</summary>
    private bool NextIsAlien()
    {
        int d = monkeyScore - bunnyScore;
        if (d <= -CatchUp)
            return true;
        if (d >= CatchUp)
            return false;
        return Rand.Range(1, 3) == 2;
    }

    /// <summary>An alien of <paramref name="look"/> sorted up to the monkey.</summary>
    public void AlienScored(int look)
    {
        monkey?.Child(0).Get<Animator>()?.Play("Baby_gets_candy");
        monkeyScore++;
        monkeyCaught.Add(look);
    }

    /// <summary>A fish of <paramref name="look"/> sorted down to the bunny.</summary>
    public void FishScored(int look)
    {
        bunny?.Child(0).Get<Animator>()?.Play("a_happy");
        bunnyScore++;
        bunnyCaught.Add(look);
    }

    /// <summary>The score label's star jumps to a sorted creature, fades and flies to its side's badge.</summary>
    public void ShowScoreLabel(Vector3 at, SortFishAndAlienSpaceType side)
    {
        if (scoreText == null || scoreLabel == null)
            return;
        var badge = side == SortFishAndAlienSpaceType.space ? top : bottom;
        int row = side == SortFishAndAlienSpaceType.space ? 0 : 1;
        var to = lanterns?.NextAt(row) ?? badge?.Position ?? at;
        Tweens.Kill(scoreText);
        Tweens.Kill(scoreLabel);
        scoreText.MoveTo(at, 0f);
        scoreText.Show();
        scoreLabel.color = scoreLabel.color with { a = 1f };
        scoreLabel.FadeTo(0f, SortFishAndAlienDrag.LabelTime);
        if (scoreStar != null)
        {
            Tweens.Kill(scoreStar);
            scoreStar.color = scoreStar.color with { a = 1f };
            scoreStar.FadeTo(0f, SortFishAndAlienDrag.LabelTime);
        }
        scoreText
            .MoveTo(to, SortFishAndAlienDrag.LabelTime)
            .OnComplete(() =>
            {
                scoreText.Hide();
                scoreLabel.color = scoreLabel.color with { a = 1f };
                if (scoreStar != null)
                    scoreStar.color = scoreStar.color with { a = 1f };
            });
    }

    public IEnumerator<Wait> DelayOnWinPop(Node? go)
    {
        yield return WinWait;
        scorePanel?.Hide();
        winPanel?.Show();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
        go?.Show();
        yield return WinWait;
        Log.Info("load mini game here");
        CircleMaskEnding();
    }
}
