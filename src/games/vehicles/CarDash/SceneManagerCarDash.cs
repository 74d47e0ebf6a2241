using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Games.Vehicles.Garages;

namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The car dash: the child arrives in one of three garages (skull, monster, normal), slides
/// through its cars and picks one, which drives out to the start of a road of that garage's
/// kind; then the car is driven over the hills to the finish, and the scene closes on its own
/// end panel. From the workshop, the car the child decorated stands at the start at once.
/// </summary>
public sealed class SceneManagerCarDash : GameScene, ICarDressing, IGarageScene
{
    public const string SceneName = "CarDash";

    /// <summary>The entries of <see cref="sounds"/>.</summary>
    public const int EngineSound = 0,
        SplashSound = 1,
        GiftSound = 2;

    /// <summary>The effects the closing circle plays one of.</summary>
    public static readonly int[] ClosingEffects = [0, 1, 2, 3];

    public static SceneManagerCarDash? instance;

    /// <summary>The hand-over from the workshop, which sets it before it opens the dash.</summary>
    public static bool isLoadingFromCardecoration
    {
        get => CarDashHandOver.isLoadingFromCardecoration;
        set => CarDashHandOver.isLoadingFromCardecoration = value;
    }

    public static int selectedCarId
    {
        get => CarDashHandOver.selectedCarId;
        set => CarDashHandOver.selectedCarId = value;
    }

    /// <summary>The garage shown: 0 skull, 1 monster, 2 normal; from the workshop, the picked car's.</summary>
    public static int selectedGarageId
    {
        get => CarDashHandOver.selectedGarageId;
        set => CarDashHandOver.selectedGarageId = value;
    }

    private bool garageTaps = true;

    /// <summary>
    /// The garage's buttons, arrows and pick are taken only while this is set. Once a car is on
    /// its way it stays cleared, whatever a slide or a garage turn that ends later asks.
    /// </summary>
    public bool canTapOnGarageUI_Button
    {
        get => garageTaps;
        set => garageTaps = value && !carChosen;
    }

    /// <summary>A car is on its way to the road: the garage takes no more picks.</summary>
    public bool carChosen;

    public Node? garageCenter;
    public List<Node> allGarages = [];
    public List<Node> myCarListParentList = [];
    public float nextGarageRotation = 90f;
    public float startEffectRotation = 4f;
    public float effectiveStartEffectRotation;
    public float garageAppearTransitionDelay = 1f;
    public float carSlideTime { get; set; } = 1f;

    public List<Node> skullLevels = [],
        monsterLevels = [],
        normalLevels = [];
    public Vector3 carTargetPos;

    /// <summary>The road being driven, once one is chosen.</summary>
    private Node? shownRoad;
    public Node? levelCanvas;

    /// <summary>The pedals' plinths, and per garage the tint they take on its roads.</summary>
    public List<SpriteRenderer> pedalPlinths = [];
    public Color[] plinthTints = [];
    public HillClimbingController? hillClimbingController;

    public Sprite[] allWheelSprites = [];
    public List<Node> allPropsPrefabs = [];
    public Sprite[] allStickerSprites = [];
    public Node? stickerPrefab { get; set; }

    public List<AudioClip> carSounds = [],
        carStartSounds = [],
        carHornSounds = [],
        sounds = [],
        soundsObstacles = [];
    public int bgSound = Tunes.Adventure;
    public int selectedCarSoundId;

