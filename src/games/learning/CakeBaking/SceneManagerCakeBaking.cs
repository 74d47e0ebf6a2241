namespace Wobbletown.Games.Learning.CakeBaking;

/// <summary>
/// Cake baking in the bakery: three cakes of three sizes for three animals of three sizes. Eight
/// ingredients come one after the other, each in a large, a middle and a small copy, and each copy
/// is poured into the bowl of its size; the bowls go into the ovens of their sizes, which are
/// tapped to bake, to stop and to open; the cakes are decorated with stickers and fed to the
/// animals of their sizes. Every size test is an exact comparison.
/// </summary>
public sealed class SceneManagerCakeBaking : GameScene
{
    public const string SceneName = "16_cakeBaking";

    /// <summary>Three of everything: bowls, copies of an ingredient, ovens, cakes, animals.</summary>
    public const int Sizes = 3;

    /// <summary>The seventh ingredient is the flavour; the eighth whisks it into batter.</summary>
    public const int FlavourIngredient = 6,
        BatterIngredient = 7;

    /// <summary>The copies' scales (equal to the bowls' sizes), large to small.</summary>
    public static readonly float[] CopyScales = [1.5f, 1f, 0.75f];

    /// <summary>By copy scale: the oven's size (a bowl's world scale, a cake's scale) and the oven's picture scale.</summary>
    public static readonly float[] OvenSizes = [1f, 0.78f, 0.63f],
        OvenDisplayScales = [0.95f, 0.75f, 0.53f];

    public const float BakeTime = 3f;

    public static SceneManagerCakeBaking? instance;

    /// <summary>Where the ovens, bowls, cakes and animals go.</summary>
    public BakerySpots spots = null!;

    public Node? hand1,
        hand2,
        hand3,
        hand4,
        hand5;
    public List<Node> bowls = [];
    public List<Node> animals = [];
    public List<Node> cakeMakingItems = [];
    public List<Node> cakes = [];
    public Node? oven,
        openedOven,
        bowl,
        decorate,
        decorateParent,
        tickButton;
    public int ovenStopCount,
        cakeEatCount;
    public Node?[] ovenInstantiated = new Node?[Sizes],
        cakeInstantiated = new Node?[Sizes],
        animalInstantiated = new Node?[Sizes];
    public float[] scale = new float[Sizes];
    public Node?[] cakeMakingItemsInstantiated = new Node?[Sizes];
    public bool isFlowerDropped;
    public Vector2[] cakeMakingItemsPos = [];
    public int cakeMakingItemsCount,
        dropCount,
        destroyItemCount,
        flavoureIndex,
        index,
        bowlDropCount,
        ovenTapCounter;
    public float k;
    public int j;
    public int animalIndex,
        animalEntryCount;
    public bool hand1ActiveStatus = true;

