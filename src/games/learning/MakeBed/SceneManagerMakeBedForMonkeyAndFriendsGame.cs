namespace Wobbletown.Games.Learning.MakeBed;

/// <summary>
/// Bedtime in seven steps. Two beds stand in the room, each in one of two colours drawn at
/// random. The child puts fourteen scattered toys and bits of dust into their boxes, wipes each
/// bed with the duster of its colour, lays a sheet, a pillow and a lamp of the bed's colour on
/// each, taps both lamps on, and puts two animals in caps and pyjamas of the bed colours to bed.
/// They fall asleep, the room dims and the circle closes.
/// </summary>
public sealed class SceneManagerMakeBedForMonkeyAndFriendsGame : GameScene
{
    public const string SceneName = "15_MakeBedForMonkeyAndFriends";

    /// <summary>How many texels of a patch a release must find cleared for its bed to be clean.</summary>
    public const int CleanTexels = 200000;

    public const int ThingCount = 14,
        PairCount = 2;

    /// <summary>The room dims to this as the animals sleep.</summary>
    public static readonly Color Dimmed = new(202f / 255f, 193f / 255f, 193f / 255f, 1f);

    private const float BoxGap = 0.5f,
        HintAfter = 2f,
        PairGap = 0.5f,
        LeaveTime = 0.7f,
        AnimalLeftTime = 0.7f,
        AnimalRightTime = 0.5f,
        FadeTime = 2f,
        BeforeDustersLeave = 2f,
        BeforeDim = 3f,
        BeforeEnd = 2f;

    public static SceneManagerMakeBedForMonkeyAndFriendsGame? instance;

    /// <summary>Where things come into the room and where they go.</summary>
    public BedroomSpots spots = null!;

    public List<Node> dropItems = [];
    public List<Color> colors = [];
    public List<SpriteRenderer> bed1List = [],
        bed2List = [];
    public List<Node> animals = [];
    public Node? dropItemParent;
    public Node? toyDropBox,
        dustDropBox;
    public MakeBedForMonkeyAndFriendsDrop? bed1,
        bed2;
    public Node? duster;
    public Node? dirt1,
        dirt2;
    public Node? bedSheet,
        pello,
        lamp;
    public HandDrag? hand1;
    public Node? hand2;
    public Node? light1,
        light2;
    public Node? particle;
    public Node? backGround;
    public Node? toyDropBoxInstantiated,
        dustDropBoxInstantiated;
    public Node? prefab1Instantiated,
        prefab2Instantiated;
    public int dropCount;
    public int cleanBedCount;
    public int bedsheetActiveCount;
    public int colorIndex1,
        colorIndex2;
    public int checkDirt1CleanProcess,
        checkDirt2CleanProcess;
    public int pelloActiveCount;
    public int lampActiveCount;
    public int lampSetCount;
    public int playeSetCount;
    public int playerIndex;
    public Node? selectedDuster;
    public Node?[] dropItemInstantiated = new Node?[ThingCount];
    public Vector2[] dropItemsPos = new Vector2[ThingCount];
    public bool isObjectDropped;

    /// <summary>Each bed is judged clean once: its later wiping counts for nothing.</summary>
    public bool bed1Clean,
        bed2Clean;

    public static bool Locked => GameManager.ScreenLocked;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        GameManager.UnlockInput();
        DrawBedColours();
        spots.ThingSpots.CopyTo(dropItemsPos, 0);
        ScatterThings();
        StartRoutine(dropBoxInstantiate());
        GetSceneNumber();
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart() => StartFrame(Tunes.QuietInC, adverts: false, SceneName);

    /// <summary>The first two colours of the list become the beds' after a partial shuffle.</summary>
    private void DrawBedColours()
    {
        for (int k = 0; k < PairCount && k < colors.Count; k++)
        {
            int r = Rand.Range(k, colors.Count);
            (colors[k], colors[r]) = (colors[r], colors[k]);
        }
        foreach (var r in bed1List)
            r.color = colors[0];
        foreach (var r in bed2List)
            r.color = colors[1];
    }

    /// <summary>Seven toys on the first seven spots, seven bits of dust on the rest; repeats allowed.</summary>
    private void ScatterThings()
    {
        int half = dropItems.Count / 2;
        for (int slot = 0; slot < ThingCount; slot++)
        {
            var template =
                slot < ThingCount / 2
                    ? dropItems[Rand.Range(0, half)]
                    : dropItems[Rand.Range(half, dropItems.Count)];
            var thing = Instantiate(template, new Vector3(dropItemsPos[slot], 0), dropItemParent);
            thing.Show();
            dropItemInstantiated[slot] = thing;
        }
    }

    public IEnumerator<Wait> dropBoxInstantiate()
    {
        yield return BoxGap;
        toyDropBoxInstantiated = Arrive(toyDropBox, spots.ToyBoxSpot);
        yield return BoxGap;
        dustDropBoxInstantiated = Arrive(dustDropBox, spots.DustBoxSpot);
        yield return HintAfter;
        if (!isObjectDropped && FirstThingMove() is var (first, box))
            hand1?.Guide(first, box);
    }

