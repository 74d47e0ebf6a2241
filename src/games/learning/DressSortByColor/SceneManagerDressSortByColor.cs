namespace Wobbletown.Games.Learning.DressSortByColor;

/// <summary>
/// Dresses by colour in the dressmaker's shop: two pieces of cloth, each in its own colour, are
/// pinned to the board. Stage by stage tools and parts come out on the pegboards, a few of each
/// in the dresses' colours and the rest in colours that fit neither, and the child drags each to
/// the dress of its colour: scissors cut the dresses out, two buttons and a pocket go on each,
/// irons smooth the creases and hangers rise onto the shoulders. Then both dresses go up onto
/// the rail and the game ends.
/// </summary>
public sealed class SceneManagerDressSortByColor : GameScene
{
    public const string SceneName = "28_DressSortByColor";

    /// <summary>Correct drops that make one pair: one on each dress, as a rule.</summary>
    public const int DropsPerPair = 2;

    public const float HandDelay = 2f,
        RevealStep = 0.3f,
        AfterScissors = 7f,
        AfterButtons = 1f,
        AfterPockets = 1f,
        AfterIrons = 3f,
        RiseDelay = 1.1f,
        RiseTime = 1f;

    public static SceneManagerDressSortByColor? instance;

    public List<DressSortByColorDropItems> dropItems = [];
    public List<DressSortByColorDragItems> dragItemsScissor = [],
        dragItemsButton = [],
        dragItemsPockets = [],
        dragItemsIron = [],
        dragItemsHanger = [];
    public List<Sprite> allButtonSprite = [],
        allButtonShadowSprite = [],
        allPocketSprite = [];

    /// <summary>The palette; once the dresses have theirs, what is left are the colours that fit neither.</summary>
    public List<Color> allColor = [];

    /// <summary>The dresses' colours: dress i wears entry i.</summary>
    public List<Color> selectedColor = [];
    public HandDrag? hand;

