namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// Feeding time: three animals stand behind a conveyor and think of the foods they want; the
/// child drags the right foods off the belt to them. Four rounds, one lit face each.
/// </summary>
public sealed class SceneManagerThoughtBubbleEating : GameScene
{
    public const string SceneName = "7_ThoughtBubbleEating";
    private const int Slots = 10;

    /// <summary>How long a food rides the belt from end to end, and how often one comes.</summary>
    public const float FoodRideTime = 10f,
        FoodInterval = 1f;

    private const float WalkInTime = 1f,
        EntryGap = 0.3f,
        BeforeFirstRound = 2f,
        BeforeRound = 1f,
        BubbleGap = 0.3f,
        BubbleClearDelay = 1f,
        ResetDelay = 1f,
        BeforeLeaving = 2f,
        WalkOffTime = 4f;

    private const string WalkState = "walk",
        IdleState = "idle",
        SniffState = "eating_sniff";

    private const float PopTime = 0.3f;

    public static SceneManagerThoughtBubbleEating? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public Node thoughtItemPrefab = null!;
    public List<Sprite> food = [];
    public List<Node> animals = [];
    public List<Node> thoughtBubbles = [];
    public List<Sprite> imogActive = [],
        imogDeActive = [];
    public Node?[,] thoughtItems = new Node?[Slots, Slots];
    public Node?[,] imog = new Node?[Slots, Slots];
    public Node foodPrefab = null!;
    public int roundNo = 4;
    public int[] noOfItemInABubble = new int[3];
    public Node tickPrefab = null!;
    public Node?[] animal = new Node?[3];
    public int[] bubbleTickCount = new int[Slots];
    public int roundcount;
    public int imogActivateCounter;
    public int noOfItemInBubble,
        thoughtFoodIndex;
    public Node?[,] tick = new Node?[Slots, Slots];
    public Node imogparent = null!,
        foodparent = null!,
        thoughtFoodParent = null!;
    public List<Vector2> characterExitPos = [];
    public List<Vector2> characterInstantiatePos = [];
    public int animalExitCount;
    public bool isThoughtFoodEnable;
    public Node hand = null!;
    public bool handStatus = true;
    public int numberOfAnimalToEnter = 3;

    /// <summary>
    /// The first round's wishes, drawn as the friends come in so that each is seen thinking of its
    /// food from the first moment: for each bubble, its number of pictures, the entry of the food
    /// list that its fill swaps into its place, and the food that gives. Null once the round has
    /// filled its bubbles.
    /// </summary>
    public ComingWish[]? comingWishes;

    /// <summary>The string that counts the rounds: a row an animal, a lantern a round.</summary>
    public StarLanterns lanterns = null!;

    /// <summary>Where the foods ride, where the pictures stand, where a food falls.</summary>
    public SnackBarSpots spots = null!;

    /// <summary>
    /// The finished round's pictures and ticks are still in the grids. The next round's fill and
    /// the reset fall due together: whichever comes first clears them, so the new bubbles are
    /// never wiped.
    /// </summary>
    private bool resetPending;

    /// <summary>Counts the fills, so that a bubble's clearing leaves a bubble refilled since alone.</summary>
    private int fillNumber;

    protected override void OnStart()
    {
        StartFrame(Tunes.Mealtime, adverts: false, SceneName);
        Array.Clear(bubbleTickCount);
        Only.Keep(ref instance, this);
        // The emoji of animal a for round r is the r-th lantern of row a, still unlit.
        for (int a = 0; a < numberOfAnimalToEnter; a++)
        for (int r = 0; r < roundNo; r++)
        {
            var lantern = lanterns.lanterns[a * roundNo + r];
            lantern.sprite = imogDeActive[r];
            imog[a, r] = lantern.Node;
        }
        comingWishes = DrawRound();
        StartRoutine(AnimalEntry());
    }

