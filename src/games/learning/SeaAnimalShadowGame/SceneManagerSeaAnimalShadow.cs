namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>
/// Sea-animal shadows: in each of three rounds a diver scatters food, five sea animals swim in to
/// a row, and the child drags each onto its own black shadow. Then diver and camera swim on.
/// </summary>
public sealed class SceneManagerSeaAnimalShadow : GameScene
{
    public const string SceneName = "3_SeaAnimalShadowGame";
    private const int Music = Tunes.UnderWater;
    public const int Animals = 5;

    private const float DiverInTime = 3.5f,
        FeedDelay = 1f,
        SwimInTime = 1f,
        SwimInStagger = 0.5f,
        DiverWaits = 1f,
        DiverOutDelay = 3.5f,
        DiverOutTime = 2f,
        CameraDelay = 2f,
        CameraTime = 3.5f,
        GameOverDelay = 2f;

    public static SceneManagerSeaAnimalShadow? instance;

    public Character monkey = null!;
    public List<Sprite> allUnderWaterAnimals = [];
    public List<Node> allUnderWaterAnimalsPrefab = [];
    public List<SeaAnimalShadowDragItem> allDragItems = [];
    public List<SeaAnimalShadowDropItem> allDropItems = [];
    public List<int> selectedFishIndex = [];
    public List<float> dragItemPos = [];
    public Node dragObjectParent = null!;
    public HandDrag? hand;
    public Node fishFoodBag = null!;
    public int leftCount,
        rightCount,
        startingR;
    public int dropCount;
    public int roundCount;
    public int round = 3;

    /// <summary>Where things swim in the sea.</summary>
    public SeaSpots spots = null!;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        GameManager.UnlockInput();
        foreach (var r in monkey.coloredObjects)
            r.color = new Color(1, 0, 0, 1);
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        StartGame();
        GetSceneNumber();
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>Starts a round: five new animals and their shadows, the diver swimming in to feed them.</summary>
    public void StartGame()
    {
        selectedFishIndex.Clear();
        allDragItems.Clear();
        leftCount = rightCount = startingR = dropCount = 0;
        for (int i = 0; i < Animals; i++)
            SelectFishIndex();
        for (int i = 0; i < Animals; i++)
        {
            int index = selectedFishIndex[i];
            var animal = Instantiate(allUnderWaterAnimalsPrefab[index], dragObjectParent);
            var item = animal.Get<SeaAnimalShadowDragItem>()!;
            allDragItems.Add(item);
            var shadow = allDropItems[i];
            shadow.dragItemRef = item;
            shadow.Node.Get<SpriteRenderer>()!.sprite = allUnderWaterAnimals[index];
        }
        int unmirrored = 0;
        for (int i = 0; i < Animals; i++)
        {
            var scale = Rand.Range(0, 10) % 2 == 1 ? Vector3.One : new Vector3(-1, 1, 1);
            if (scale.X < 0)
                rightCount++;
            else
                unmirrored++;
            allDragItems[i].Node.LocalScale = scale;
            // Out of sight on its own side until the diver has come.
            allDragItems[i].Node.Position = EntryFor(scale.X);
            allDropItems[i].Node.LocalScale = scale;
            allDropItems[i].defaultScale = scale;
        }
        leftCount = unmirrored - 1;
        startingR = unmirrored;
        for (int i = 0; i < Animals; i++)
        {
            int j = Rand.Range(0, Animals);
            var (a, b) = (allDropItems[i].Node, allDropItems[j].Node);
            (a.Position, b.Position) = (b.Position, a.Position);
        }
        // The new round's shadows stand in the sea from its start, as the first round's do, so the
        // child sees where the animals will go while the diver feeds them.
        foreach (var shadow in allDropItems)
            shadow.Node.Get<SpriteRenderer>()!.enabled = true;
        SoundManager.instance?.PlayLoop(Sfx.ThroughWater);
        Invoke(StartFoodDistributrAnim, FeedDelay);
        monkey.Node.MoveLocalX(spots.FeedX, DiverInTime).OnComplete(AnimalsSwimIn);
    }

    /// <summary>Out of sight on the side an animal comes from: the left for one facing right.</summary>
    private Vector3 EntryFor(float facing) => new(facing > 0 ? -spots.EntryX : spots.EntryX, spots.RowY, 0);

    /// <summary>An animal index not yet in this round, appended to it.</summary>
    public int SelectFishIndex()
    {
        int index = Palette.NewIndex(allUnderWaterAnimals.Count, selectedFishIndex);
        selectedFishIndex.Add(index);
        return index;
    }

    public void StartFoodDistributrAnim() => FoodBagAnimator?.Play("Fish_food");

    private Animator? FoodBagAnimator =>
        fishFoodBag.ChildCount > 0 ? fishFoodBag.Child(0).Get<Animator>() : null;

    /// <summary>
    /// Those facing right come from the left and fill the places from the middle leftwards; those
    /// facing left come from the right and fill the rest rightwards.
    /// </summary>
    private void AnimalsSwimIn()
    {
        for (int i = 0; i < allDragItems.Count; i++)
        {
            var animal = allDragItems[i].Node;
            animal.Position = EntryFor(animal.LocalScale.X);
            int place = animal.LocalScale.X > 0 ? leftCount-- : startingR++;
            animal
                .MoveLocalX(dragItemPos[place], SwimInTime)
                .SetDelay(i * SwimInStagger)
                .OnStart(() => SoundManager.instance?.PlayEffect(Sfx.Pop));
        }
        monkey
            .Node.MoveLocalX(spots.DiverOnX, DiverInTime)
            .SetDelay(DiverWaits)
            .SetEase(Ease.Linear)
            .OnStart(() => FoodBagAnimator?.Play("Default"))
            .OnComplete(ShadowsShown);
    }

    /// <summary>The diver has gone on: the shadows appear and the animals can be taken.</summary>
    private void ShadowsShown()
    {
        SoundManager.instance?.StopSfx(Sfx.ThroughWater);
        for (int i = 0; i < Animals; i++)
        {
            SoundManager.instance?.PlayEffect(Sfx.Pop);
            allDropItems[i].Node.Get<SpriteRenderer>()!.enabled = true;
            allDropItems[i].Node.Show();
            var item = allDragItems[i];
            item.Node.Get<BoxCollider>()!.enabled = true;
            item.defaultPosition = item.Node.LocalPosition;
        }
        hand?.Guide(allDropItems[0].dragItemRef!.Node, allDropItems[0].Node);
    }

    /// <summary>One animal found its shadow; five end the round, three rounds the game.</summary>
    public void OnComplete()
    {
        if (hand != null)
        {
            Destroy(hand.Node);
            hand = null;
        }
        dropCount++;
        if (dropCount < Animals)
            return;
        dropCount = 0;
        roundCount++;
        if (roundCount >= round)
        {
            Invoke(GameOver, GameOverDelay);
            return;
        }
        monkey.Node.MoveLocalX(spots.NextStretchX, DiverOutTime).SetDelay(DiverOutDelay).SetEase(Ease.Linear);
        var camera = Camera.main!.Node;
        camera
            .MoveLocalX(spots.NextStretchX, CameraTime)
            .SetDelay(CameraDelay)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                Tweens.Kill(monkey.Node);
                monkey.Node.LocalPosition = monkey.Node.LocalPosition with { X = 0 };
                camera.LocalPosition = camera.LocalPosition with { X = 0 };
                StartGame();
            });
    }

    public void GameOver() => CircleMaskEnding();
}
