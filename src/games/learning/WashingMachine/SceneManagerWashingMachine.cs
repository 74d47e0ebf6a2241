namespace Wobbletown.Games.Learning.WashingMachine;

/// <summary>
/// The laundry: six sets of three garments sorted into the machine of their colour, three scoops
/// of detergent, three rounds of taps (close, wash, open), then two sets of washed garments hung
/// on their silhouettes.
/// </summary>
public sealed class SceneManagerWashingMachine : GameScene
{
    public const string SceneName = "1_WashingMachineGame";
    private const int Music = 3;
    private const float FirstHintWait = 2f,
        RoundEndPause = 0.1f;

    public static SceneManagerWashingMachine? instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public List<Color> selectedColor = [];
    public int dropCount;
    public bool isClosedForPlayWashingMachine,
        isPlayingMachine,
        isOpenAfterWashing;
    public int tapCount;
    public Node? tapHand,
        taphand2;
    public bool isHint2Completed,
        isHint3Completed;
    public List<Color> allColor = [];
    public List<WashingMachine> allWashingMachine = [];
    public List<Sprite> allMatchingItems = [];
    public List<Sprite> allWashedItems = [];
    public List<WashingCloth> items = [];
    public List<WashingCloth> detergentSpoons = [];
    public List<WashingCloth> dryCloth = [];
    public List<WashingMachine> tub = [];
    public Node? tubParent;
    public HandDrag? dragHand;
    public int matchingItemCount;
    public bool isHint1Completed;
    public int playableItemCount = 6;
    public int numberOfWashingMachineSelected = 3;

    /// <summary>The sets of the game, counted by <see cref="matchingItemCount"/> after each one.</summary>
    private const int DetergentRound = 6,
        TapRound = 7,
        SecondDryRound = 8,
        GameOverRound = 9;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnEnable()
    {
        GameManager.UnlockInput();
        for (int i = 0; i < numberOfWashingMachineSelected; i++)
            NewColor();
        for (int i = 0; i < allWashingMachine.Count; i++)
            allWashingMachine[i].color = selectedColor[i];
        NewItemSelect();
        GetSceneNumber();
    }

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        FirebaseManager.LogScreenView(SceneName);
    }

    public Color NewColor() => Palette.NewColor(allColor, selectedColor);

    public void Shuffle() => Palette.Shuffle(selectedColor);

    /// <summary>A new set of three garments: one picture, the three colours in a new order.</summary>
    public void NewItemSelect()
    {
        var picture = allMatchingItems[Rand.Range(0, allMatchingItems.Count)];
        Shuffle();
        for (int i = 0; i < items.Count; i++)
        {
            items[i].color = selectedColor[i];
            items[i].spriteRenderer.sprite = picture;
            items[i].Node.Show();
        }
        allMatchingItems.Remove(picture);
        allWashedItems.Add(picture);
        ExpectByColour(items);
        if (!isHint1Completed)
        {
            isHint1Completed = true;
            var last = items[^1];
            ActiveHandDrag(last, MachineOfColour(last.color));
        }
    }

    /// <summary>
    /// The drag hint, after a short wait, from a garment to its machine: read where the garment
    /// hangs once it has dropped onto the line.
    /// </summary>
    private void ActiveHandDrag(WashingCloth item, WashingMachine machine) =>
        dragHand?.Guide(item.Node, machine.Node, after: FirstHintWait);

    private void ExpectByColour(List<WashingCloth> set)
    {
        foreach (var machine in allWashingMachine)
            machine.dragItemRef = set.Find(c => c.color == machine.color);
    }

    private WashingMachine MachineOfColour(Color color) => allWashingMachine.Find(m => m.color == color)!;

    public void HideDragHint() => dragHand?.Stop();

    /// <summary>An item has finished its drop; the third of a set ends the set.</summary>
    public void Matched()
    {
        dropCount++;
        if (dropCount < numberOfWashingMachineSelected)
            return;
        dropCount = 0;
        Invoke(AllMachedOfEveryRound, RoundEndPause);
    }

    public void AllMachedOfEveryRound()
    {
        matchingItemCount++;
        if (matchingItemCount < playableItemCount)
            NewItemSelect();
        else if (matchingItemCount == DetergentRound)
        {
            for (int i = 0; i < detergentSpoons.Count; i++)
            {
                detergentSpoons[i].color = selectedColor[i];
                detergentSpoons[i].Node.Show();
            }
            ExpectByColour(detergentSpoons);
        }
        else if (matchingItemCount == TapRound)
        {
            EnableCanTapOfMachine();
            if (!isHint2Completed)
                tapHand?.Show();
        }
        else if (matchingItemCount == SecondDryRound)
            EnableRandomDryCloth();
        else if (matchingItemCount == GameOverRound)
        {
            Log.Info("Game Over");
            CircleMaskEnding();
        }
    }

    public void EnableCanTapOfMachine()
    {
        tapCount = 0;
        foreach (var m in allWashingMachine)
            m.canTap = true;
    }

    /// <summary>A tap on a machine in the tap phase: close, wash or open, three machines a stage.</summary>
    public void MachineTapped(WashingMachine machine)
    {
        if (GameManager.ScreenLocked || !machine.canTap)
            return;
        var sound = SoundManager.instance;
        if (!isHint2Completed)
        {
            sound?.PlayButtonSound();
            isHint2Completed = true;
            tapHand?.Hide();
        }
        tapCount++;
        bool stageDone = tapCount == numberOfWashingMachineSelected;
        machine.canTap = false;
        if (!isClosedForPlayWashingMachine)
        {
            sound?.PlayButtonSound();
            machine.CloseDoor();
            if (stageDone)
            {
                taphand2?.Show();
                isClosedForPlayWashingMachine = true;
                EnableCanTapOfMachine();
            }
        }
        else if (!isPlayingMachine)
        {
            taphand2?.Hide();
            sound?.PlayButtonSound();
            machine.StartWashing();
            if (stageDone)
            {
                isPlayingMachine = true;
                machine.Invoke(machine.enableTapOnMachine, WashingMachine.WashTime);
            }
        }
        else if (!isOpenAfterWashing)
        {
            taphand2?.Hide();
            machine.StopWashingMachine();
            sound?.PlayButtonSound();
            machine.OpenDoor();
            if (stageDone)
            {
                isOpenAfterWashing = true;
                EnableCanTapOfMachine();
                EnableRandomDryCloth();
            }
        }
    }

    /// <summary>Shown again when the wash ends, for the opening taps.</summary>
    public void ShowSecondTapHint() => taphand2?.Show();

    /// <summary>A set of three washed garments to hang on their silhouettes.</summary>
    public void EnableRandomDryCloth()
    {
        Palette.Shuffle(tub);
        for (int i = 0; i < dryCloth.Count; i++)
        {
            var picture = allWashedItems[Rand.Range(0, allWashedItems.Count)];
            dryCloth[i].spriteRenderer.sprite = picture;
            tub[i].body.sprite = picture;
            tub[i].dragItemRef = dryCloth[i];
            tub[i].color = WashingMachine.Silhouette;
            // A garment hung in the last set left its colour here: the new picture starts as a shadow.
            tub[i].body.color = tub[i].color;
            if (i == dryCloth.Count - 1 && !isHint3Completed)
            {
                isHint3Completed = true;
                dragHand?.Guide(dryCloth[i].defaultPosition, tub[i].Node.Position);
            }
            allWashedItems.Remove(picture);
            dryCloth[i].color = allWashingMachine[i].color;
            dryCloth[i].Node.Show();
            allWashingMachine[i].SetCollider(false);
        }
        tubParent?.Show();
    }
}