    /// <summary>Where the dresses rise to.</summary>
    public DressSpots spots = null!;
    public int roundCount;
    public int dropCount;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        StartFrame(Tunes.LightSwaying, adverts: false, SceneName);
        NewColor();
        NewColor();
        SetupDress();
        StartRoutine(SetupScissor());
    }

    /// <summary>A palette colour that no dress wears yet; it is taken out of the palette.</summary>
    public Color NewColor()
    {
        var colour = Palette.NewColor(allColor, selectedColor);
        allColor.RemoveAll(c => c == colour);
        return colour;
    }

    public void SetupDress()
    {
        for (int i = 0; i < dropItems.Count && i < selectedColor.Count; i++)
        {
            dropItems[i].color = selectedColor[i];
            dropItems[i].SetupChildObjects();
        }
    }

    public IEnumerator<Wait> SetupScissor()
    {
        var reveal = ToolStage(dragItemsScissor);
        Invoke(ActiveHand, HandDelay);
        return reveal;
    }

    public IEnumerator<Wait> SetupButton()
    {
        int n = selectedColor.Count;
        for (int i = 0; i < dragItemsButton.Count; i++)
        {
            var button = dragItemsButton[i];
            int b = Rand.Range(0, allButtonSprite.Count);
            button.spriteRenderer!.sprite = allButtonSprite[b];
            if (FirstChild(button) is { } shadow)
                shadow.sprite = allButtonShadowSprite[b];
            button.buttonId = b;
            // Each dress has two buttons of its colour to take.
            button.spriteRenderer.color =
                i < n ? selectedColor[i]
                : i < n + 2 ? selectedColor[i - 2]
                : Spare();
        }
        Shuffle(dragItemsButton);
        return Reveal(dragItemsButton);
    }

    public IEnumerator<Wait> SetupPocket()
    {
        var colours = PairColours(dragItemsPockets.Count);
        for (int i = 0; i < dragItemsPockets.Count; i++)
        {
            var pocket = dragItemsPockets[i];
            pocket.spriteRenderer!.sprite = allPocketSprite[Rand.Range(0, allPocketSprite.Count)];
            pocket.spriteRenderer.color = colours[i];
        }
        Shuffle(dragItemsPockets);
        return Reveal(dragItemsPockets);
    }

    public IEnumerator<Wait> SetupIron() => ToolStage(dragItemsIron);

    public IEnumerator<Wait> SetupHanger() => ToolStage(dragItemsHanger);

    /// <summary>Scissors, irons or hangers get their colours and places, and then come out.</summary>
    private IEnumerator<Wait> ToolStage(List<DressSortByColorDragItems> tools)
    {
        ColourTools(tools);
        Shuffle(tools);
        return Reveal(tools);
    }

    /// <summary>Scissors, irons and hangers wear their colour on their picture and their first part.</summary>
    private void ColourTools(List<DressSortByColorDragItems> tools)
    {
        var colours = PairColours(tools.Count);
        for (int i = 0; i < tools.Count; i++)
        {
            tools[i].spriteRenderer!.color = colours[i];
            if (FirstChild(tools[i]) is { } part)
                part.color = colours[i];
        }
    }

    /// <summary>
    /// A stage's colours: one for each dress first, then colours that fit neither, the fourth
    /// never the same as the third so the spare items differ.
    /// </summary>
    private List<Color> PairColours(int count)
    {
        var colours = new List<Color>();
        for (int i = 0; i < count; i++)
        {
            var colour = i < selectedColor.Count ? selectedColor[i] : Spare();
            while (i == 3 && colour == colours[2])
                colour = Spare();
            colours.Add(colour);
        }
        return colours;
    }

    /// <summary>A colour that fits neither dress.</summary>
    private Color Spare() => allColor[Rand.Range(0, allColor.Count)];

    private static SpriteRenderer? FirstChild(DressSortByColorDragItems item) =>
        item.Node.ChildCount > 0 ? item.Node.Child(0).Get<SpriteRenderer>() : null;

    /// <summary>The first four items trade places with any of the stage's, so the dresses' items move about.</summary>
    private static void Shuffle(List<DressSortByColorDragItems> items)
    {
        for (int i = 0; i < 4 && i < items.Count; i++)
        {
            var a = items[i].Node;
            var b = items[Rand.Range(0, items.Count)].Node;
            (a.LocalPosition, b.LocalPosition) = (b.LocalPosition, a.LocalPosition);
        }
    }

    /// <summary>The stage's items come out one by one with a pop; each can be taken as soon as it shows.</summary>
    private static IEnumerator<Wait> Reveal(List<DressSortByColorDragItems> items)
    {
        foreach (var item in items)
        {
            yield return RevealStep;
            item.Node.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        }
    }

    /// <summary>The hand shows the first scissors, in the first dress's colour, going onto that dress.</summary>
    public void ActiveHand()
    {
        if (dragItemsScissor.Count > 0 && dropItems.Count > 0)
            hand?.Guide(dragItemsScissor[0].Node, dropItems[0].Node);
    }

    public void DropComplete() => StartRoutine(OnCompleteDrop());

    /// <summary>Counts a correct drop; each completed pair moves the shop on to what comes next.</summary>
    private IEnumerator<Wait> OnCompleteDrop()
    {
        dropCount++;
        hand?.Stop();
        if (dropCount >= DropsPerPair)
        {
            int pairsBefore = roundCount;
            roundCount++;
            dropCount = 0;
            switch (pairsBefore)
            {
                case 0:
                    yield return AfterScissors;
                    MoveOn(dragItemsScissor, SetupButton());
                    break;
                case 2:
                    Invoke(ButtonParentDeActive, AfterButtons);
                    break;
                case 3:
                    Invoke(PocketsParentDeActive, AfterPockets);
                    break;
                case 4:
                    yield return AfterIrons;
                    MoveOn(dragItemsIron, SetupHanger());
                    break;
                case 5:
                    StartRoutine(DressesRise());
                    break;
            }
        }
        yield return 0f;
    }

    public void ButtonParentDeActive() => MoveOn(dragItemsButton, SetupPocket());

    public void PocketsParentDeActive() => MoveOn(dragItemsPockets, SetupIron());

    /// <summary>The finished stage's group goes, spares and all, and the next stage starts coming out.</summary>
    private void MoveOn(List<DressSortByColorDragItems> done, IEnumerator<Wait> next)
    {
        StartRoutine(next);
        if (done.Count > 0 && done[0].Node.Parent is { } group)
            group.Hide();
    }

    /// <summary>Both dresses, on their hangers, go up onto the rail one after the other.</summary>
    private IEnumerator<Wait> DressesRise()
    {
        yield return RiseDelay;
        foreach (var dress in dropItems)
        {
            SoundManager.instance?.PlayEffect(Sfx.UpwardSwish);
            yield return dress.Node.MoveLocalY(spots.RiseToY, RiseTime);
        }
        GameOver();
    }

    public void GameOver() => CircleMaskEnding();
}
