namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>
/// Three saucers in a field, each in a colour and a pattern of its own. In seven stages three
/// parts come out on the grass, one in each saucer's colour, and the child drags each to its
/// saucer: the underside, an alien who climbs in, a patterned band, a flag, a suitcase, a sweet
/// for the alien and the landing legs, after which each saucer beams up and flies away.
/// </summary>
public sealed class SceneManagerUFO_Color_Pattern_Match : GameScene
{
    public const string SceneName = "27_UFO_Color_Pattern_Match";

    /// <summary>The time between one part of a stage coming out and the next.</summary>
    public const float RevealStep = 0.3f;

    /// <summary>The rest before the sweets, and before the ending after the last legs.</summary>
    public const float SweetsPause = 1f,
        EndPause = 1f;

    public static SceneManagerUFO_Color_Pattern_Match? instance;

    public List<Color> allColor = [];
    public List<Color> allColorShadow = [];
    public List<Sprite> allPatternSprites = [];
    public List<int> selectedColorIndex = [];
    public List<int> selectedPatternIndex = [];
    public List<UFO_Color_Pattern_Match_Drop_Items> allDropItems = [];
    public List<UFO_Color_Pattern_Match_Drag_Items> lowerPartUfoDrag = [],
        alienDrag = [],
        patternPlateDrag = [],
        flagDrag = [],
        suitcaseDrag = [],
        candyDrag = [],
        spaceshipStandDrag = [];
    public HandDrag? hand;

    /// <summary>Where the row's places are: the aliens stand at them before they are shuffled.</summary>
    public UfoSpots spots = null!;
    public int roundCount;
    public int dropCount;
    public int gameElementCountOfEachRound = 3;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        Only.Keep(ref instance, this);
        StartFrame(Tunes.MainTheme, adverts: false, SceneName);
        for (int i = 0; i < allDropItems.Count; i++)
        {
            UniqueRandomNo(selectedColorIndex, allColor.Count);
            UniqueRandomNo(selectedPatternIndex, allPatternSprites.Count);
        }
        for (int i = 0; i < allDropItems.Count; i++)
            allDropItems[i].SetUpColor(ColorOf(i), ShadowOf(i), PatternOf(i));
        StartRoutine(SetupLowerPart());
    }

    /// <summary>Draws numbers below <paramref name="listLength"/> until one is new to the list, adds it and returns it.</summary>
    public static int UniqueRandomNo(List<int> listOfNumber, int listLength)
    {
        int n = Palette.NewIndex(listLength, listOfNumber);
        listOfNumber.Add(n);
        return n;
    }

    public Color ColorOf(int ufo) => allColor[selectedColorIndex[ufo]];

    public Color ShadowOf(int ufo) => allColorShadow[selectedColorIndex[ufo]];

    public Sprite PatternOf(int ufo) => allPatternSprites[selectedPatternIndex[ufo]];

    public IEnumerator<Wait> SetupLowerPart()
    {
        yield return StartRoutine(Stage(lowerPartUfoDrag, patterned: false));
        ShowHint();
    }

    /// <summary>The three parts of a stage, in the saucers' order; none once the seven are done.</summary>
    public IReadOnlyList<UFO_Color_Pattern_Match_Drag_Items> ItemsOfStage(int stage) =>
        stage switch
        {
            0 => lowerPartUfoDrag,
            1 => Aliens(),
            2 => patternPlateDrag,
            3 => flagDrag,
            4 => suitcaseDrag,
            5 => candyDrag,
            6 => spaceshipStandDrag,
            _ => [],
        };

    private List<UFO_Color_Pattern_Match_Drag_Items>? aliens;

    /// <summary>The aliens of this play: the one of each saucer's colour, in the saucers' order.</summary>
    private List<UFO_Color_Pattern_Match_Drag_Items> Aliens() =>
        aliens ??= [.. selectedColorIndex.Select(c => alienDrag[c])];

    public IEnumerator<Wait> SetupAlien()
    {
        var row = Aliens();
        for (int j = 0; j < row.Count; j++)
        {
            var at = row[j].Node.LocalPosition;
            row[j].Node.LocalPosition = new(spots.RowX[j], at.Y, 0);
        }
        return Stage(row, patterned: false);
    }

    public IEnumerator<Wait> SetupPatternPlate() => Stage(patternPlateDrag, patterned: true);

    public IEnumerator<Wait> SetupFlag() => Stage(flagDrag, patterned: true);

    public IEnumerator<Wait> SetupSuitcase() => Stage(suitcaseDrag, patterned: false);

    public IEnumerator<Wait> SetupCandy() => Stage(candyDrag, patterned: true);

    public IEnumerator<Wait> SetupSpaceshipStand() => Stage(spaceshipStandDrag, patterned: false);

    /// <summary>A stage's parts take their saucers' colours, change places and come out one by one.</summary>
    private IEnumerator<Wait> Stage(List<UFO_Color_Pattern_Match_Drag_Items> items, bool patterned)
    {
        for (int j = 0; j < items.Count; j++)
            items[j].Paint(ColorOf(j), patterned ? ShadowOf(j) : null, patterned ? PatternOf(j) : null);
        for (int j = 0; j < items.Count; j++)
        {
            var other = items[Rand.Range(0, items.Count)].Node;
            var item = items[j].Node;
            (item.LocalPosition, other.LocalPosition) = (other.LocalPosition, item.LocalPosition);
        }
        foreach (var item in items)
        {
            item.SetDefaultPos();
            yield return RevealStep;
            item.Node.Show();
            SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.Pop);
        }
    }

    /// <summary>The hand slides from the last underside to the saucer of its colour.</summary>
    private void ShowHint()
    {
        var part = lowerPartUfoDrag[^1];
        if (allDropItems.Find(u => u.Color == part.color) is { } ufo)
            hand?.Guide(part.defaultPosition, ufo.Node.LocalPosition);
    }

    /// <summary>A part is on its saucer: the delayed count of it, which starts the next stage.</summary>
    public void DropComplete() => StartRoutine(OnCompleteDrop());

    private IEnumerator<Wait> OnCompleteDrop()
    {
        dropCount++;
        hand?.Stop();
        if (dropCount == gameElementCountOfEachRound)
        {
            int done = roundCount;
            roundCount++;
            dropCount = 0;
            switch (done)
            {
                case 0:
                    StartRoutine(SetupAlien());
                    break;
                case 1:
                    StartRoutine(SetupPatternPlate());
                    break;
                case 2:
                    StartRoutine(SetupFlag());
                    break;
                case 3:
                    StartRoutine(SetupSuitcase());
                    break;
                case 4:
                    yield return SweetsPause;
                    StartRoutine(SetupCandy());
                    break;
                case 5:
                    StartRoutine(SetupSpaceshipStand());
                    break;
                case 6:
                    Invoke(GameOver, EndPause);
                    break;
            }
        }
        yield return 0f;
    }

    public void GameOver() => CircleMaskEnding();
}
