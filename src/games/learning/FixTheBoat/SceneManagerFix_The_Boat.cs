namespace Wobbletown.Games.Learning.FixTheBoat;

/// <summary>
/// The monkey's broken boat, mended in seven steps that always come in the same order: four
/// patches on the holes of their shapes, a hammer blow on each, soap foam scrubbed on, rinsed
/// off with a bucket, colours painted on with a brush, a sail out to sea, and four fish fed to
/// the monkey, each the one whose shadow it thinks of.
/// </summary>
public sealed class SceneManagerFix_The_Boat : GameScene
{
    public const string SceneName = "6_Fix_The_Boat";

    /// <summary>The texels painted for the first time after which the boat may sail.</summary>
    public const int PaintToSail = 5000;

    /// <summary>Lifts of the drawing order: a fish swims in front of everything, a held item over the rest.</summary>
    public const int FishLift = 4500;

    /// <summary>The patches' row slides in from the side in this time as the game opens.</summary>
    public const float PatchRowTime = 1f;

    private const float FirstHintWait = 3f,
        HintWait = 1.5f,
        ColorSetupWait = 1f,
        ColorButtonGap = 0.3f,
        RowSwimTime = 2f,
        FishFlyTime = 0.6f;

    public const string TransitionState = "monkey boat transition",
        WaveState = "wave";

    public static SceneManagerFix_The_Boat? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public List<Node> boatHole = [];
    public Node boat = null!;
    public Node hole = null!;
    public Node patch = null!;
    public Node hammer = null!;
    public Node scrubber = null!,
        bucket = null!;
    public Node brus = null!;
    public Node colorButtonParent = null!;
    public Node colorSprite = null!;
    public Node bgElements1 = null!;
    public Node animBoat = null!;
    public Node shadowFishPrefab = null!;
    public Node instantiatedFishParent = null!;
    public Node thoughtBubble = null!;
    public Node arrow = null!;
    public Node monkey = null!,
        monkey2 = null!;
    public int patchDropCount;
    public Sprite cleanBoatSprite = null!;
    public List<Sprite> fishes = [];
    public List<Node> fishPrefab = [];
    public List<Node> hands = [];
    public int paintCounter;
    public int shadowFishIndex;
    public int fishGameCounter;
    public Node?[] fishInstantiated = new Node?[4];
    public bool ifPatchDropped,
        ifHammerTap,
        ifColorButtonTap,
        ifBrusDragged,
        ifFishDragged;
    public Node tick = null!;

    /// <summary>The drawing order of the patches carried out to sea on the sailing boat; their nails draw one above.</summary>
    public int seaPatchOrder;
    public List<Sprite> boatPatchSptite = [];
    public int numberOfBoatPatchToShow;
    public int numberOfFishToAppear = 4;

