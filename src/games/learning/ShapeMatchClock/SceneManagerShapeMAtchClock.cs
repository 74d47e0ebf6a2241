namespace Wobbletown.Games.Learning.ShapeMatchClock;

/// <summary>
/// Shapes for the sleepy alarm clock: the clock snores while four grey outlines appear around
/// its dial, then four coloured shapes. Each shape goes onto its outline, which lights up in
/// colour; with four placed the clock wakes happily, and the next four come. After three rounds
/// all twelve hours are filled and the clock rings.
/// </summary>
public sealed class SceneManagerShapeMAtchClock : GameScene
{
    public const string SceneName = "25_ShapeMatching";

    public const string HappyState = "monster_clock_happy";

    private const float RevealStep = 0.3f,
        RevealPause = 0.5f,
        SnoreEvery = 5f,
        WakeTime = 2f,
        EndDelay = 2f;

    public static SceneManagerShapeMAtchClock? instance;

    public List<ShapeMatchClockDropItem> allDropItemsSet_1 = [],
        allDropItemsSet_2 = [],
        allDropItemsSet_3 = [];
    public List<ShapeMatchClockDragItem> allDragItemsSet_1 = [],
        allDragItemsSet_2 = [],
        allDragItemsSet_3 = [];
    public Animator? animator;
    public HandDrag? hand;
    public int dropCount;
    public int roundCount;
    public int gameRound = 3;
    public int gameElementCountPerRound = 4;
    public bool isTutorialComplete;
    public bool isSoundOff;

    private Routine? snoring;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => StartRoutine(StartGame());

    private IEnumerator<Wait> StartGame()
    {
        Only.Keep(ref instance, this);
        StartFrame(Tunes.BouncyWorkshop, adverts: true, SceneName);
        PlaySnoringSound();
        foreach (var set in new[] { allDropItemsSet_1, allDropItemsSet_2, allDropItemsSet_3 })
            for (int i = 0; i < gameElementCountPerRound; i++)
            {
                var a = set[i].Node;
                var b = set[Rand.Range(0, set.Count)].Node;
                (a.LocalPosition, b.LocalPosition) = (b.LocalPosition, a.LocalPosition);
            }
        // The hint starts as soon as the first shape is out, while the others still come, so the
        // child is shown what to do within the first two seconds.
        if (!isTutorialComplete && hand != null)
        {
            isTutorialComplete = true;
            float firstShapeOut = gameElementCountPerRound * RevealStep + RevealPause;
            hand.Guide(allDragItemsSet_1[0].Node, allDropItemsSet_1[0].Node, after: firstShapeOut);
        }
        yield return StartRoutine(Reveal(allDropItemsSet_1, allDragItemsSet_1));
        GetSceneNumber();
    }

    /// <summary>A round comes: its outlines one by one, a pause, then its shapes one by one.</summary>
    private IEnumerator<Wait> Reveal(
        List<ShapeMatchClockDropItem> outlines,
        List<ShapeMatchClockDragItem> shapes
    )
    {
        for (int i = 0; i < gameElementCountPerRound; i++)
        {
            outlines[i].Node.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
            yield return RevealStep;
        }
        yield return RevealPause;
        for (int i = 0; i < gameElementCountPerRound; i++)
        {
            shapes[i].Node.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
            yield return RevealStep;
        }
    }

    public IEnumerator<Wait> Reset2ndRound() => Reveal(allDropItemsSet_2, allDragItemsSet_2);

    public IEnumerator<Wait> Reset3rdRound() => Reveal(allDropItemsSet_3, allDragItemsSet_3);

    /// <summary>The snoring: a snore every few seconds while the clock sleeps. Starting it again restarts it.</summary>
    public void PlaySnoringSound()
    {
        snoring?.Stop();
        snoring = StartRoutine(Snoring());
    }

    private IEnumerator<Wait> Snoring()
    {
        while (!isSoundOff)
        {
            yield return SnoreEvery;
            if (isSoundOff)
                yield break;
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.OneSnore);
        }
    }

    /// <summary>The clock wakes: no snoring for a while, then, unless the game is done, back to sleep.</summary>
    public IEnumerator<Wait> SoundOnOff()
    {
        isSoundOff = true;
        SoundManager.instance?.StopSfx(Sfx.OneSnore);
        yield return WakeTime;
        if (roundCount >= gameRound)
            yield break;
        isSoundOff = false;
        PlaySnoringSound();
    }

    /// <summary>
    /// While the hint still shows, it rests on the shape just placed until it goes, rather than
    /// starting over from the cubby that the shape has left and whose door has shut.
    /// </summary>
    public void HintRestsOn(Node placed)
    {
        if (hand is { Node.ActiveSelf: true })
            hand.Guide(placed, placed);
    }

    /// <summary>A shape is on its outline; with the round's fourth the clock wakes and the next round comes.</summary>
    public void DropComplete()
    {
        hand?.Stop();
        dropCount++;
        if (dropCount < gameElementCountPerRound)
            return;
        dropCount = 0;
        roundCount++;
        StartRoutine(SoundOnOff());
        animator?.Play(HappyState);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WakesUpHappily);
        if (roundCount == 1)
            StartRoutine(Reset2ndRound());
        else if (roundCount == 2)
            StartRoutine(Reset3rdRound());
        else if (roundCount == gameRound)
        {
            SoundManager.instance?.PlayEffect(Sfx.AlarmRing);
            Invoke(GameOver, EndDelay);
        }
    }

    public void GameOver() => CircleMaskEnding();
}