    /// <summary>Draws a round's wishes ahead, as its fill would draw them from the food list as it stands.</summary>
    private ComingWish[] DrawRound()
    {
        var order = food.ToList();
        var round = new ComingWish[numberOfAnimalToEnter];
        for (int b = 0; b < round.Length; b++)
        {
            int count = Rand.Range(1, 4);
            int swap = Rand.Range(b, order.Count);
            (order[b], order[swap]) = (order[swap], order[b]);
            round[b] = new ComingWish(count, swap, order[b]);
        }
        return round;
    }

    public IEnumerator<Wait> AnimalEntry()
    {
        for (int i = 0; i < numberOfAnimalToEnter; i++)
        {
            int j = Rand.Range(i, animals.Count);
            var walker = Instantiate(animals[j], new Vector3(characterExitPos[i], 0));
            // An animal that has come in sniffs the air: it is hungry, and the food is coming.
            Walk(walker, characterInstantiatePos[i], WalkInTime, SniffState);
            animal[i] = walker;
            (animals[i], animals[j]) = (animals[j], animals[i]);
            SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
            yield return EntryGap;
        }
        yield return BeforeFirstRound;
        StartRoutine(FoodInstantiate());
        StartRoutine(ThoughtBubbleActive());
    }

    public IEnumerator<Wait> FoodInstantiate()
    {
        for (int n = 1; ; n++)
        {
            var item = Instantiate(foodPrefab, spots.FoodStart, foodparent);
            item.Get<SpriteRenderer>()!.sprite = food[ConveyorFoodIndex(n, food.Count)];
            item.MoveLocalX(spots.FoodEndX, FoodRideTime)
                .SetEase(Ease.Linear)
                .OnComplete(() => Destroy(item));
            yield return FoodInterval;
        }
    }

    /// <summary>
    /// Which food the belt brings as its <paramref name="n"/>th: every fourth the first bubble's,
    /// every fifth the second's, every sixth the third's, and otherwise any.
    /// </summary>
    public static int ConveyorFoodIndex(int n, int foodCount) =>
        n % 4 == 0 ? 0
        : n % 5 == 0 ? 1
        : n % 6 == 0 ? 2
        : Rand.Range(0, foodCount);

    public IEnumerator<Wait> ThoughtBubbleActive()
    {
        yield return BeforeRound;
        ResetGame();
        fillNumber++;
        for (int b = 0; b < numberOfAnimalToEnter; b++)
        {
            FillBubble(b);
            PopIn(thoughtBubbles[b], 1f);
            SoundManager.instance?.PlayEffect(Sfx.Pop);
            yield return BubbleGap;
        }
        if (handStatus)
        {
            handStatus = false;
            hand.Show();
        }
    }

    private void FillBubble(int b)
    {
        var coming = comingWishes?[b];
        noOfItemInBubble = noOfItemInABubble[b] = coming?.Count ?? Rand.Range(1, 4);
        thoughtFoodIndex = coming?.Swap ?? Rand.Range(b, food.Count);
        if (b == numberOfAnimalToEnter - 1)
            comingWishes = null;
        (food[b], food[thoughtFoodIndex]) = (food[thoughtFoodIndex], food[b]);
        var at = thoughtBubbles[b].Position;
        for (int i = 0; i < noOfItemInBubble; i++)
        {
            var picture = Instantiate(
                thoughtItemPrefab,
                new Vector3(at.X + spots.FirstPictureX + i * spots.PictureSpacing, at.Y, 0),
                thoughtFoodParent
            );
            picture.Get<SpriteRenderer>()!.sprite = food[b];
            PopIn(picture, spots.PictureScale);
            thoughtItems[b, i] = picture;
            if (b == numberOfAnimalToEnter - 1 && i == noOfItemInBubble - 1)
                isThoughtFoodEnable = true;
        }
    }