    /// <summary>Where the fish swim.</summary>
    public FishingSpots spots = null!;

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        StartFrame(Tunes.BouncyWorkshop, adverts: true, SceneName);
        DealPatchShapes();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.QuickSwoosh);
        patch.MoveLocalX(0f, PatchRowTime).OnComplete(() => Invoke(SetHandTutorial0, FirstHintWait));
    }

    /// <summary>Every hole gets a shape of its own, and patch i the shape of hole i.</summary>
    private void DealPatchShapes()
    {
        numberOfBoatPatchToShow = boatHole.Count;
        for (int i = 0; i < numberOfBoatPatchToShow; i++)
        {
            int j = Rand.Range(i, boatPatchSptite.Count);
            var shape = boatPatchSptite[j];
            patch.Child(i).Get<SpriteRenderer>()!.sprite = shape;
            boatHole[i].Get<SpriteRenderer>()!.sprite = shape;
            boatHole[i].Child(0).Get<SpriteRenderer>()!.sprite = shape;
            (boatPatchSptite[i], boatPatchSptite[j]) = (boatPatchSptite[j], boatPatchSptite[i]);
        }
    }

    /// <summary>The first hint slides patch 0 onto its hole, unless a patch is on already.</summary>
    public void SetHandTutorial0()
    {
        if (!ifPatchDropped && FirstPatchMove() is var (from, to))
            hands[0].Get<HandDrag>()?.Guide(from, to);
    }

    /// <summary>Patch 0 and the hole of its shape, which the first hint joins.</summary>
    public (Node From, Node To)? FirstPatchMove()
    {
        var shape = patch.Child(0).Get<SpriteRenderer>()!.sprite;
        var target = hole.Children.FirstOrDefault(h => h.Get<SpriteRenderer>()?.sprite == shape);
        return target is null ? null : (patch.Child(0), target);
    }

    /// <summary>Asks for the hint of a step a moment from now; only the hammer's is asked for so.</summary>
    public void SetHandTutorial(int number)
    {
        if (number == 1)
            Invoke(HandTutorial1, HintWait);
    }

    public void HandTutorial1()
    {
        if (ifHammerTap || hammer == null)
            return;
        hands[1].Position = hammer.Get<Collider>() is { } collider
            ? new Vector3(collider.bounds.Center, 0)
            : hammer.Position;
        hands[1].Show();
    }

    public void HandTutorial2()
    {
        if (ifColorButtonTap || colorButtonParent.ChildCount == 0)
            return;
        hands[2].Position = colorButtonParent.Child(0).Position;
        hands[2].Show();
    }

    public void HandTutorial4()
    {
        if (ifFishDragged || fishInstantiated[shadowFishIndex] is not { } asked)
            return;
        var monkeyAt = monkey2.Get<Collider>()?.bounds.Center is { } at
            ? new Vector3(at, 0)
            : monkey2.Position;
        hands[4].Get<HandDrag>()?.Guide(asked.Position, monkeyAt);
    }

    /// <summary>The rinse is done: the paint layer and then the pots of paint come out, one by one.</summary>
    public IEnumerator<Wait> ColorSetup()
    {
        yield return ColorSetupWait;
        SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
        colorSprite.Show();
        foreach (var button in colorButtonParent.Children.ToList())
        {
            yield return ColorButtonGap;
            SoundManager.instance?.PlayButtonSound(ButtonSound.SoftClick);
            button.Show();
        }
        Invoke(HandTutorial2, HintWait);
    }

    /// <summary>Switches the colliders of the fish of this round on or off.</summary>
    public void FishColliderControl(bool on)
    {
        foreach (var fish in fishInstantiated)
            if (fish != null && fish.Get<Collider>() is { } collider)
                collider.enabled = on;
    }

    /// <summary>Moves every picture of the fish in slot <paramref name="slot"/> by <paramref name="change"/> in the drawing order.</summary>
    public void LayerControl(int change, int slot)
    {
        if (fishInstantiated[slot]?.Get<DragFixTheBoat>() is { } fish)
            fish.ChangeLayer(change);
    }

    /// <summary>The boat is painted: the monkey takes it out to sea.</summary>
    public void FishGameEnterAnimationPlay()
    {
        colorButtonParent.Hide();
        tick.Hide();
        animBoat.Child(0).Get<SpriteRenderer>()!.sprite = colorSprite.Get<SpriteRenderer>()!.sprite;
        CarryRepairs();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ThroughWater);
        bgElements1.Get<Animator>()?.Play(TransitionState);
        Destroy(brus);
    }

    /// <summary>
    /// The patches and their nails go out to sea on the sailing boat, where they were on the
    /// hull, so the child's repair still shows. The sailing boat stands where the hull stood,
    /// upright and at its own size, until it sets off.
    /// </summary>
    private void CarryRepairs()
    {
        var nails = patch.Parent?.Find("nailP");
        var pieces = patch.Children.Select(p => (p, seaPatchOrder));
        if (nails != null)
            pieces = pieces.Concat(nails.Children.Select(n => (n, seaPatchOrder + 1)));
        foreach (var (piece, order) in pieces.ToList())
        {
            if (!piece.ActiveSelf || piece.Get<SpriteRenderer>() is not { } picture)
                continue;
            var copy = new Node(piece.Name)
            {
                LocalScale = piece.LossyScale,
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = picture.sprite,
                        color = picture.color,
                        sortingOrder = order,
                    },
                },
            };
            animBoat.Children.Add(copy);
            copy.Position = piece.Position;
        }
    }

    /// <summary>At sea: the fishing monkey waves, and the first row of fish swims in.</summary>
    public void OnAnimationComplete()
    {
        monkey.Hide();
        monkey2.Show();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Hi);
        bgElements1.Get<Animator>()?.Play(WaveState);
        FishActive();
    }

    /// <summary>A row of four fish, drawn from all the kinds, swims in; one of them is wished for.</summary>
    public void FishActive()
    {
        var row = instantiatedFishParent;
        for (int i = 0; i < numberOfFishToAppear; i++)
        {
            int j = Rand.Range(i, fishPrefab.Count);
            (fishPrefab[i], fishPrefab[j]) = (fishPrefab[j], fishPrefab[i]);
            (fishes[i], fishes[j]) = (fishes[j], fishes[i]);
            var at = new Vector3(
                row.Position.X + spots.FirstFishX + spots.FishSpacing * i,
                row.Position.Y,
                0
            );
            var fish = Instantiate(fishPrefab[i], at, row);
            fish.LocalEulerAngles = Vector3.Zero;
            fishInstantiated[i] = fish;
            LayerControl(FishLift, i);
            fish.Get<DragFixTheBoat>()!.fishIndex = i;
        }
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.ThroughWater);
        row.MoveX(0f, RowSwimTime).OnComplete(AskForFish);
    }

    private void AskForFish()
    {
        FishColliderControl(true);
        shadowFishIndex = Rand.Range(0, numberOfFishToAppear);
        thoughtBubble.Show();
        shadowFishPrefab.Show();
        shadowFishPrefab.Get<SpriteRenderer>()!.sprite = fishes[shadowFishIndex];
        if (thoughtBubble.Get<ThoughtBubble>() is { } bubble)
        {
            bubble.Show(fishes[shadowFishIndex]);
            bubble.Appear();
        }
        Invoke(HandTutorial4, HintWait);
    }

    /// <summary>The wished-for fish was fed: it leaps up and into the boat, and the round ends.</summary>
    public void FeedFish(DragFixTheBoat fish)
    {
        ifFishDragged = true;
        hands[4].Get<HandDrag>()?.Stop();
        fish.isDropped = true;
        SoundManager.instance?.PlayCorrect();
        fishGameCounter++;
        FishColliderControl(false);
        monkey2.Child(0).Get<Animator>()?.Play("a_happy");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Yay);
        var node = fish.Node;
        node.MoveY(node.Position.Y + spots.FishRiseHeight, FishFlyTime)
            .OnComplete(() =>
            {
                fish.ChangeLayer(-FishLift);
                node.MoveTo(animBoat.Position, FishFlyTime)
                    .OnComplete(() =>
                    {
                        node.Hide();
                        ResetFishGame();
                    });
            });
    }

    /// <summary>A fish the monkey did not wish for: it shakes its head.</summary>
    public void RefuseFish()
    {
        monkey2.Child(0).Get<Animator>()?.Play("a_no");
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.UhUh);
    }

    /// <summary>The row swims off; a new one comes, or after the fourth fish the game ends.</summary>
    public void ResetFishGame()
    {
        thoughtBubble.Hide();
        bool last = fishGameCounter >= numberOfFishToAppear;
        if (last)
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.WinJingle);
        SoundManager.instance?.PlayEffect(Sfx.ThroughWater);
        var row = instantiatedFishParent;
        row.MoveX(spots.RowOffX, RowSwimTime)
            .OnComplete(() =>
            {
                for (int i = 0; i < fishInstantiated.Length; i++)
                {
                    Destroy(fishInstantiated[i]);
                    fishInstantiated[i] = null;
                }
                if (!last)
                {
                    row.Position = new Vector3(-spots.RowOffX, row.Position.Y, 0);
                    FishActive();
                    return;
                }
                CircleMaskEnding();
                Log.Info("end game");
            });
    }
}
