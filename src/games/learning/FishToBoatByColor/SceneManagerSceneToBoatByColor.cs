namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// Fish to the boat of their colour: two boats in two colours sail onto the lake, each with a
/// fishing animal; fish of many colours swim along the bottom, one more every second, and the
/// child drags each onto the boat of its colour. A boat holds four fish and leaves when full;
/// once both have left, the scene closes.
/// </summary>
public sealed class SceneManagerSceneToBoatByColor : GameScene
{
    public const string SceneName = "11_FishToBoatByColor";

    /// <summary>A new fish swims in on top of the lake's water.</summary>
    public const int SpawnOrder = 35;

    /// <summary>Fish are drawn from the first twenty templates, whatever the list holds.</summary>
    public const int RandomTemplates = 20;

    /// <summary>Counters that bring a fish of boat 1's colour, and (when not that) of boat 2's.</summary>
    public const int Boat1Every = 5,
        Boat2Every = 6;

    /// <summary>The spawn that shows the hint hand: the fifth fish.</summary>
    public const int HintAtSpawn = 4;

    private const float SailTime = 2f,
        Boat2Delay = 0.5f,
        SpawnPause = 1f,
        EndDelay = 0.5f,
        IconBarTime = 3f,
        AnimalScale = 1.2f;

    public const int Music = Tunes.UnderWater;

    public static SceneManagerSceneToBoatByColor? instance;

    public List<Color> colors = [];
    public List<Node> animals = [];
    public List<Sprite> imogActive = [];
    public List<FishToBoatDrag> fishes = [];
    public Node imogParent = null!;
    public Node fishParent = null!;
    public Node? fish;
    public int colorIndex1,
        colorIndex2;
    public int boatRemoveCount;
    public int animalIndex1,
        animalIndex2;
    public Node boat1 = null!,
        boat2 = null!;
    public Node boat1child = null!,
        boat2child = null!;
    public Node hand = null!;
    public Node stick1 = null!,
        stick2 = null!;
    public int counter;
    public int numberOfBoatEntered = 2;

    /// <summary>Where things go on the lake.</summary>
    public LakeSpots spots = null!;

    protected override void OnCreate()
    {
        Only.Keep(ref instance, this);
        GameManager.UnlockInput();
        animalIndex1 = Rand.Range(0, animals.Count);
        do animalIndex2 = Rand.Range(0, animals.Count);
        while (animalIndex2 == animalIndex1);
        var animal1 = Board(boat1, animals[animalIndex1]);
        var animal2 = Board(boat2, animals[animalIndex2]);
        colorIndex1 = Rand.Range(0, colors.Count);
        do colorIndex2 = Rand.Range(0, colors.Count);
        while (colorIndex2 == colorIndex1);
        Paint(boat1, boat1child, colors[colorIndex1]);
        Paint(boat2, boat2child, colors[colorIndex2]);
        SailIn(animal1, animal2);
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>Puts a copy of an animal aboard a boat, as the boat's fisher.</summary>
    private static Node Board(Node boat, Node template)
    {
        var animal = Instantiate(template, boat.Position);
        animal.SetParent(boat);
        animal.LocalScale = new Vector3(AnimalScale, AnimalScale, AnimalScale);
        boat.Get<Boat>()!.character = animal.Get<Character>();
        return animal;
    }

    private static void Paint(Node boat, Node child, Color color)
    {
        boat.Get<SpriteRenderer>()!.color = color;
        child.Get<SpriteRenderer>()!.color = color;
    }

    private void SailIn(Node animal1, Node animal2)
    {
        boat1
            .MoveX(spots.Boat1X, SailTime)
            .OnComplete(() =>
            {
                SetCollider(boat1, true);
                SoundManager.instance?.StopSfx(Sfx.ThroughWater);
                Fish(animal1, stick1);
            });
        SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
        SoundManager.instance?.PlayLoop(Sfx.ThroughWater);
        boat2
            .MoveX(spots.Boat2X, SailTime)
            .SetDelay(Boat2Delay)
            .OnStart(() =>
            {
                SetCollider(boat2, true);
                SoundManager.instance?.PlayEffect(Sfx.SoftWhoosh);
            })
            .OnComplete(() => Fish(animal2, stick2));
    }

    /// <summary>The fisher leans in and dips, then straightens as the rod swings out over the water.</summary>
    private static void Fish(Node animal, Node rod)
    {
        float y = animal.LocalPosition.Y;
        animal.RotateLocalTo(175f, 1f);
        animal
            .MoveLocalY(y - 0.6f, 1f)
            .OnComplete(() =>
            {
                animal.RotateLocalTo(180f, 1f);
                animal.MoveLocalY(y, 1f);
                rod.RotateLocalTo(180f, 1.3f);
                SoundManager.instance?.PlayEffect(Sfx.QuickSwoosh);
            });
    }

    private static void SetCollider(Node boat, bool on) => boat.Get<Boat>()!.SetCollider(on);

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(Music, true);
        imogParent.MoveY(spots.BoardY, IconBarTime);
        StartRoutine(fishInstantiate());
        GetSceneNumber();
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>One fish a second; once both boats have gone, the scene closes.</summary>
    public IEnumerator<Wait> fishInstantiate()
    {
        yield return SpawnPause;
        while (true)
        {
            int c = counter;
            var template = TemplateFor(c);
            fish = Instantiate(template.Node, spots.SpawnAt);
            fish.Get<SpriteRenderer>()!.sortingOrder = SpawnOrder;
            fish.SetParent(fishParent);
            counter++;
            if (boatRemoveCount == numberOfBoatEntered)
            {
                CircleMaskEnding(EndDelay);
                yield break;
            }
            if (c == HintAtSpawn)
                hand.Show();
            yield return SpawnPause;
        }
    }

    /// <summary>
    /// The template of the fish to spawn at counter <paramref name="c"/>: every fifth is boat 1's
    /// colour, every sixth otherwise boat 2's, the rest drawn from the first twenty.
    /// </summary>
    public FishToBoatDrag TemplateFor(int c)
    {
        if (c % Boat1Every == 0 && FirstOfColour(boat1) is { } first)
            return first;
        if (c % Boat2Every == 0 && FirstOfColour(boat2) is { } second)
            return second;
        return fishes[Rand.Range(0, RandomTemplates)];
    }

    private FishToBoatDrag? FirstOfColour(Node boat)
    {
        var color = boat.Get<SpriteRenderer>()!.color;
        return fishes.Find(f => f.color == color);
    }
}
