namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// The shopping game: foods ride past on three moving shelves, a shopper thinks of one, and the
/// child drops that food on the shopper. Five right foods and the shopper cheers and walks off.
/// </summary>
public sealed class SceneManagerMovingShelves : GameScene
{
    public const string SceneName = "5_MovingShelves";
    private const int Music = 5;

    private const float WalkTime = 4f,
        ClearPause = 1f,
        WishPause = 1f;

    /// <summary>The first sorting order a caught food takes in the basket.</summary>
    public const int FirstBasketOrder = 20;

    public static SceneManagerMovingShelves? instance;

    public Node basket = null!;
    public Node monkey = null!;
    public Node bubble = null!;
    public Node tick = null!;
    public List<Sprite> food = [];
    public Node thoughtPrefab = null!;
    public Animator? monkeyAnimator;
    public Node? hand;
    public int layer = FirstBasketOrder;
    public int thoughtfoodIndex = -1;
    public Node? thoughtFood;
    public int foodCount;
    public int numberOfFoodToCollect = 5;

    /// <summary>
    /// The next wish, drawn ahead of the bubble that shows it, so that the shopper is seen thinking
    /// of it while it walks in and between wishes; −1 until it is drawn. The first is the food of
    /// one that rides in from the posts as the shop opens (each of those is drawn evenly from the
    /// list, so the wish is too), so that a food it wants is on a shelf from the first moment.
    /// </summary>
    public int comingWish = -1;

    /// <summary>Where things go in the shop.</summary>
    public ShopSpots spots = null!;

    /// <summary>The shopper is on its way in or out, so it walks whenever nothing else plays.</summary>
    private bool walking;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        if (GameManager.instance is { } game)
        {
            game.disableClickOnScreen = true;
            game.disableClickOnUI = false;
        }
        layer = FirstBasketOrder;
        foodCount = 0;
        comingWish = -1;
        walking = true;
        monkey
            .MoveLocalX(spots.ShopX, WalkTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                walking = false;
                monkeyAnimator?.Play("idle");
                StartRoutine(ThoughtFoodCreate());
            });
        GetSceneNumber();
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>A wave or a cheer on the way does not leave the shopper gliding: it walks on after it.</summary>
    protected override void OnUpdate()
    {
        if (comingWish < 0 && foodCount == 0 && thoughtfoodIndex < 0)
            DrawFirstWish();
        if (walking && monkeyAnimator is { CurrentStateName: "idle" })
            monkeyAnimator.Play("walk");
    }

    /// <summary>Clears the last wish, then after a pause shows the next one in the bubble.</summary>
    public IEnumerator<Wait> ThoughtFoodCreate()
    {
        yield return ClearPause;
        ClearBubble();
        yield return WishPause;
        bubble.Show();
        thoughtfoodIndex = comingWish >= 0 ? comingWish : Rand.Range(0, food.Count);
        comingWish = -1;
        thoughtFood = Instantiate(thoughtPrefab, bubble);
        thoughtFood.LocalPosition = Vector3.Zero;
        thoughtFood.Get<SpriteRenderer>()!.sprite = food[thoughtfoodIndex];
        SoundManager.instance?.PlayButtonSound(SoundManager.TapButtonSound);
        if (hand != null)
            hand.Show();
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
    }

    /// <summary>The first wish: the food of one that has just come onto a shelf from its post.</summary>
    private void DrawFirstWish()
    {
        var riding = Scenes
            .Active?.FindAll<MovingShelvesDrag>()
            .Where(f => f.moveDirection == MovingShelvesDrag.MOVE_DIRECTION.Right && !f.isDropped)
            .ToList();
        if (riding is not { Count: > 0 })
            return;
        comingWish = riding[Rand.Range(0, riding.Count)].foodIndex;
    }

    private void ClearBubble()
    {
        if (thoughtFood != null)
            Destroy(thoughtFood);
        thoughtFood = null;
        bubble.Hide();
        tick.Hide();
    }

    /// <summary>A right food has landed: no food is wanted until the next wish, or the game is won.</summary>
    public void OnDropComplete()
    {
        if (hand != null)
            Destroy(hand);
        hand = null;
        monkeyAnimator?.Play("shopping_correct");
        thoughtfoodIndex = -1;
        foodCount++;
        tick.Show();
        if (foodCount < numberOfFoodToCollect)
        {
            comingWish = Rand.Range(0, food.Count);
            StartRoutine(ThoughtFoodCreate());
            return;
        }
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = true;
        StartRoutine(GameOver());
    }

    public IEnumerator<Wait> GameOver()
    {
        yield return ClearPause;
        ClearBubble();
        yield return WishPause;
        monkeyAnimator?.Play("a_happy");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
        TurnRound();
        walking = true;
        monkey
            .MoveLocalX(spots.OffStageX, WalkTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => CircleMaskEnding());
    }

    /// <summary>
    /// Turns the shopper to leave the way it came, its basket passing to the other side. The rig
    /// turns, not the shopper, whose size the target's hover and pop tween.
    /// </summary>
    private void TurnRound()
    {
        var rig = monkey.Child(0);
        rig.LocalScale = rig.LocalScale with { X = -rig.LocalScale.X };
        basket.LocalPosition = basket.LocalPosition with { X = -basket.LocalPosition.X };
    }
}
