/*
 * Runs the rounds of the counting game and holds the state that the answer tabs and the boat, hand
 * and bubble effects read through instance. AnimalEntry draws a count and launches the boats; when
 * the last one in the list lands, the answers open, the bubble is filled and lowered, and the
 * first time a hint hand appears. The scene then waits for a right tap, whose routine in
 * BoatSortByNumberTab removes the boats and calls AnimalEntry again, until roundCount passes
 * roundNo.
 */
namespace Wobbletown.Games.Learning.BoatSortByNumber;

/// <summary>
/// Counting boats: one, two or three boats sail in with an animal each; the child taps the
/// thought bubble holding as many foods as there are animals. Five rounds.
/// </summary>
public sealed class SceneManagerBoatSortByNumberGame : GameScene
{
    public const string SceneName = "10_BoatSortByNumber";
    private const int Music = 11;
    public const int Slots = 10;

    public const float SailTime = 2f;

    private const float BubbleDownTime = 0.6f;

    public static SceneManagerBoatSortByNumberGame? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public List<Node> animals = [];
    public Node?[] animal = new Node?[Slots];
    /// <summary>
    /// Shares its index with animal. Only the first noOfAnimalEntry slots belong to the current
    /// round; later ones can still hold nodes from a bigger round, so loops must stop at that
    /// count.
    /// </summary>
    public Node?[] boat = new Node?[Slots];
    public Node bubble = null!;
    /// <summary>
    /// Index k means the same answer here, in thoughtBubbles, in thoughtFoodParent and in the first
    /// dimension of thoughtItems. The order changes each round, but the values stay 1, 2 and 3, so
    /// just one answer is right.
    /// </summary>
    public int[] noOfItemInBubble = [1, 2, 3];
    public List<Sprite> food = [];
    public Node?[,] thoughtItems = new Node?[Slots, Slots];
    public Node thoughtItemPrefab = null!;
    public List<Node> thoughtBubbles = [];
    public Node[] thoughtFoodParent = new Node[3];
    public int noOfAnimalEntry;
    public int noOfAnimalEntryHold;
    public Node boatprefab = null!;

    /// <summary>The hull's paints: each boat that sails in takes the next one.</summary>
    public List<Sprite> hulls = [];
    private int boatsPainted;

    public Node hand = null!;
    public Node? handInstantiated;
    public List<AudioClip> audioClips = [];
    public int roundNo = 5;
    public int roundCount;
    public int thoughtFoodIndex;
    public bool handStatus = true;
    public Vector3 handPos;

    /// <summary>Where the boats and the bubble go.</summary>
    public BaySpots spots = null!;

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        GameManager.UnlockInput();
        AnimalEntry();
        GetSceneNumber();
        if (AdManager.instance is { } ads)
        {
            ads.ShowBanner();
            ads.Showinterstitial();
            ads.RequestInterstitial();
        }
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>Starts the next round, or after the last one ends the game.</summary>
    public void AnimalEntry()
    {
        // Rises before the test, so with roundNo at 5 the sixth call ends the game.
        roundCount++;
        if (roundCount > roundNo)
        {
            Log.Info("game end");
            CircleMaskEnding();
            return;
        }
        int animalId = Rand.Range(0, animals.Count);
        int count;
        // Draws 1 to 3 and, from the second round on, draws again while the count equals the last
        // one: after a round of 2, only 1 or 3 can come.
        do count = Rand.Range(1, 4);
        while (roundCount > 1 && count == noOfAnimalEntryHold);
        noOfAnimalEntry = noOfAnimalEntryHold = count;
        var launches = spots.Launches[count - 1];
        for (int i = 0; i < launches.Length; i++)
        {
            // Only the last launch gets the flag that opens the answers, so the bubble is filled
            // once a round. An empty launch list would leave the round without a question.
            var (order, x, y) = launches[i];
            BoatAnimalInstantiate(animalId, i, order, x, y, i == launches.Length - 1);
        }
    }