    /// <summary>The first toy and the toy box, which the first hint joins, once the box has come.</summary>
    public (Node From, Node To)? FirstThingMove() =>
        dropItemInstantiated[0] is { } first && toyDropBoxInstantiated is { } box ? (first, box) : null;

    /// <summary>The toy box comes this soon after the opening.</summary>
    public const float ToyBoxIn = BoxGap;

    private static Node? Arrive(Node? template, Vector3 at)
    {
        if (template is null)
            return null;
        var node = Instantiate(template, at);
        node.Show();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        return node;
    }

    /// <summary>Both bed targets listen, or neither, as a bed thing or a duster is held or let go.</summary>
    public void SetBedColliders(bool on)
    {
        foreach (var bed in new[] { bed1, bed2 })
            if (bed?.Node.Get<BoxCollider>() is { } box)
                box.enabled = on;
    }

    /// <summary>A thing has started on its way into its box: the hint has done its job.</summary>
    public void ThingPutAway()
    {
        isObjectDropped = true;
        hand1?.Stop();
    }

    /// <summary>A thing is in its box; after the fourteenth the boxes go.</summary>
    public void ThingInBox(Node thing)
    {
        dropCount++;
        thing.Destroy();
        if (dropCount == ThingCount)
            AfterToysClean();
    }

