namespace Wobbletown.Games.Learning.CartToEngine;

/// <summary>
/// Carts for the toy engine: an engine of one colour and pattern pulls in with two friends
/// waiting at its cart places. Three carts roll in below; first they share the engine's
/// pattern and differ in colour, then they share its colour and differ in pattern, and each
/// time the child puts the one that belongs on the engine. Three engines, then the end.
/// </summary>
public sealed class SceneManagerCartToEngine : GameScene
{
    public const string SceneName = "17_Cart_to_engine";

    /// <summary>How much of the engine's colour an empty cart place takes: a pale promise of the cart.</summary>
    private const float EmptyCartTint = 0.5f;

    public static SceneManagerCartToEngine? instance;

    /// <summary>Where the train and its carts go.</summary>
    public CartSpots spots = null!;

    public List<Color> colorsM = [];
    public List<Color> colorsP = [];
    public List<Sprite> patterns = [];
    public List<Node> players = [];
    public Node engine = null!;
    public DragCartToEngine cart = null!;
    public HandDrag? hand;
    public DragCartToEngine?[] cartInstantiated = new DragCartToEngine?[3];
    public Node cartParent = null!;
    public DropCartToEngine? engineInstantiated;
    public int roundCount;
    public int dropCount;
    public int round = 3;
    public int patternIndexNo;
    public int eColorIndexNo;
    public Node?[] playerInstantiated = new Node?[2];
    public bool handActive = true;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartGame();
        StartFrame(Tunes.BusyPlay, adverts: false, SceneName);
    }

    /// <summary>Sets or clears the screen lock: a docked cart holds it until the next carts have arrived.</summary>
    public static void Lock(bool locked)
    {
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = locked;
    }

    /// <summary>A round: a new engine rolls in with two friends, then the colour step's carts.</summary>
    public void StartGame()
    {
        var copy = Instantiate(engine, new Vector3(spots.EngineInX, 0, 0));
        copy.LocalPosition = copy.LocalPosition with { Y = spots.EngineY, Z = 0 };
        copy.Show();
        engineInstantiated = copy.Get<DropCartToEngine>();
        ColorsAndPatternsSet();
        EngineSet();
        for (int c = 0; c < 3; c++)
            CartSet(c, c, patternIndexNo);
        playersSet();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ToyTrain);
        copy.MoveX(spots.EngineStopX, 4f)
            .OnComplete(() =>
            {
                EngineAnimator()?.Play("engineIdle");
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
                cartParent.MoveX(0f, 4f).SetEase(Ease.Linear).OnComplete(CartsArrived);
            });
    }

    private Animator? EngineAnimator() => engineInstantiated?.Node.Child(0).Get<Animator>();

    private void CartsArrived()
    {
        ColliderActiveDeactive(true);
        Lock(false);
        if (!handActive || hand == null)
            return;
        hand.Guide(cartInstantiated[eColorIndexNo]!.Node, engineInstantiated!.eCarts[0].Node);
        handActive = false;
    }

    /// <summary>This round's three colours (mask and paint kept in pairs) and patterns, and the engine's own.</summary>
    public void ColorsAndPatternsSet()
    {
        for (int index = 0; index < 3; index++)
        {
            int r = Rand.Range(index, colorsM.Count);
            (colorsM[index], colorsM[r]) = (colorsM[r], colorsM[index]);
            (colorsP[index], colorsP[r]) = (colorsP[r], colorsP[index]);
            int r2 = Rand.Range(index, patterns.Count);
            (patterns[index], patterns[r2]) = (patterns[r2], patterns[index]);
        }
        patternIndexNo = Rand.Range(0, 3);
        eColorIndexNo = Rand.Range(0, 3);
    }

    public void EngineSet()
    {
        var e = engineInstantiated!;
        var paint = colorsP[eColorIndexNo];
        e.ePattern!.sprite = patterns[patternIndexNo];
        foreach (var part in new[] { e.ePattern, e.eTopBox, e.ePipe, e.eFront })
            part!.color = paint;
        e.eMask!.color = colorsM[eColorIndexNo];
        var pale = Color.Lerp(Color.white, colorsM[eColorIndexNo], EmptyCartTint);
        foreach (var place in e.eCarts)
            if (place.eCart?.GetInChildren<SpriteRenderer>() is { } picture)
                picture.color = pale;
    }

    /// <summary>Cart <paramref name="i"/> of the row, in colour <paramref name="cIndex"/> with pattern <paramref name="pIndex"/>.</summary>
    public void CartSet(int i, int cIndex, int pIndex)
    {
        // The row is made out of sight, its middle cart where the row waits.
        var at = new Vector3(spots.CartsInX + spots.CartSpacing * (i - 1), spots.CartY, 0);
        var copy = Instantiate(cart, at, cartParent);
        copy.Node.LocalScale = Vector3.One;
        copy.Node.Show();
        copy.cPattern!.sprite = patterns[pIndex];
        copy.cPattern.color = colorsP[cIndex];
        copy.cTopBox!.color = colorsP[cIndex];
        copy.cMask!.color = colorsM[cIndex];
        cartInstantiated[i] = copy;
    }

    /// <summary>Two different friends wait at the engine's two cart places.</summary>
    public void playersSet()
    {
        int first = Rand.Range(0, players.Count);
        int second;
        do second = Rand.Range(0, players.Count);
        while (second == first);
        int[] picks = [first, second];
        for (int i = 0; i < 2; i++)
        {
            var slot = engineInstantiated!.eCarts[i];
            var friend = Instantiate(players[picks[i]], slot.Node.Position);
            friend.LocalScale /= 1.5f;
            friend.SetParent(slot.Node);
            friend.Show();
            slot.player = friend;
            playerInstantiated[i] = friend;
        }
    }

    public void ColliderActiveDeactive(bool status)
    {
        foreach (var c in cartInstantiated)
            if (c?.Node.Get<BoxCollider>() is { } box)
                box.enabled = status;
    }

    /// <summary>A cart is docked: after the first the pattern step's carts come; after the second the next round, or the end.</summary>
    public void CartDocked()
    {
        if (dropCount <= 1)
        {
            CallNextCarts();
            return;
        }
        roundCount++;
        if (roundCount == round)
            EndGame();
        else
        {
            dropCount = 0;
            ResetGame();
        }
    }

    /// <summary>The colour step is done: the carts roll off and the pattern step's come.</summary>
    public void CallNextCarts()
    {
        cartParent
            .MoveX(spots.AwayX, 2f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                ClearCarts();
                for (int p = 0; p < 3; p++)
                    CartSet(p, eColorIndexNo, p);
                cartParent
                    .MoveX(0f, 4f)
                    .SetEase(Ease.Linear)
                    .OnComplete(() =>
                    {
                        Lock(false);
                        Log.Info("in");
                        ColliderActiveDeactive(true);
                    });
            });
    }

    private void ClearCarts()
    {
        foreach (var child in cartParent.Children.ToList())
            Destroy(child);
        cartParent.Position = new Vector3(spots.CartsInX, cartParent.Position.Y, 0);
    }

    /// <summary>Both carts are on: the engine takes them and the friends away, and the next comes.</summary>
    public void ResetGame()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
        cartParent
            .MoveX(spots.AwayX, 2f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                ByeBye();
                ClearCarts();
                SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ToyTrain);
                LeaveThen(() =>
                {
                    Destroy(engineInstantiated!.Node);
                    StartGame();
                });
            });
    }

    public void EndGame()
    {
        cartParent
            .MoveX(spots.AwayX, 2f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                ByeBye();
                LeaveThen(() =>
                {
                    Log.Info("end game");
                    CircleMaskEnding();
                });
            });
    }

    private void LeaveThen(Action then)
    {
        EngineAnimator()?.Play("engine");
        engineInstantiated!.Node.MoveX(spots.AwayX, 4f).OnComplete(then);
    }

    public void ByeBye()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ByeBye);
        foreach (var friend in playerInstantiated)
            friend?.Child(0).Get<Animator>()?.Play("a_hello");
    }
}