    public void BoatAnimalInstantiate(
        int animalId,
        int index,
        int sortingOrder,
        float xMovePos,
        float yPosBoatAndAnimal,
        bool thoughtBubbleActiveStatus
    )
    {
        var start = new Vector3(spots.OffStageX, yPosBoatAndAnimal, 0);
        var rider = Instantiate(animals[animalId], start);
        rider.LocalScale *= 0.5f;
        animal[index] = rider;
        var ship = Instantiate(boatprefab, start);
        boat[index] = ship;
        rider.Get<BoatSortByNumberhand>()!.SetLayer(sortingOrder);
        var hull = ship.Child(0).Get<SpriteRenderer>()!;
        hull.sortingOrder = sortingOrder + 1;
        // The counter runs on across rounds and wraps: with 3 paints, the fourth boat takes the
        // first paint again.
        if (hulls.Count > 0)
            hull.sprite = hulls[boatsPainted++ % hulls.Count];
        // As a child of the boat the animal sails along with it, so only the boat needs a tween.
        rider.SetParent(ship);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.BoatHorn);
        ship.MoveX(xMovePos, SailTime)
            .OnComplete(() =>
            {
                if (!thoughtBubbleActiveStatus)
                    return;
                ThoughtFoodParentColActivate();
                ThoughtBubbleActive();
                // This has to follow ThoughtBubbleActive, because the right bubble is found by
                // counting the foods just put in. It still comes before the bubble has settled,
                // when handPos is used to place the hint.
                if (handStatus)
                    handPos = FindRightBubble()?.Position ?? handPos;
            });
    }

    /// <summary>The answer bubble holding as many pictures as there are animals.</summary>
    private Node? FindRightBubble()
    {
        // Counts sprite renderers, not noOfItemInBubble, so any extra renderer under a target
        // would throw the match off.
        foreach (var target in thoughtFoodParent)
            if (target.GetAllInChildren<SpriteRenderer>().Count == noOfAnimalEntry)
                return target;
        return null;
    }

    /// <summary>Brings the thought bubble down and fills its three answers with one, two and three foods.</summary>
    public void ThoughtBubbleActive()
    {
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        bubble
            .MoveY(spots.BubbleDownY, BubbleDownTime)
            .OnComplete(() =>
            {
                if (!handStatus)
                    return;
                // Nothing in this class sets it back, so the hint comes only once a game.
                handStatus = false;
                handInstantiated = Instantiate(
                    hand,
                    new Vector3(handPos.X, handPos.Y - spots.HintBelowBubble, 0)
                );
            });
        // One food serves all three answers, so they differ only in number; Thinking shows the
        // same one over the passengers.
        thoughtFoodIndex = Rand.Range(0, food.Count);
        for (int k = 0; k < 3; k++)
        {
            // Swaps slot k with itself or a later one, so its count is final before its foods are
            // made. From 1, 2, 3, drawing r = 2 at k = 0 gives 3, 2, 1.
            int r = Rand.Range(k, 3);
            (noOfItemInBubble[k], noOfItemInBubble[r]) = (noOfItemInBubble[r], noOfItemInBubble[k]);
            var mark = thoughtBubbles[k].Position;
            for (int i = 0; i < noOfItemInBubble[k]; i++)
            {
                // Foods fill from the left: the first stands one spacing left of the mark, the
                // second on it and the third one spacing right.
                var icon = Instantiate(
                    thoughtItemPrefab,
                    new Vector3(mark.X - spots.IconSpacing + i * spots.IconSpacing, mark.Y, 0)
                );
                icon.Get<SpriteRenderer>()!.sprite = food[thoughtFoodIndex];
                icon.LocalScale = spots.IconScale;
                icon.SetParent(thoughtFoodParent[k]);
                thoughtItems[k, i] = icon;
            }
        }
    }

    /// <summary>The answers take taps: from the last boat's arrival until a right answer.</summary>
    public bool AnswersOpen { get; private set; }

    public void ThoughtFoodParentColActivate() => SetAnswerColliders(true);

    public void ThoughtFoodParentColDeActivate() => SetAnswerColliders(false);

    /// <summary>
    /// Keeps AnswersOpen in step with the colliders as a group. A wrong tap shuts its own collider
    /// without coming through here, so AnswersOpen stays true during that shake.
    /// </summary>
    private void SetAnswerColliders(bool on)
    {
        AnswersOpen = on;
        foreach (var target in thoughtFoodParent)
            if (target.Get<BoxCollider>() is { } box)
                box.enabled = on;
    }
}