    /// <summary>The animal of bubble <paramref name="a"/> has eaten the food of its picture <paramref name="j"/>.</summary>
    public void OnComplete(int a, int j)
    {
        tick[a, j] = Instantiate(tickPrefab, thoughtItems[a, j]!.Position, thoughtFoodParent);
        PopIn(tick[a, j]!, 1f);
        bubbleTickCount[a]++;
        if (bubbleTickCount[a] != noOfItemInABubble[a])
            return;
        var face = imog[a, roundcount]!.Get<SpriteRenderer>()!;
        lanterns.Fill(a);
        face.sprite = imogActive[roundcount];
        face.color = face.color with { a = 1f };
        imogActivateCounter++;
        StartRoutine(DisableThoughtBubble(a));
        if (roundcount == roundNo - 1)
            StartRoutine(RemoveAnimal(a));
        if (imogActivateCounter < numberOfAnimalToEnter || roundcount >= roundNo)
            return;
        roundcount++;
        imogActivateCounter = 0;
        isThoughtFoodEnable = false;
        resetPending = true;
        if (roundcount < roundNo)
            StartRoutine(ThoughtBubbleActive());
        Invoke(ResetGame, ResetDelay);
    }

    /// <summary>A fed bubble floats away a second later, unless the next round has filled it since.</summary>
    public IEnumerator<Wait> DisableThoughtBubble(int bubble)
    {
        int filled = fillNumber;
        yield return BubbleClearDelay;
        SoundManager.instance?.PlayEffect(Sfx.Chime);
        if (filled != fillNumber)
            yield break;
        ClearBubble(bubble);
        thoughtBubbles[bubble].Hide();
    }

    /// <summary>Clears the finished round's bubbles, once; the next round fills them afterwards.</summary>
    public void ResetGame()
    {
        if (!resetPending)
            return;
        resetPending = false;
        for (int b = 0; b < numberOfAnimalToEnter; b++)
        {
            ClearBubble(b);
            bubbleTickCount[b] = 0;
            thoughtBubbles[b].Hide();
        }
    }

    private void ClearBubble(int b)
    {
        for (int i = 0; i < Slots; i++)
        {
            Destroy(thoughtItems[b, i]);
            Destroy(tick[b, i]);
            thoughtItems[b, i] = tick[b, i] = null;
        }
    }

    public IEnumerator<Wait> RemoveAnimal(int a)
    {
        yield return BeforeLeaving;
        var leaver = animal[a]!;
        SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
        yield return Walk(leaver, characterExitPos[a], WalkOffTime);
        animalExitCount++;
        if (animalExitCount == numberOfAnimalToEnter)
            CircleMaskEnding();
    }

    /// <summary>Shows a thing growing from nothing to <paramref name="scale"/> with a little overshoot.</summary>
    private static void PopIn(Node node, float scale)
    {
        node.Show();
        node.LocalScale = new Vector3(0, 0, 1);
        node.ScaleTo(new Vector3(scale, scale, 1), PopTime).SetEase(Ease.OutBack);
    }

    /// <summary>Walks an animal to a spot, stepping as it goes and playing <paramref name="then"/> when there.</summary>
    private static Tween Walk(Node walker, Vector2 to, float seconds, string then = IdleState)
    {
        var animator = walker.Child(0).Get<Animator>();
        animator?.Play(WalkState);
        return walker.MoveTo(new Vector3(to, 0), seconds).OnComplete(() => animator?.Play(then));
    }

    /// <summary>The hint goes once the child has tried a food on an animal.</summary>
    public void HideHint() => hand.Hide();

    /// <summary>The slot of the animal <paramref name="node"/>, or -1 if it is none of the three standing.</summary>
    public int SlotOf(Node node) => Array.IndexOf(animal, node);

    /// <summary>The picture of bubble <paramref name="a"/> still unfed that shows <paramref name="sprite"/>, or -1.</summary>
    public int WantedPicture(int a, Sprite? sprite)
    {
        for (int j = bubbleTickCount[a]; j < noOfItemInABubble[a]; j++)
            if (thoughtItems[a, j]?.Get<SpriteRenderer>() is { } shown && shown.sprite == sprite)
                return j;
        return -1;
    }
}

/// <summary>A wish drawn ahead: how many pictures its bubble shows, the food list's entry swapped in, and its food.</summary>
public sealed record ComingWish(int Count, int Swap, Sprite Food);