    public void AfterToysClean()
    {
        dropItemParent?.Destroy();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SlideSwish);
        toyDropBoxInstantiated
            ?.MoveX(-spots.LeaveX, LeaveTime)
            .OnComplete(() => toyDropBoxInstantiated.Destroy());
        dustDropBoxInstantiated
            ?.MoveX(spots.LeaveX, LeaveTime)
            .OnComplete(() =>
            {
                dustDropBoxInstantiated.Destroy();
                InstantiateObjects(duster);
            });
    }

    /// <summary>The next pair comes in: one thing in each bed colour, on a side drawn at random.</summary>
    public void InstantiateObjects(Node? template)
    {
        if (template is null)
            return;
        colorIndex1 = Rand.Range(0, PairCount);
        do colorIndex2 = Rand.Range(0, PairCount);
        while (colorIndex2 == colorIndex1);
        StartRoutine(InstantiatePrefab(template));
    }

    public IEnumerator<Wait> InstantiatePrefab(Node template)
    {
        yield return PairGap;
        prefab1Instantiated = Offer(template, colorIndex1, left: true);
        yield return PairGap;
        prefab2Instantiated = Offer(template, colorIndex2, left: false);
    }

    private Node Offer(Node template, int colorIndex, bool left)
    {
        var colour = colors[colorIndex];
        if (template.Name.StartsWith(MakeBedForMonkeyAndFriendsDrag.Player))
            return AnimalEnters(template, colour, left);
        var at = left ? spots.LeftSpot : spots.RightSpot;
        if (template.Name == MakeBedScene.DusterName)
            at.Y += spots.DusterRise;
        var node = Instantiate(template, at);
        var tinted = template.Name is MakeBedScene.SheetName or MakeBedScene.PilloName ? node : node.Child(0);
        tinted.Get<SpriteRenderer>()!.color = colour;
        node.Show();
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        return node;
    }

    /// <summary>An animal in cap and pyjamas of a bed colour walks in from its side; it can be taken once there.</summary>
    private Node AnimalEnters(Node template, Color colour, bool left)
    {
        var node = Instantiate(
            template,
            new Vector3(left ? -spots.AnimalFromX : spots.AnimalFromX, spots.LeftSpot.Y, 0)
        );
        node.LocalScale *= new Vector3(spots.AnimalEntryScale, spots.AnimalEntryScale, 1f);
        var animal = node.Get<MakeBedForMonkeyAndFriendsDrag>()!;
        animal.Wear(colour);
        node.Show();
        animal.animator?.Play("walk");
        node.MoveX(left ? spots.AnimalLeftX : spots.AnimalRightX, left ? AnimalLeftTime : AnimalRightTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                animal.animator?.Play("idle");
                if (node.Get<BoxCollider>() is { } box)
                    box.enabled = true;
            });
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SoftWhoosh);
        return node;
    }

    /// <summary>A duster is let go: the wiping stops, and each bed wiped enough is judged clean, once.</summary>
    public void DusterReleased()
    {
        SoundManager.instance?.StopSfx(Sfx.DusterSwish);
        SetDirtCollider(dirt1, false);
        SetDirtCollider(dirt2, false);
        if (checkDirt1CleanProcess > CleanTexels && !bed1Clean)
        {
            bed1Clean = true;
            checkDirt1CleanProcess = 0;
            BedClean(dirt1, spots.Bed1Sparkle);
        }
        if (checkDirt2CleanProcess > CleanTexels && !bed2Clean)
        {
            bed2Clean = true;
            checkDirt2CleanProcess = 0;
            BedClean(dirt2, spots.Bed2Sparkle);
        }
        SetBedColliders(false);
    }

    private void BedClean(Node? dirt, Vector3 sparkleAt)
    {
        if (particle is not null)
            Instantiate(particle, sparkleAt).Show();
        Dofade(dirt);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CleanSparkle);
    }

    private static void SetDirtCollider(Node? dirt, bool on)
    {
        if (dirt?.Get<BoxCollider>() is { } box)
            box.enabled = on;
    }

    /// <summary>A clean bed's dirt fades away; once both are clean the dusters leave.</summary>
    public void Dofade(Node? dirt)
    {
        cleanBedCount++;
        Log.Info($"{cleanBedCount}");
        dirt?.Get<SpriteRenderer>()?.FadeTo(0f, FadeTime);
        if (cleanBedCount != PairCount || DirtLive(dirt1) || DirtLive(dirt2))
            return;
        foreach (var d in new[] { prefab1Instantiated, prefab2Instantiated })
            if (d?.Get<BoxCollider>() is { } box)
                box.enabled = false;
        StartRoutine(BroomRemove());
    }

    private static bool DirtLive(Node? dirt) => dirt?.Get<BoxCollider>() is { enabled: true };

    public IEnumerator<Wait> BroomRemove()
    {
        Log.Info($"{cleanBedCount}");
        cleanBedCount = 0;
        Log.Info($"{cleanBedCount}");
        yield return BeforeDustersLeave;
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.SlideSwish);
        var left = prefab1Instantiated;
        var right = prefab2Instantiated;
        Leave(left, -spots.LeaveX, null);
        Leave(right, spots.LeaveX, () => InstantiateObjects(bedSheet));
    }

    /// <summary>A duster goes off the side, out of the child's hands, and is gone.</summary>
    private static void Leave(Node? node, float x, Action? then)
    {
        if (node is null)
        {
            then?.Invoke();
            return;
        }
        if (node.Get<MakeBedItem>() is { } item)
        {
            item.isDropped = true;
            Tweens.Kill(node);
        }
        if (node.Get<BoxCollider>() is { } box)
            box.enabled = false;
        node.MoveX(x, LeaveTime)
            .OnComplete(() =>
            {
                node.Destroy();
                then?.Invoke();
            });
    }

    public void SheetLaid(Node sheet, MakeBedForMonkeyAndFriendsDrop bed) =>
        Laid(sheet, bed.bedsheet, ref bedsheetActiveCount, pello);

    public void PilloLaid(Node pillow, MakeBedForMonkeyAndFriendsDrop bed) =>
        Laid(pillow, bed.pello, ref pelloActiveCount, lamp);

    /// <summary>The carried thing gives way to the bed's own; once both beds have theirs the next pair comes.</summary>
    private void Laid(Node item, Node? shown, ref int count, Node? next)
    {
        count++;
        item.Destroy();
        shown?.Show();
        if (count == PairCount)
            InstantiateObjects(next);
    }

    public void LampLaid(Node item, MakeBedForMonkeyAndFriendsDrop bed)
    {
        item.Destroy();
        bed.lamp?.Show();
        lampSetCount++;
        if (lampSetCount == PairCount && lampActiveCount == 0)
            hand2?.Show();
    }

    public void LampTapped(LightOnOff lamp)
    {
        GameManager.Sparkle(lamp.Node.Position);
        if (lamp.lightt is { ActiveSelf: false } light)
        {
            if (lamp.Node.Get<BoxCollider>() is { } box)
                box.enabled = false;
            light.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.LampSwitch);
        }
        hand2?.Hide();
        lampActiveCount++;
        if (lampActiveCount == PairCount)
            PlayerEntry();
    }

    public void PlayerEntry()
    {
        playerIndex = Rand.Range(0, animals.Count);
        InstantiateObjects(animals[playerIndex]);
    }

    public void PlayerInBed()
    {
        playeSetCount++;
        if (playeSetCount == PairCount)
            Sleep();
    }

    public void Sleep()
    {
        foreach (var animal in new[] { prefab1Instantiated, prefab2Instantiated })
            animal?.Get<MakeBedForMonkeyAndFriendsDrag>()?.animator?.Play("sleepy_idle");
        SoundManager.instance?.PlayLoop(Sfx.TwoSleepersSnoring);
        Invoke(EndGame, BeforeDim);
    }

    public void EndGame()
    {
        light1?.Hide();
        light2?.Hide();
        if (backGround is not null)
            foreach (var r in backGround.GetAllInChildren<SpriteRenderer>(includeInactive: true))
                r.color = Dimmed;
        Invoke(GameOver, BeforeEnd);
    }

    public void GameOver()
    {
        SoundManager.instance?.StopSfx(Sfx.TwoSleepersSnoring);
        CircleMaskEnding();
    }
}