    /// <summary>The ovens have been opened to taps again once all three bake; it happens once.</summary>
    public bool bakingShown;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.CalmKitchen, adverts: false, SceneName);
        CopyScales.CopyTo(scale, 0);
        StartRoutine(BowlActivate());
    }

    private IEnumerator<Wait> BowlActivate()
    {
        yield return 0.5f;
        for (int i = 0; i < bowls.Count; i++)
        {
            bowls[i].Show();
            SoundManager.instance?.PlayButtonSound(ButtonSound.BrightDing);
            yield return i < bowls.Count - 1 ? 0.5f : 1f;
        }
        InstantiateCakeMakingItems();
    }

    public void InstantiateCakeMakingItems()
    {
        ScaleSuffle();
        StartRoutine(InstantiateItems());
    }

    public void ScaleSuffle() => Palette.Shuffle(scale);

    /// <summary>Hands out the next ingredient as three copies in the three sizes, a moment apart.</summary>
    private IEnumerator<Wait> InstantiateItems()
    {
        var entry = cakeMakingItems[cakeMakingItemsCount];
        if (entry.Name.Contains("flavoure"))
        {
            flavoureIndex = Rand.Range(0, Sizes);
            entry = cakeMakingItems[cakeMakingItemsCount] = entry.Child(flavoureIndex);
            ShowFlavourInPours(entry);
        }
        yield return 0.5f;

        for (int i = 0; i < Sizes; i++)
        {
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
            var copy = Instantiate(entry, new Vector3(cakeMakingItemsPos[i], 0));
            copy.LocalScale = new(scale[i], scale[i], 1f);
            CakeBakingScene.StandOnLedge(copy);
            copy.Show();
            cakeMakingItemsInstantiated[i] = copy;
            if (hand1ActiveStatus && scale[0] == bowls[i].Get<CakeBakingDrop>()!.scale && hand1 != null)
            {
                hand1ActiveStatus = false;
                StartRoutine(
                    HandActive(hand1, 1.5f, cakeMakingItemsInstantiated[0]!.Position, bowls[i].Position)
                );
            }
            yield return 0.5f;
        }
        cakeMakingItemsCount++;
    }

    /// <summary>The flavour's pour shows the flavour chosen, in every bowl.</summary>
    private void ShowFlavourInPours(Node flavour)
    {
        var picture = flavour.GetInChildren<SpriteRenderer>(includeInactive: true)?.sprite;
        foreach (var b in bowls)
            if (b.Get<CakeBakingDrop>()!.anims!.Child(FlavourIngredient).FindDeep("item") is { } item)
                item.Get<SpriteRenderer>()!.sprite = picture;
    }

    /// <summary>
    /// Shows a hint after a while, unless what it shows has been done by then: the first pour, or
    /// the first bowl put into its oven.
    /// </summary>
    public IEnumerator<Wait> HandActive(Node hand, float delayTime, Vector3 from, Vector3 to)
    {
        yield return delayTime;
        if (hand == hand1 && isFlowerDropped || hand == hand2 && bowlDropCount > 0)
            yield break;
        Guide(hand, from, to);
    }

    /// <summary>A drag hint from one point to another, at once.</summary>
    private static void Guide(Node hand, Vector3 from, Vector3 to) => hand.Get<HandDrag>()!.Guide(from, to);

    /// <summary>A hint goes: a drag hint calls off its guide too.</summary>
    public void HideHand(Node? hand)
    {
        if (hand?.Get<HandDrag>() is { } drag)
            drag.Stop();
        else if (hand != null && hand.ActiveSelf)
            hand.Hide();
    }

    /// <summary>One pour has ended; the third of an ingredient brings the next, the third of the last raises the bowls.</summary>
    public void PourDone(int n)
    {
        dropCount++;
        if (dropCount == Sizes && n <= FlavourIngredient)
        {
            dropCount = 0;
            destroyItemCount++;
            InstantiateCakeMakingItems();
        }
        else if (dropCount == Sizes && destroyItemCount == BatterIngredient)
            StartRoutine(BowlRiseUp());
    }

    /// <summary>The filled bowls rise out of the way and become things to carry; the ovens come.</summary>
    private IEnumerator<Wait> BowlRiseUp()
    {
        foreach (var b in bowls)
            b.Get<CakeBakingDrop>()!.SetCollider(false);
        yield return 0.5f;

        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        foreach (var b in bowls)
            b.Child(10).Hide();
        yield return bowl!.MoveY(spots.BowlRaisedY, 1f);

        InstantiateOven();
        foreach (var b in bowls)
        {
            var target = b.Get<CakeBakingDrop>()!;
            // A bowl leaves its hover swell behind, or its size would no longer be its own.
            Tweens.Kill(b);
            b.LocalScale = target.defaultScale;
            World.Destroy(target);
            b.Add(new CakeBakingDrag { willAddOffset = true, willDisableCollider = false });
            b.Get<BoxCollider>()!.enabled = true;
        }
    }

    /// <summary>Three ovens of the three sizes, in a new order, slide in from the right.</summary>
    public void InstantiateOven()
    {
        ScaleSuffle();
        j = 0;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        var d = new float[Sizes];
        for (int i = 0; i < Sizes; i++)
        {
            int size = Array.IndexOf(CopyScales, scale[i]);
            d[i] = scale[i] = OvenDisplayScales[size];
            var copy = Instantiate(oven!);
            copy.LocalScale = new(d[i], d[i], 1f);
            var target = copy.Get<CakeBakingDrop>()!;
            target.scale = OvenSizes[size];
            target.defaultScale = copy.LocalScale;
            ovenInstantiated[i] = copy;
        }
        k = d[1] + spots.OvenGap + d[0];
        var xs = spots.OvenStartXs(d);
        for (int i = 0; i < Sizes; i++)
        {
            var copy = ovenInstantiated[i]!;
            copy.Position = new(xs[i], spots.OvenY, 0);
            copy.Show();
            copy.MoveX(xs[i] - spots.OvenTravel, 2f).OnComplete(OvenArrived);
        }
    }

    private void OvenArrived()
    {
        ovenInstantiated[j]?.Get<CakeBakingDrop>()!.SetCollider(true);
        j++;
        if (j != Sizes || hand2 == null)
            return;
        var largest = Array.Find(ovenInstantiated, o => o!.Get<CakeBakingDrop>()!.scale == OvenSizes[0])!;
        StartRoutine(HandActive(hand2, 2f, bowls[0].Position, largest.Position));
    }

    /// <summary>A bowl is in its oven; with the third all three ovens wait for their first tap.</summary>
    public void BowlInOven()
    {
        bowlDropCount++;
        if (bowlDropCount != Sizes)
            return;
        SetOvenColliders();
        hand3?.Show();
    }

    /// <summary>Once all three ovens bake, they take taps again, once, whichever start sees it first.</summary>
    public void AllOvensBaking()
    {
        if (ovenTapCounter != Sizes || bakingShown)
            return;
        bakingShown = true;
        hand3?.Show();
        SetOvenColliders();
    }

    /// <summary>All three have stopped: each opens at its next tap.</summary>
    public void OvensReadyToOpen()
    {
        hand3?.Show();
        foreach (var o in ovenInstantiated)
            if (o != null)
                o.Get<CakeBakingDrop>()!.cakeAppearStatus = true;
        SetOvenColliders();
    }

    /// <summary>Switches on the ovens still standing.</summary>
    private void SetOvenColliders()
    {
        foreach (var o in ovenInstantiated)
            if (o != null)
                o.Get<CakeBakingDrop>()!.SetCollider(true);
    }

    /// <summary>A cake of the chosen flavour at an oven's size; the third brings the decorations 4 s later.</summary>
    public int AppearCake(Vector3 pos, float scale)
    {
        var cake = Instantiate(cakes[flavoureIndex], new Vector3(pos.X, pos.Y - 0.5f, 0));
        cake.LocalScale = new(scale, scale, 1f);
        cake.Show();
        cakeInstantiated[index] = cake;
        index++;
        if (index == Sizes)
            Invoke(AppearDecorationItem, 4f);
        return index;
    }

    public void AppearDecorationItem()
    {
        decorate?.Show();
        SoundManager.instance?.PlayButtonSound();
        if (hand4 == null || decorateParent == null || cakeInstantiated[0] is not { } cake)
            return;
        Guide(hand4, decorateParent.Child(0).Position, cake.Position + new Vector3(0, 1f, 0));
    }

    /// <summary>From the tick button: three animals of one kind walk in, each to the cake of its size.</summary>
    public void AnimalEntry()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        animalIndex = Rand.Range(0, animals.Count);
        StartRoutine(HelloSoundPlay());
        for (int i = 0; i < Sizes; i++)
        {
            var cake = cakeInstantiated[i]!;
            float s = cake.LocalScale.X;
            var animal = Instantiate(
                animals[animalIndex],
                new Vector3(cake.Position.X + spots.AnimalWalkIn, spots.AnimalY, 0)
            );
            animal.LocalScale = new(spots.AnimalSize * s, spots.AnimalSize * s, 1f);
            var target = animal.Get<CakeBakingDrop>()!;
            target.scale = s;
            target.defaultScale = animal.LocalScale;
            animal.Show();
            animalInstantiated[i] = animal;
            animal.Child(0).Get<Animator>()?.Play("walk");
            animal.MoveX(cake.Position.X, 2f).OnComplete(AnimalArrived);
        }
    }

    private IEnumerator<Wait> HelloSoundPlay()
    {
        yield return 1.3f;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
    }

    private void AnimalArrived()
    {
        if (animalInstantiated[animalEntryCount] is { } animal)
        {
            animal.Get<CakeBakingDrop>()!.SetCollider(true);
            animal.Child(0).Get<Animator>()?.Play("hello");
        }
        animalEntryCount++;
        if (animalEntryCount != Sizes)
            return;
        if (hand5 != null && cakeInstantiated[0] is { } cake && animalInstantiated[0] is { } first)
        {
            Guide(hand5, cake.Position, first.Position + new Vector3(0, 3f * first.LocalScale.Y, 0));
        }
        foreach (var c in cakeInstantiated)
            if (c != null && c.Get<BoxCollider>() is { } box)
                box.enabled = true;
    }

    /// <summary>A cake on the animal of its size: it is eaten with its stickers; the third ends the game.</summary>
    public void CakeEaten(CakeBakingDrag cake, CakeBakingDrop animal)
    {
        StartRoutine(EatingSound());
        animal.foodCramp?.Show();
        animal.Node.Child(0).Get<Animator>()?.Play("eating_eating");
        cakeEatCount++;
        cake.Node.Destroy();
        if (cakeEatCount != Sizes)
            return;
        Log.Info("end game");
        StartRoutine(GameOver());
    }

    private IEnumerator<Wait> EatingSound()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Munching);
        yield return 1.5f;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ContentedGiggle);
    }

    /// <summary>The animals walk off happy, a cheer, and the circle closes.</summary>
    private IEnumerator<Wait> GameOver()
    {
        yield return 1f;
        foreach (var animal in animalInstantiated)
            if (animal != null)
            {
                animal.Child(0).Get<Animator>()?.Play("walk");
                animal.MoveX(animal.Position.X + 30f, 3f);
            }
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        yield return 1.5f;
        CircleMaskEnding();
    }
}