    public Node? confleette;
    public Color deactiveColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.6f);

    public Node? cameraTarget;
    public Camera? thisCamera;
    public Vector3 camPos;
    public bool followCam;
    public float cameraFollowElasticity = 5f;
    public Node? endGamePanel;

    /// <summary>The drive out of the garage: down off the stand, a pause, then out to the road's start.</summary>
    public const float DropHeight = 0.8f,
        DropTime = 0.5f,
        StartPause = 1.7f,
        DriveOutTime = 5f,
        HornDelay = 1f,
        WorkshopSlideDelay = 0.5f;

    /// <summary>The share of the wind-up turn's time in the garage change.</summary>
    public const float WindUpShare = 0.2f;

    /// <summary>The circle's closing time at the end.</summary>
    public const float ClosingTime = 2f;

    IReadOnlyList<Sprite> ICarDressing.allStickerSprites => allStickerSprites;
    IReadOnlyList<Sprite> ICarDressing.allWheelSprites => allWheelSprites;

    /// <summary>The dash's props are numbered as the look files number them: entry 0 is never used.</summary>
    public int PropCount => allPropsPrefabs.Count - 1;

    public Node? PropTemplate(int propsId) => allPropsPrefabs.ElementAtOrDefault(propsId);

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy(this);
            return;
        }
        instance = this;
        CarStations.Dressing = this;
        CarDashLayers.Set();
        if (!isLoadingFromCardecoration || garageCenter is null)
            return;
        foreach (var car in garageCenter.GetAllInChildren<CarBodyManagerCarDash>())
            if (car.carId == selectedCarId)
                OnEnterGameFromCarDecoration(car);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (ReferenceEquals(CarStations.Dressing, this))
            CarStations.Dressing = null;
    }

    protected override void OnStart()
    {
        FirebaseManager.LogScreenView(SceneName);
        thisCamera = Camera.main;
        camPos = thisCamera?.Node.Position ?? Vector3.Zero;
        effectiveStartEffectRotation = startEffectRotation;
        if (isLoadingFromCardecoration)
        {
            isLoadingFromCardecoration = false;
            ReadyLevel();
            Invoke(SlideChosenGarage, WorkshopSlideDelay);
            PlayRandom(carHornSounds, HornDelay);
        }
        else
        {
            selectedGarageId = 0;
            int garage = Rand.Range(0, 3);
            if (garage is 1 or 2)
                AppearGarage(garage);
            else
                Garage(0)?.SlideCarsForAnim();
        }
        GetSceneNumber();
        BoostPoint.isBoosedUp = false;
        EndPointCarDash.isGameEnd = false;
        SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        GameManager.UnlockInput();
    }

    private GarageManagerCarDash? Garage(int id) =>
        allGarages.ElementAtOrDefault(id)?.Get<GarageManagerCarDash>();

    private void SlideChosenGarage() => Garage(selectedGarageId)?.SlideCarsForAnim();

    protected override void OnUpdate()
    {
        if (!followCam || cameraTarget == null || thisCamera is null)
            return;
        camPos.X = cameraTarget.Position.X;
        var at = thisCamera.Node.Position;
        thisCamera.Node.Position =
            at + (camPos - at) * Math.Clamp(cameraFollowElasticity * Time.deltaTime, 0f, 1f);
    }

    /// <summary>Brings a garage in with a turn of the pivot: a small wind-up, then the swing.</summary>
    public void AppearGarage(int garageId)
    {
        // The garage already shown would be hidden at the end of its own turn, leaving nothing to pick.
        if (!canTapOnGarageUI_Button || garageId == selectedGarageId || garageCenter is null)
            return;
        if (allGarages.ElementAtOrDefault(garageId) is not { } garage)
            return;
        canTapOnGarageUI_Button = false;
        garage.Rotation = nextGarageRotation;
        garage.Show();
        float start = garageCenter.Rotation;
        garageCenter
            .RotateTo(start - effectiveStartEffectRotation, garageAppearTransitionDelay * WindUpShare)
            .OnComplete(() =>
                garageCenter
                    .RotateTo(start - nextGarageRotation, garageAppearTransitionDelay)
                    .SetEase(Ease.Linear)
                    .OnComplete(() => GarageShown(garageId))
            );
    }

    private void GarageShown(int garageId)
    {
        canTapOnGarageUI_Button = true;
        allGarages.ElementAtOrDefault(selectedGarageId)?.Hide();
        selectedGarageId = garageId;
        Garage(garageId)?.SlideCarsForAnim();
    }

    /// <summary>The picked car leaves its garage and drives out to the road's start; the road is shown at once.</summary>
    public void OnCarSelect(CarBodyManagerCarDash selectedCar)
    {
        carChosen = true;
        canTapOnGarageUI_Button = false;
        var car = selectedCar.Node;
        car.SetParent(null);
        myCarListParentList.ElementAtOrDefault(selectedGarageId)?.Hide();
        if (hillClimbingController is not null)
            hillClimbingController.currentCar = car;
        cameraTarget = car;
        selectedCar.SetAllBodyPartsLayer(CarBodyManagerCarDash.PickedLayer);
        car.MoveY(car.Position.Y - DropHeight, DropTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => DriveOut(selectedCar));
        ReadyLevel();
    }

    private void DriveOut(CarBodyManagerCarDash selectedCar)
    {
        selectedCar.smokeParticle?.Play();
        PlayRandom(carStartSounds, 0f);
        AudioClip? engine = null;
        selectedCar
            .Node.MoveTo(carTargetPos, DriveOutTime)
            .SetEase(Ease.Linear)
            .SetDelay(StartPause)
            .OnStart(() =>
            {
                followCam = true;
                selectedCarSoundId = Rand.Range(0, carSounds.Count);
                engine = carSounds.ElementAtOrDefault(selectedCarSoundId);
                if (engine is not null)
                    SoundManager.instance?.PlaySfxSound(
                        engine,
                        isLoop: true,
                        canPlaySameAudio: false,
                        delay: 0f
                    );
                selectedCar.RotateWheel();
                PlayRandom(carHornSounds, HornDelay);
            })
            .OnComplete(() =>
            {
                if (engine is not null)
                    SoundManager.instance?.StopSfx(engine);
                selectedCar.StopRotateWheel();
                levelCanvas?.Show();
                followCam = false;
            });
    }

    /// <summary>The workshop's car stands at the road's start at once, and the drive begins.</summary>
    public void OnEnterGameFromCarDecoration(CarBodyManagerCarDash selectedCar)
    {
        carChosen = true;
        canTapOnGarageUI_Button = false;
        selectedCar.setBodyLayer = true;
        var car = selectedCar.Node;
        car.SetParent(null);
        if (hillClimbingController is not null)
            hillClimbingController.currentCar = car;
        cameraTarget = car;
        followCam = true;
        levelCanvas?.Show();
        car.Rotation = 0f;
        car.Position = carTargetPos;
        if (Camera.main is { } camera)
            camera.Node.Position = camera.Node.Position with { X = car.Position.X };
    }

    /// <summary>Shows one road of the garage's kind, chosen at random.</summary>
    public void ReadyLevel()
    {
        var roads = selectedGarageId switch
        {
            0 => skullLevels,
            1 => monsterLevels,
            2 => normalLevels,
            _ => [],
        };
        if (roads.Count > 0)
        {
            shownRoad = roads[Rand.Range(0, roads.Count)];
            shownRoad.Show();
        }
        if (plinthTints.ElementAtOrDefault(selectedGarageId) is { } tint)
            foreach (var plinth in pedalPlinths)
                plinth.color = tint;
    }

    /// <summary>The car has stopped past the finish: the circle closes and the end panel opens.</summary>
    public void OnGameEnd() => CircleMaskEnding(0f, ClosingTime, ShowEndPanel, ClosingEffects);

    private void ShowEndPanel()
    {
        // The pedals and the finish gate, of no more use, would stand cut beside the panel's board.
        hillClimbingController?.gamePanel?.Hide();
        foreach (var finish in shownRoad?.GetAllInChildren<EndPointCarDash>() ?? [])
            finish.Node.Hide();
        ShowEndPanel(endGamePanel);
    }

    private void PlayRandom(List<AudioClip> clips, float delay)
    {
        if (clips.Count > 0)
            SoundManager.instance?.PlaySfxSound(
                clips[Rand.Range(0, clips.Count)],
                isLoop: false,
                canPlaySameAudio: true,
                delay: delay
            );
    }
}
