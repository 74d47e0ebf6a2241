namespace Wobbletown.Games.Learning.MerryGoRound;

/// <summary>
/// Colour riding at the fair: a merry-go-round turns with four horses painted in four colours,
/// and four animals in shirts of the same colours walk up one at a time. The child drags each
/// onto the horse of its shirt's colour, where it rides along; the carousel stands still while
/// an animal is held. Once all four ride, the circle closes.
/// </summary>
public sealed class SceneManagerMarryGoRound : GameScene
{
    public const string SceneName = "14_MarryGoRound";

    private const float WalkInTime = 2f,
        NextAnimalDelay = 1f,
        GameOverDelay = 2f;

    public const int AnimalCount = 4;

    public static SceneManagerMarryGoRound? instance;

    public Animator merryGoRound = null!;
    public List<Color> characterColor = [];
    public List<SpriteRenderer> horses = [];
    public List<SpriteRenderer> animals = [];
    public MarryGoRoundDrop? horse3,
        horse1;

    /// <summary>The two horses the turn also carries behind the column and back; ours has four that do.</summary>
    public MarryGoRoundDrop? horse0,
        horse2;
    public List<Node> allAnimals = [];
    public HandDrag? hand;

    /// <summary>Where the animals wait, and where the hint carries the first.</summary>
    public CarouselSpots spots = null!;
    public List<int> audioClips = [];
    public int totalAnimalMatch;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        GameManager.UnlockInput();
        merryGoRound.speed = 0f;
        Palette.Shuffle(characterColor);
        Palette.Shuffle(animals);
        Palette.Shuffle(allAnimals);
        for (int i = 0; i < horses.Count; i++)
        {
            horses[i].color = characterColor[i];
            animals[i].color = characterColor[i];
        }
        WalkIn(allAnimals[0], 0f, FirstArrived);
        GetSceneNumber();
        FirebaseManager.LogScreenView(SceneName);
    }

    /// <summary>An animal walks up to the waiting spot; there it can be picked up.</summary>
    private void WalkIn(Node animal, float delay, Action arrived)
    {
        var drag = animal.Get<MarryGoRoundDrag>()!;
        animal
            .MoveX(spots.WaitingX, WalkInTime)
            .SetDelay(delay)
            .SetEase(Ease.Linear)
            .OnStart(() => drag.Walk(true))
            .OnComplete(() =>
            {
                drag.Walk(false);
                drag.SetCollider(true);
                drag.defaultPosition = animal.Position;
                arrived();
            });
    }

    private void FirstArrived()
    {
        hand?.Guide(allAnimals[0].Position, spots.HintTo);
        SetTurning(true);
    }

    /// <summary>Stops or starts the carousel, with its organ music.</summary>
    public void SetTurning(bool turning)
    {
        merryGoRound.speed = turning ? 1f : 0f;
        if (turning)
            SoundManager.instance?.PlayLoop(Sfx.CarouselOrgan);
        else
            SoundManager.instance?.StopSfx(Sfx.CarouselOrgan);
    }

    /// <summary>The hint ends at the first drop on any horse.</summary>
    public void HideHint() => hand?.Stop();

    /// <summary>A cheer for an animal that found its horse.</summary>
    public void Cheer()
    {
        if (audioClips.Count > 0)
            SoundManager.instance?.PlayEffect(audioClips[Rand.Range(0, audioClips.Count)]);
    }

    public void BringNextAnimal()
    {
        totalAnimalMatch++;
        if (totalAnimalMatch >= AnimalCount)
        {
            Log.Info("get win result here");
            Invoke(GameOver, GameOverDelay);
            return;
        }
        WalkIn(allAnimals[totalAnimalMatch], NextAnimalDelay, () => { });
    }

    public void GameOver()
    {
        SoundManager.instance?.StopSfx(Sfx.CarouselOrgan);
        CircleMaskEnding();
    }

    /// <summary>A horse by its number, or null.</summary>
    public MarryGoRoundDrop? Horse(int horeseId) =>
        horeseId switch
        {
            0 => horse0,
            1 => horse1,
            2 => horse2,
            3 => horse3,
            _ => null,
        };
}
