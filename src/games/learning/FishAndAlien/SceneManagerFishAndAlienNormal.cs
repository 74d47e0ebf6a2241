namespace Wobbletown.Games.Learning.FishAndAlien;

/// <summary>
/// Fish and aliens in the sorting lab: the glass tube lowers four creatures at a time, and the
/// child drags each fish into a water bubble and each alien into a saucer. After three rounds
/// every seat is full, and each tap sends one seat off, saucers to the left and bubbles up; the
/// twelfth ends the game.
/// </summary>
public sealed class SceneManagerFishAndAlienNormal : GameScene
{
    public const string SceneName = "23_FishAndAlien";

    public enum TYPE
    {
        Fish = 0,
        Alien = 1,
    }

    /// <summary>How long the tube takes to sink for a round.</summary>
    public const float TubeTime = 3f;

    /// <summary>Seconds from the tube's start until the round's creatures can be picked up.</summary>
    public const float PickUpDelay = 4f;

    /// <summary>Seconds from the alien hint to the fish hint.</summary>
    public const float SecondHintDelay = 2f;

    /// <summary>A blinking hint shows for this long, then rests for the other.</summary>
    public const float HintShown = 1f,
        HintHidden = 3f;

    public static SceneManagerFishAndAlienNormal? instance;

    public List<Node> allFishPrefab = [],
        allAlienPrefab = [];
    public List<int> selectedDragItemNumber_Fish = [],
        selectedDragItemNumber_Alien = [];
    public List<FishAndAlienNormalDragItem> allDragObject = [];
    public List<FishAndAlienNormalDropItem> allAlienDropPlaces = [];
    public Node? mainTube;
    public HandDrag? hand,
        hand2;
    public Node? hinthand;
    public bool handAlienDisable,
        handFishDiable;
    public bool isTutorialComplete,
        isTutorial2Complete;
    public List<AudioClip> audioClipsAlien = [],
        audioClipsFish = [];
    public int dropCount;
    public int roundCount;
    public int gameRound = 3;
    public int gameElemntOfEachRound = 4;
    public bool canMoveOut;
    public int tapCount;

    /// <summary>Where things go in the lab.</summary>
    public LabSpots spots = null!;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => StartRoutine(StartGame());

    private IEnumerator<Wait> StartGame()
    {
        StartFrame(Tunes.UnderWater, adverts: true, SceneName);
        int pairs = gameElemntOfEachRound * gameRound / 2;
        for (int i = 0; i < pairs; i++)
        {
            SpriteSelectForDrag(allFishPrefab.Count, selectedDragItemNumber_Fish);
            SpriteSelectForDrag(allAlienPrefab.Count, selectedDragItemNumber_Alien);
        }
        for (int i = 0; i < pairs; i++)
        {
            allDragObject.Add(Create(allFishPrefab[selectedDragItemNumber_Fish[i]]));
            yield return 0;
            allDragObject.Add(Create(allAlienPrefab[selectedDragItemNumber_Alien[i]]));
        }
        allDragObject.Sort((_, _) => Rand.Range(0, 2) == 0 ? 1 : -1);
        LoadTube(0);
        yield return PickUpDelay;

        var round = Round(0).ToList();
        foreach (var creature in round)
            creature.SetCollider(true);
        if (hand != null)
        {
            var seat = allAlienDropPlaces.Count > 0 ? allAlienDropPlaces[0].Node.Position : hand.endPos;
            hand.Guide(LastOfKind(round, "alien") ?? hand.startPos, seat);
            StartRoutine(HandAlienActiveDeActive());
            isTutorialComplete = true;
        }
        yield return SecondHintDelay;

        if (hand2 != null)
        {
            hand2.Guide(LastOfKind(round, "fish") ?? hand2.startPos, hand2.endPos);
            StartRoutine(HandFishActiveDeActive());
            isTutorial2Complete = true;
        }
        GetSceneNumber();
    }

    /// <summary>Where the last creature of the round with <paramref name="kind"/> in its name stands, if any.</summary>
    private static Vector3? LastOfKind(List<FishAndAlienNormalDragItem> round, string kind) =>
        round.LastOrDefault(c => c.Node.Name.Contains(kind))?.Node.Position;

    private static FishAndAlienNormalDragItem Create(Node template) =>
        Instantiate(template, template.Position).Get<FishAndAlienNormalDragItem>()!;

    /// <summary>Draws template numbers until one not chosen yet comes up; adds it and returns it.</summary>
    public static int SpriteSelectForDrag(int count, List<int> selectedList)
    {
        if (selectedList.Count >= count)
            throw new InvalidOperationException("Every creature is chosen already");
        int n;
        do n = Rand.Range(0, count);
        while (selectedList.Contains(n));
        selectedList.Add(n);
        return n;
    }

    private IEnumerable<FishAndAlienNormalDragItem> Round(int r) =>
        allDragObject.Skip(r * gameElemntOfEachRound).Take(gameElemntOfEachRound);

    /// <summary>Puts round <paramref name="r"/>'s creatures into the top of the tube and lowers it.</summary>
    private void LoadTube(int r)
    {
        if (mainTube == null)
            return;
        var round = Round(r).Reverse().ToList();
        for (int k = 0; k < round.Count; k++)
        {
            round[k].Node.Position = new(0, spots.TubeLoadY[k % spots.TubeLoadY.Length], 0);
            round[k].Node.SetParent(mainTube);
        }
        mainTube
            .MoveY(mainTube.Position.Y - spots.TubeDrop, TubeTime)
            .OnStart(() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.TubeDescends))
            .OnComplete(() =>
            {
                foreach (var creature in round)
                    creature.SetDefaultPos();
            });
    }

    /// <summary>Brings round <paramref name="r"/> down the tube; its creatures wake once it has settled.</summary>
    public IEnumerator<Wait> ResetGame(int r)
    {
        LoadTube(r);
        yield return PickUpDelay;
        foreach (var creature in Round(r))
        {
            creature.SetDefaultPos();
            creature.SetCollider(true);
        }
    }

    public IEnumerator<Wait> HandAlienActiveDeActive() => Blink(hand, () => handAlienDisable);

    public IEnumerator<Wait> HandFishActiveDeActive() => Blink(hand2, () => handFishDiable);

    /// <summary>
    /// Shows a guiding hint for a moment in every few seconds until its kind is first placed: the
    /// hand goes on sliding underneath, and only its picture comes and goes.
    /// </summary>
    private static IEnumerator<Wait> Blink(HandDrag? hint, Func<bool> done)
    {
        if (hint == null)
            yield break;
        while (!done())
        {
            ShowPictures(hint.Node, true);
            yield return HintShown;
            ShowPictures(hint.Node, false);
            yield return HintHidden;
        }
        hint.Stop();
        ShowPictures(hint.Node, true);
    }

    private static void ShowPictures(Node node, bool on)
    {
        foreach (var r in node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            r.enabled = on;
    }

    /// <summary>One creature is seated; after a round's last the next round, after the last round the taps.</summary>
    public void DropComplete()
    {
        dropCount++;
        if (dropCount < gameElemntOfEachRound)
            return;
        dropCount = 0;
        roundCount++;
        if (roundCount < gameRound)
        {
            StartRoutine(ResetGame(roundCount));
            return;
        }
        canMoveOut = true;
        hinthand?.Show();
    }
}
