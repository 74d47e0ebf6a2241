namespace Wobbletown.Games.Learning.AquariumPuzzle;

/// <summary>
/// The aquarium puzzle: a fish bowl slides in with three fish, each with a piece cut out in a
/// shape, and the three pieces slide in on the shelves. The child drags each piece into its hole,
/// and the fish swims whole. After three the bowl slides away and the next round brings other
/// fish and shapes; five rounds make the game.
/// </summary>
public sealed class SceneManagerAquariumPuzzle : GameScene
{
    public const string SceneName = "12_AquariumPuzzle";

    private const float BowlInDelay = 1f,
        BowlOutDelay = 2f,
        BowlSlideTime = 2f,
        AppearSoundDelay = 1f,
        HandDelay = 2f;

    public static SceneManagerAquariumPuzzle? instance;

    public List<Node> allFishPrefab = [];
    public List<Sprite> allFishes = [];
    public List<Sprite> allMask = [];
    public List<int> selectedFishes = [];
    public List<int> selectedMask = [];
    public List<AquariumDrag> allDragItem = [];
    public List<AquariumDrop> allDropItem = [];
    public Node fishBowl = null!;

    /// <summary>Where the bowl stands while the child plays, and where it waits out of sight.</summary>
    public BowlSpots spots = null!;
    public HandDrag? hand;
    public int fishCount = 3;
    public int dropCount;
    public int gameRound = 5;
    public int roundCount;
    public bool isTutorialComplete;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Tunes.UnderWater, true);
        GameManager.UnlockInput();
        ResetGame();
        GetSceneNumber();
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>A round: new fish and shapes, the pieces on the shelves and the bowl sliding in.</summary>
    public void ResetGame()
    {
        Tweens.Kill(fishBowl);
        selectedFishes.Clear();
        selectedMask.Clear();
        SelectRandomFish();
        SelectMask();
        Shuffle();
        for (int i = 0; i < fishCount; i++)
        {
            int f = selectedFishes[i],
                m = selectedMask[i];
            var hole = allDropItem[i];
            hole.fishPrefab = allFishPrefab[f];
            hole.MovedBowelOutSideScreen(allFishes[f], allMask[m]);
            allDragItem[i].TakePicture(allFishes[f], allMask[m]);
            hole.dragItemRef = allDragItem[i];
        }
        fishBowl
            .MoveLocalX(spots.BowlInX, BowlSlideTime)
            .SetDelay(BowlInDelay)
            .SetEase(Ease.Linear)
            .OnStart(() => Invoke(PlayAppearSound, AppearSoundDelay))
            .OnComplete(() => Invoke(ActivateHand, HandDelay));
    }

    public void SelectRandomFish()
    {
        for (int i = 0; i < fishCount; i++)
            SelectSprite(allFishes, selectedFishes);
    }

    public void SelectMask()
    {
        for (int i = 0; i < fishCount; i++)
            SelectSprite(allMask, selectedMask);
    }

    /// <summary>A picture not chosen yet this round, appended to the round's choice.</summary>
    public static int SelectSprite(List<Sprite> allSpriteList, List<int> selectedList)
    {
        int index = Palette.NewIndex(allSpriteList.Count, selectedList);
        selectedList.Add(index);
        return index;
    }

    /// <summary>The pieces change places among the shelves, so the holes' order tells nothing.</summary>
    public void Shuffle() => Palette.Shuffle(allDragItem);

    public void PlayAppearSound() => SoundManager.instance?.PlayEffect(Sfx.SlideSwish);

    /// <summary>A piece is in its hole; after the round's third the bowl slides away.</summary>
    public void DropComplete()
    {
        dropCount++;
        hand?.Stop();
        if (dropCount != fishCount)
            return;
        dropCount = 0;
        fishBowl
            .MoveLocalX(spots.BowlOutX, BowlSlideTime)
            .SetDelay(BowlOutDelay)
            .SetEase(Ease.Linear)
            .OnStart(PlayAppearSound)
            .OnComplete(BowlLeft);
    }

    private void BowlLeft()
    {
        roundCount++;
        if (roundCount != gameRound)
            ResetGame();
        else
            CircleMaskEnding();
    }

    /// <summary>
    /// The first round's hint, from the first hole's piece to that hole. A child who has already
    /// put that piece in by then needs no hint, and the piece is gone from its shelf: none is shown.
    /// </summary>
    public void ActivateHand()
    {
        if (isTutorialComplete || hand == null)
            return;
        isTutorialComplete = true;
        if (!allDragItem[0].Node.ActiveSelf)
            return;
        hand.Guide(allDragItem[0].Node, allDropItem[0].Node);
        hand.Node.Get<HandCarry>()?.Take(allDragItem[0].Node);
    }
}
