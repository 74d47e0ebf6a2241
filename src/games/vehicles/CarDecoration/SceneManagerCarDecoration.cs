/*
 * Drives the workshop scene as a chain of timed callbacks, from the garage swing through the pick
 * and the drive to the crane, then station to station. OnCreate registers the scene's single
 * instance with CarStations, and OnStart parks the side buttons and brings in a random garage.
 * OnCarSelect starts the chain that ends in FirstArrival; after that a side button goes through
 * Leave, NudgeThen and TransitToAnotherLevel to Arrived. currentLevelIndex names the station being
 * left until the trip ends, so the leaving code must run before the crane moves off and the
 * arriving code after it. Two flags, canTapOnGarageUI_Button and canTapOnExtraUI_Button, keep taps
 * out while these moves run.
 */
using Wobbletown.Games.Vehicles.CarDecoration.Wash;
using Wobbletown.Games.Vehicles.CarLooks;
using Wobbletown.Games.Vehicles.Garages;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// The car workshop: the child picks a car in one of three garages; it drives out to the crane,
/// which carries it along five stations (0 wash, 1 colour, 2 wheels, 3 stickers, 4 roof props).
/// Side buttons slide in at each station to move it on, back, to the wash, and from the wash out
/// to the car dash, which drives the decorated car. The camera follows the car.
/// </summary>
public sealed class SceneManagerCarDecoration : Behaviour, IWashHost, IGarageScene, ICarDressing
{
    public const string SceneName = "CarDecoration";

    /// <summary>The car dash, which the workshop opens with the decorated car.</summary>
    public const string CarDashScene = "CarDash";

    public static SceneManagerCarDecoration? instance;

    /// <summary>
    /// Station numbers double as indexes into allCrainStayPoses and allLevelUI, so reordering
    /// stations means reordering both lists too.
    /// </summary>
    public const int Wash = 0,
        Colour = 1,
        Wheels = 2,
        Stickers = 3,
        Props = 4;

    public List<GarageManager> allGarages = [];
    public Node? garageCenter;
    /// <summary>
    /// Degrees between the garage shown and the one swung in; the incoming garage is preset to this
    /// angle and the pivot turns back by the same amount.
    /// </summary>
    public float nextGarageRotation = 90f;
    public Node? carMovePosToCrain;
    public Node? crain;
    /// <summary>
    /// One stop per station, in station order; the count also decides which station is the last.
    /// </summary>
    public List<Node> allCrainStayPoses = [];
    /// <summary>
    /// An entry may be null, or the list shorter than the stations, for a station without bars of
    /// its own.
    /// </summary>
    public List<UI_Transitions?> allLevelUI = [];
    public RectTransform? nextButton,
        previousButton,
        carWashButton,
        carDashButton,
        resetButton;
    public List<Image> allUI_LeftBar = [],
        allUI_ButtomBar = [];
    public Node? levelGarage;
    public AudioClip[] carStartSounds = [],
        carSounds = [],
        carHornSounds = [];
    public AudioClip? carLiftSounds;
    public Color deactiveColor { get; set; } = new(0.55f, 0.55f, 0.6f, 0.6f);
    public AudioClip? bgSound;
    public float garageAppearTransitionDelay = 1f;
    public float startEffectRotation = 4f;
    public float carSlideTime { get; set; } = 1f;
    public float carMoveSpeed = 10f;
    public float crainMoveSpeed = 10f;
    /// <summary>
    /// Applied to crainMoveSpeed for the trip back to the wash, so with the defaults the crane runs
    /// at 30 instead of 10 until it arrives.
    /// </summary>
    public float crainMoveSpeedMultiplierForLongDistance = 3f;
    public float cameraFollowElasticity = 5f;
    public float transitTime_UI = 1f;
    public float carSizeMultiplier = 2f;
    public float dirtFadeupSpeed = 1f;

    /// <summary>The wash's timings: the shower's slide into view, and the pace of the water and the floating car.</summary>
    public float shawerAppearTime { get; set; } = 1f;
    public float waterEffectMoveSpeed { get; set; } = 1f;

    /// <summary>The picked car, and the garage it came from.</summary>
    public CarBodyManager? finalSelectedCar;
    public GarageManager? selectedGarage;
    /// <summary>
    /// Index of the garage on show, which starts at 0 and changes only once a swing has finished.
    /// </summary>
    public int selectedGarageId;
    /// <summary>
    /// Changes only when a trip ends, so during a trip, including its intermediate stops, it still
    /// holds the station departed from.
    /// </summary>
    public int currentLevelIndex;
    public int totalNumberOfLevels;
    public bool canTapOnGarageUI_Button { get; set; } = true;
    /// <summary>
    /// Gate of the next, previous, wash and dash buttons; the reset button ignores it. Sliding out
    /// the next or previous button shuts it, and a finished slide-in reopens it.
    /// </summary>
    public bool canTapOnExtraUI_Button;
    public bool canTapOnPlayableUI;

    /// <summary>Lets the colour station's first selection through before its bars have arrived.</summary>
    public bool isItFirstLoad = true;

    /// <summary>The car's rest pose at the wash, taken as it arrives there.</summary>
    public Vector3 selectedCarDefaultPosInWashLevel { get; private set; }
    public float selectedCarDefaultRotationInWashLevel { get; private set; }
    /// <summary>
    /// The speed to return to after a long trip, copied from crainMoveSpeed at the start before
    /// anything multiplies it.
    /// </summary>
    public float defaultCrainMoveSpeed;
    public float effectiveStartEffectRotation;
    public Camera? thisCamera;
    public bool followCam;
    /// <summary>
    /// The camera's starting position; following the car changes x only, while y and z are pulled
    /// back to these values.
    /// </summary>
    public Vector3 camPos;
    /// <summary>
    /// The bars brought in at the last arrival, kept so that leaving sends out the same ones.
    /// </summary>
    public UI_Transitions? currentUITransition;
    /// <summary>
    /// Index of the engine loop picked for the drive, kept so that the clip stopped at the crane is
    /// the one that was started.
    /// </summary>
    public int selectedCarSoundId;

    /// <summary>Each side button's place on screen, and its parked place off it.</summary>
    private readonly Dictionary<RectTransform, (Vector2 Shown, Vector2 Parked)> sideButtonPlaces = [];

    /// <summary>How far a side button parks off its edge.</summary>
    public const float SideButtonPark = 300f;

    /// <summary>Side buttons wait this long after an arrival before they slide in.</summary>
    public const float SideButtonDelay = 3f;
    /// <summary>
    /// Equal to SideButtonDelay plus the default transitTime_UI (3 + 1 seconds), so by default a
    /// hint comes up as the side buttons finish arriving.
    /// </summary>
    public const float HintDelay = 4f;
    private const float LeaveDelay = 0.4f,
        NudgeTime = 0.1f,
        Nudge = 1f,
        DropDistance = 0.8f,
        DropTime = 0.5f,
        EngineStartTime = 1.7f,
        HornDelay = 1f;

    /// <summary>
    /// The interface asks for the base type CarLookBody, while the public field keeps the
    /// workshop's own type; both give the same car.
    /// </summary>
    CarLookBody? ICarWorkshop.finalSelectedCar => finalSelectedCar;

    protected override void OnCreate()
    {
        // An instance that fails to claim the scene registers nothing, so the stations keep
        // talking to the one that holds it.
        if (!Only.ClaimInScene(ref instance, this))
            return;
        CarStations.Workshop = this;
        CarStations.Dressing = this;
    }

    protected override void OnDestroy()
    {
        // An instance that never held the claim must not clear the registrations of the one that
        // does.
        if (instance != this)
            return;
        instance = null;
        // Cleared only while it still points here, so a host that has registered itself in the
        // meantime is left in place.
        if (ReferenceEquals(CarStations.Workshop, this))
            CarStations.Workshop = null;
        if (ReferenceEquals(CarStations.Dressing, this))
            CarStations.Dressing = null;
    }

    protected override void OnStart()
    {
        if (bgSound is not null)
            SoundManager.instance?.PlayBackgroundMusic(bgSound, true);
        GameManager.UnlockInput();
        FirebaseManager.LogScreenView(SceneName);
        thisCamera = Camera.main;
        camPos = thisCamera?.Node.Position ?? new Vector3(0, 0, -10);
        defaultCrainMoveSpeed = crainMoveSpeed;
        effectiveStartEffectRotation = startEffectRotation;
        // Has to run while the buttons still stand at their laid-out places, because those are
        // recorded as the places to slide back to.
        SetUI_ExtraButtons();
        totalNumberOfLevels = allCrainStayPoses.Count;
        int garage = Rand.Range(0, allGarages.Count);
        // The garage's taps stay closed until its intro slide has run: a tap in the first half
        // second would slide to a car before the first, or pick one and be opened again.
        canTapOnGarageUI_Button = false;
        // Garage 0 is the one on show at the start, as selectedGarageId is 0, and AppearGarage
        // would refuse it as already shown; its cars are slid in directly instead.
        if (garage == 0)
            Invoke(allGarages[0].SlideCarsForAnim, IntroWait);
        else
        {
            // AppearGarage does nothing while this gate is shut, so it is opened just for the
            // call, which shuts it again for the length of the swing.
            canTapOnGarageUI_Button = true;
            AppearGarage(garage);
        }
    }

    /// <summary>Garage 0's cars roll in this long after the start.</summary>
    public const float IntroWait = 0.5f;

    protected override void OnUpdate()
    {
        if (!followCam || thisCamera is null || finalSelectedCar == null)
            return;
        var target = new Vector3(finalSelectedCar.Node.Position.X, camPos.Y, camPos.Z);
        var at = thisCamera.Node.Position;
        // The part of the remaining distance covered this frame: at elasticity 5 and a 0.02 second
        // frame it is 0.1. The clamp to 1 keeps a long frame, say 0.5 seconds giving 2.5, from
        // throwing the camera past the car.
        float share = Math.Clamp(cameraFollowElasticity * Time.deltaTime, 0f, 1f);
        thisCamera.Node.Position = at + (target - at) * share;
    }

    // --- The garage -----------------------------------------------------------------------

    /// <summary>Brings garage <paramref name="garageId"/> in with a swing about the pivot, where the one shown stood.</summary>
    public void AppearGarage(int garageId)
    {
        // The garage shown already is not brought in again: the swing would end by hiding it.
        if (!canTapOnGarageUI_Button || garageId == selectedGarageId || garageCenter is null)
            return;
        if (garageId < 0 || garageId >= allGarages.Count)
            return;
        canTapOnGarageUI_Button = false;
        var next = allGarages[garageId];
        // The new garage starts turned by this angle, and the swing below turns the pivot by its
        // negative, which brings a garage hanging on the pivot upright.
        next.Node.Rotation = nextGarageRotation;
        next.Node.Show();
        float from = garageCenter.LocalRotation;
        // Two turns, the second started by the first one's completion. With the defaults and a
        // start at 0 the pivot goes to -4 in 0.2 seconds, then to -90 in 1 second; the start
        // effect cancels out of the sum, so the net turn is exactly nextGarageRotation.
        garageCenter
            .RotateLocalTo(from - effectiveStartEffectRotation, garageAppearTransitionDelay * 0.2f)
            .OnComplete(() =>
                garageCenter
                    .RotateLocalTo(
                        from
                            - effectiveStartEffectRotation
                            - nextGarageRotation
                            + effectiveStartEffectRotation,
                        garageAppearTransitionDelay
                    )
                    .SetEase(Ease.Linear)
                    .OnComplete(() => GarageArrived(garageId))
            );
    }

    private void GarageArrived(int garageId)
    {
        canTapOnGarageUI_Button = true;
        // The old garage is hidden through selectedGarageId, so this must come before the new id
        // is stored, or the garage just brought in would vanish.
        allGarages[selectedGarageId].Node.Hide();
        selectedGarageId = garageId;
        allGarages[garageId].SlideCarsForAnim();
    }

    /// <summary>The pick: the car leaves its garage and drives out to the crane.</summary>
    public void OnCarSelect(CarBodyManager car)
    {
        // Only the first pick counts: from here on the car is set, and a second tap would
        // otherwise start another drive over the running one.
        if (finalSelectedCar != null)
            return;
        // Stored at the pick for the car dash, which is told where the car came from as well as
        // which one it is.
        CarDashHandOver.selectedCarId = car.carId;
        CarDashHandOver.selectedGarageId = selectedGarageId;
        var garage = allGarages[selectedGarageId];
        garage.ActivateAllLevelsBgTheme();
        garage.SetStickerContent();
        foreach (var bar in allUI_ButtomBar)
            bar.sprite = garage.bottomBarUI_Sprite;
        foreach (var bar in allUI_LeftBar)
            bar.sprite = garage.leftBarUI_Sprite;
        finalSelectedCar = car;
        car.SetAllBodyPartsLayer("MenuObject");
        // The car leaves the garage's tree, which goes when the car reaches its first station.
        car.Node.SetParent(null);
        // The picked car is taken out of the row, so that whatever the garage still does with its
        // cars no longer moves this one.
        garage.allCars = [.. garage.allCars.Where(c => c != car)];
        float elasticity = cameraFollowElasticity;
        // The camera trails gently while the car drops and the engine starts; the normal value
        // travels along as an argument and is put back when the car drives off.
        cameraFollowElasticity = 1f;
        followCam = true;
        var at = car.Node.Position;
        car.Node.MoveTo(at - new Vector3(0, DropDistance, 0), DropTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => StartRoutine(DriveOut(car, elasticity)));
    }

    private IEnumerator<Wait> DriveOut(CarBodyManager car, float elasticity)
    {
        car.smokeParticle?.Play();
        PlayOne(carStartSounds);
        // Holds the car still for 1.7 seconds while the start sound plays, before the loop and the
        // wheels begin.
        yield return EngineStartTime;
        if (carSounds.Length > 0)
        {
            selectedCarSoundId = Rand.Range(0, carSounds.Length);
            SoundManager.instance?.PlayLoop(carSounds[selectedCarSoundId]);
        }
        car.RotateWheel();
        cameraFollowElasticity = elasticity;
        if (carMovePosToCrain is not null)
            MoveCar(car, carMovePosToCrain.Position, () => CarAtCrane(car));
        // Counted from the moment the car sets off, since MoveCar only starts the move and returns
        // at once.
        yield return HornDelay;
        PlayOne(carHornSounds);
    }

    private static void PlayOne(AudioClip[] clips)
    {
        if (clips.Length > 0)
            SoundManager.instance?.PlayEffect(clips[Rand.Range(0, clips.Length)]);
    }

    /// <summary>The drive: at the car's speed, growing to its station size halfway.</summary>
    private void MoveCar(CarBodyManager car, Vector3 target, Action arrived)
    {
        // Flattened before the distance is taken, so time and move agree on the same target. A car
        // 20 units away at speed 10 takes 2 seconds and grows after 1.
        target.Z = 0;
        float time = Vector3.Distance(car.Node.Position, target) / carMoveSpeed;
        Invoke(IncreseCarSize, time / 2f);
        car.Node.MoveTo(target, time).SetEase(Ease.Linear).OnComplete(arrived);
    }

    public void IncreseCarSize()
    {
        // Multiplies the present scale rather than setting one, so it must run once per car: a
        // second call with the default 2 would leave it four times its size.
        if (finalSelectedCar != null)
            finalSelectedCar.Node.LocalScale *= new Vector3(carSizeMultiplier, carSizeMultiplier, 1f);
    }

    private void CarAtCrane(CarBodyManager car)
    {
        if (carSounds.Length > 0)
            SoundManager.instance?.StopSfx(carSounds[selectedCarSoundId]);
        car.StopRotateWheel();
        PlayLift();
        // The crane first goes to the wash stop and then straight on to the colour station, so the
        // first station the child plays is colour. No arrival is run at the wash on this trip.
        MoveCrain(
            Wash,
            () =>
            {
                StopLift();
                TransitToAnotherLevel(Wash, Colour, FirstArrival);
            }
        );
    }

    /// <summary>The car's first station: the garage goes, and the colour layer becomes the colour station's.</summary>
    private void FirstArrival()
    {
        // The backdrops and sticker page were set at the pick and the car was unparented there, so
        // removing the garage's tree does not take the car with it.
        if (levelGarage != null)
            Destroy(levelGarage);
        levelGarage = null;
        if (finalSelectedCar?.coloringArea is { } painter)
        {
            // The colour station receives the car's painter before a colour section is selected
            // below, so the selection finds this car in place.
            ColoringActivityControllerCarDecoration.instance?.TakeCar(painter);
            painter.Enabled = true;
        }
        ColoringActivityControllerCarDecoration.instance?.SelectColorSection(0);
        Arrived();
    }

    // --- The crane ------------------------------------------------------------------------

    private void PlayLift()
    {
        if (carLiftSounds is not null)
            SoundManager.instance?.PlayEffectUnlessPlaying(carLiftSounds);
    }

    private void StopLift()
    {
        if (carLiftSounds is not null)
            SoundManager.instance?.StopSfx(carLiftSounds);
    }

    /// <summary>The crane carries the car to a station's stop along x, at the crane's speed.</summary>
    private void MoveCrain(int stop, Action next)
    {
        if (crain is null || finalSelectedCar == null)
            return;
        // As a child of the crane the car moves along with it; it is released again at the stop,
        // before the next step runs.
        finalSelectedCar.Node.SetParent(crain);
        var to = allCrainStayPoses[stop].Position;
        // Taken from where the crane stands now, so after a nudge the extra unit counts: stops 20
        // apart on the same height give 21 units, or 2.1 seconds at speed 10.
        float time = Vector2.Distance(crain.Position2D, new Vector2(to.X, to.Y)) / crainMoveSpeed;
        crain
            .MoveX(to.X, time)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                finalSelectedCar?.Node.SetParent(null);
                next();
            });
    }

    /// <summary>From station <paramref name="from"/> to <paramref name="to"/>, stop by stop without pausing.</summary>
    private void TransitToAnotherLevel(int from, int to, Action arrived)
    {
        // One stop towards the goal. From 4 to 0 the calls go through 3, 2 and 1, each leg started
        // by the end of the one before, and the arrival runs only at 0.
        int stop = from < to ? from + 1 : from - 1;
        // A trip to the same station or beyond either end is dropped, and its arrival callback is
        // then not run.
        if (from == to || stop < 0 || stop >= allCrainStayPoses.Count)
            return;
        PlayLift();
        MoveCrain(
            stop,
            () =>
            {
                if (stop != to)
                {
                    TransitToAnotherLevel(stop, to, arrived);
                    return;
                }
                StopLift();
                // Ends the faster pace of a wash trip; after an ordinary trip the value is
                // unchanged by this.
                crainMoveSpeed = defaultCrainMoveSpeed;
                // Set before the callback, because the arrival picks its buttons, bars and car
                // setup by this index.
                currentLevelIndex = to;
                arrived();
            }
        );
    }

    /// <summary>The crane's wind-up before a trip: a nudge one unit the other way.</summary>
    private void NudgeThen(float dx, Action then)
    {
        if (crain is null || finalSelectedCar == null)
            return;
        // The car is attached already for the nudge, or the crane would move away from under it.
        finalSelectedCar.Node.SetParent(crain);
        crain.MoveX(crain.Position.X + dx, NudgeTime).SetEase(Ease.Linear).OnComplete(then);
    }

    /// <summary>
    /// The index is read when the nudge is over and not at the tap; it still names the station
    /// being left, so the goal is one further.
    /// </summary>
    public void TransitToNextLevel() =>
        NudgeThen(-Nudge, () => TransitToAnotherLevel(currentLevelIndex, currentLevelIndex + 1, Arrived));

    public void TransitToPreviousLevel() =>
        NudgeThen(Nudge, () => TransitToAnotherLevel(currentLevelIndex, currentLevelIndex - 1, Arrived));

    public void TransitToCarWashLevel() =>
        NudgeThen(
            Nudge,
            () =>
            {
                // The dirt starts coming back as the crane sets off, so it fades in on the way to
                // the wash.
                finalSelectedCar?.FadeCarDirt(1f, dirtFadeupSpeed);
                TransitToAnotherLevel(currentLevelIndex, Wash, Arrived);
            }
        );

    private void Arrived()
    {
        AppearUI();
        ReadyCarForEnterIntoLevel();
    }

    // --- Side buttons ---------------------------------------------------------------------

    public void OnNextSideButtonClick() => Leave(TransitToNextLevel);

    public void OnPreviousSideButtonClick() => Leave(TransitToPreviousLevel);

    public void OnCarWashButtonClick()
    {
        // Leave tests the same gate, but the speed must not be multiplied by a tap that is then
        // refused, as repeated taps would pile up: 30, 90, 270.
        if (!canTapOnExtraUI_Button)
            return;
        crainMoveSpeed *= crainMoveSpeedMultiplierForLongDistance;
        Leave(TransitToCarWashLevel);
    }

    private void Leave(Action transit)
    {
        if (!canTapOnExtraUI_Button)
            return;
        // Both steps look up currentLevelIndex, so they run now, before the delayed trip can
        // change it. Sending out the next or previous button also shuts the gate against a second
        // tap.
        DisappearUI();
        ReadyCarForExitFromLevel();
        Invoke(transit, LeaveDelay);
    }

    public void OnCarDashButtonClick()
    {
        if (!canTapOnExtraUI_Button)
            return;
        canTapOnExtraUI_Button = false;
        canTapOnPlayableUI = false;
        // Set before the scene is loaded, so the car dash can read it from its very start.
        CarDashHandOver.isLoadingFromCardecoration = true;
        GameManager.instance?.LoadScene(CarDashScene);
    }

    /// <summary>No gate: the car returns to its default look at any time.</summary>
    public void OnResetButtonClick() => finalSelectedCar?.ResetData();

    /// <summary>Remembers each side button's place and parks it off its edge.</summary>
    private void SetUI_ExtraButtons()
    {
        Park(nextButton, new(SideButtonPark, 0));
        Park(previousButton, new(-SideButtonPark, 0));
        Park(resetButton, new(SideButtonPark, 0));
        Park(carWashButton, new(SideButtonPark, 0));
        Park(carDashButton, new(0, SideButtonPark));
    }

    private void Park(RectTransform? button, Vector2 away)
    {
        if (button is null)
            return;
        var shown = button.anchoredPosition;
        // Keeps the place before moving the button: a next button laid out at x 100 is stored as
        // shown at 100 and parked at 400. A second call would record the parked place as the shown
        // one.
        sideButtonPlaces[button] = (shown, shown + away);
        button.anchoredPosition = shown + away;
    }

    private bool IsLast => currentLevelIndex == totalNumberOfLevels - 1;

    /// <summary>The side buttons of the station slide in, then its bars.</summary>
    private void AppearUI()
    {
        // Wash and colour are tested before the last station, so they keep their own button sets.
        // Colour offers no way back; the wash is reached again from the last station.
        if (currentLevelIndex == Wash)
            SlideIn(nextButton, SideButtonDelay, opens: true);
        else if (currentLevelIndex == Colour)
        {
            SlideIn(nextButton, SideButtonDelay, opens: true);
            SlideIn(resetButton, SideButtonDelay);
        }
        else if (IsLast)
        {
            SlideIn(previousButton, SideButtonDelay, opens: true);
            SlideIn(carWashButton, SideButtonDelay, opens: true);
            SlideIn(resetButton, SideButtonDelay);
        }
        else
        {
            SlideIn(nextButton, SideButtonDelay, opens: true);
            SlideIn(previousButton, SideButtonDelay, opens: true);
            SlideIn(resetButton, SideButtonDelay);
        }
        // Stored even when null, so that leaving a station without bars does not send out those of
        // the previous one.
        currentUITransition = currentLevelIndex < allLevelUI.Count ? allLevelUI[currentLevelIndex] : null;
        currentUITransition?.TransitUI_Entry();
    }

    private void DisappearUI()
    {
        if (currentLevelIndex == Wash)
        {
            SlideOut(nextButton);
            DisappearCarDashButton();
        }
        else if (IsLast)
        {
            SlideOut(previousButton);
            SlideOut(carWashButton);
            SlideOut(resetButton);
        }
        else
        {
            SlideOut(nextButton);
            SlideOut(previousButton);
            SlideOut(resetButton);
        }
        currentUITransition?.TransitUI_Exit();
    }

    private Tween? SlideIn(RectTransform? button, float delay, bool opens = false)
    {
        if (button is null || !sideButtonPlaces.TryGetValue(button, out var place))
            return null;
        // Ends a slide still running on this button, so two moves do not pull it towards different
        // places.
        Tweens.Kill(button);
        var move = button.AnchorTo(place.Shown, transitTime_UI).SetDelay(delay);
        if (button != previousButton)
            move.SetEase(Ease.Linear);
        // With the defaults the gate opens 4 seconds after the call, 3 of delay and 1 of sliding,
        // so the button cannot be used before it stands still.
        if (opens)
            move.OnComplete(() => canTapOnExtraUI_Button = true);
        return move;
    }

    private void SlideOut(RectTransform? button)
    {
        if (button is null || !sideButtonPlaces.TryGetValue(button, out var place))
            return;
        // Shut at once and not at the end of the slide, so a button on its way out no longer
        // reacts.
        if (button == nextButton || button == previousButton)
            canTapOnExtraUI_Button = false;
        Tweens.Kill(button);
        var move = button.AnchorTo(place.Parked, transitTime_UI);
        if (button != previousButton)
            move.SetEase(Ease.Linear);
    }

    /// <summary>The wash is done: the car dash button comes down at once and bobs.</summary>
    public void AppearCarDashButton()
    {
        if (carDashButton is null || !sideButtonPlaces.TryGetValue(carDashButton, out var place))
            return;
        Tweens.Kill(carDashButton);
        carDashButton
            .AnchorTo(place.Shown, transitTime_UI)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                // The bobbing begins only when the slide has ended, so the two do not move the
                // button at the same time.
                if (carDashButton.Node.Get<AnimateUpDownCarDecoration>() is { } bob)
                    bob.Enabled = true;
            });
    }

    public void OnCarWashComplete() => AppearCarDashButton();

    private void DisappearCarDashButton()
    {
        // Stopped before the button slides away, for the same reason that it starts only after
        // sliding in.
        if (carDashButton?.Node.Get<AnimateUpDownCarDecoration>() is { } bob)
            bob.Enabled = false;
        SlideOut(carDashButton);
    }

    /// <summary>The wash's water comes down: the next button slides back in.</summary>
    public void AppearNextButtonForCarWash() => MoveNextForWash(shown: true);

    /// <summary>The wash's water rises over the car: the next button slides out.</summary>
    public void DisappearNextButtonForCarWash() => MoveNextForWash(shown: false);

    private void MoveNextForWash(bool shown)
    {
        if (nextButton is null || !sideButtonPlaces.TryGetValue(nextButton, out var place))
            return;
        canTapOnExtraUI_Button = false;
        Tweens.Kill(nextButton);
        // The gate reopens at the end of either direction. Even with the next button parked it is
        // needed open, because the car dash button tests it too.
        nextButton
            .AnchorTo(shown ? place.Shown : place.Parked, transitTime_UI)
            .SetEase(Ease.Linear)
            .OnComplete(() => canTapOnExtraUI_Button = true);
    }

    // --- Arriving at a station and leaving it -----------------------------------------------

    private void ReadyCarForEnterIntoLevel()
    {
        var car = finalSelectedCar;
        if (car == null)
            return;
        switch (currentLevelIndex)
        {
            case Wash:
                // The wash opens the gate on arrival, without waiting for the next button's
                // delayed slide.
                canTapOnExtraUI_Button = true;
                // The rest pose is recorded before the wash is told of the car, so it is up to
                // date when the wash begins to work with it.
                selectedCarDefaultPosInWashLevel = car.Node.Position;
                selectedCarDefaultRotationInWashLevel = car.Node.Rotation;
                CarWashActivityController.instance?.CarArrived();
                break;
            case Colour:
                SetEnabled(car.CarBodyBoxCol, true);
                if (ColoringActivityControllerCarDecoration.instance is { } colour)
                    colour.Invoke(colour.Activate_hint_arrow_Drag_Color, HintDelay);
                break;
            case Wheels:
                if (WheelActivityControllerCarDecoration.instance is { } wheels)
                    wheels.Invoke(wheels.Activate_hint_arrow_Tap_Wheel, HintDelay);
                break;
            case Stickers:
                SetEnabled(car.StickerParentCollider, true);
                if (StickerActivityControllerCarDecoration.instance is { } stickers)
                {
                    stickers.SetStickerCollider(true);
                    stickers.Invoke(stickers.Activate_hint_arrow_Tap_Sticker, HintDelay);
                }
                break;
            case Props:
                if (PropsActivityControllerCarDecoration.instance is { } props)
                    props.Invoke(props.Activate_hint_arrow_Tap_Props, HintDelay);
                break;
        }
    }

    private void ReadyCarForExitFromLevel()
    {
        var colour = ColoringActivityControllerCarDecoration.instance;
        var wheels = WheelActivityControllerCarDecoration.instance;
        var stickers = StickerActivityControllerCarDecoration.instance;
        var props = PropsActivityControllerCarDecoration.instance;
        var wash = CarWashActivityController.instance;
        // Pending calls of the five stations are dropped whichever one is being left, so a delayed
        // hint cannot appear after the car has gone. Calls scheduled on the workshop itself, such
        // as the coming trip, are not touched.
        wash?.CancelInvoke();
        colour?.CancelInvoke();
        wheels?.CancelInvoke();
        stickers?.CancelInvoke();
        props?.CancelInvoke();
        var car = finalSelectedCar;
        switch (currentLevelIndex)
        {
            case Wash:
                wash?.CarLeaves();
                break;
            case Colour:
                // Undoes what arriving switched on: the body collider takes part only at the
                // colour station, as the sticker collider does only at the sticker station.
                SetEnabled(car?.CarBodyBoxCol, false);
                colour?.HideHint();
                break;
            case Wheels:
                wheels?.HideHint();
                break;
            case Stickers:
                SetEnabled(car?.StickerParentCollider, false);
                stickers?.SetStickerCollider(false);
                stickers?.HideHints();
                break;
            case Props:
                props?.HideHint();
                break;
        }
    }

    private static void SetEnabled(Collider? collider, bool on)
    {
        if (collider is not null)
            collider.enabled = on;
    }

    // --- What dresses a car: the stations' lists ---------------------------------------------

    Node? ICarDressing.stickerPrefab => StickerActivityControllerCarDecoration.instance?.stickerPrefab;

    /// <summary>
    /// An empty list stands in while the station does not exist, so callers can count and loop
    /// without a null test.
    /// </summary>
    IReadOnlyList<Sprite> ICarDressing.allStickerSprites =>
        StickerActivityControllerCarDecoration.instance?.allStickerSprites ?? [];

    IReadOnlyList<Sprite> ICarDressing.allWheelSprites =>
        WheelActivityControllerCarDecoration.instance?.allWheelSprites ?? [];

    int ICarDressing.PropCount => PropsActivityControllerCarDecoration.instance?.allPropsPrefabs.Count ?? 0;

    /// <summary>
    /// Ids count from 1, with 0 for no prop: in a list of three, id 1 gives entry 0, id 3 gives
    /// entry 2, and 0 or 4 give null.
    /// </summary>
    Node? ICarDressing.PropTemplate(int propsId) =>
        PropsActivityControllerCarDecoration.instance?.allPropsPrefabs is { } list
        && propsId >= 1
        && propsId <= list.Count
            ? list[propsId - 1]
            : null;
}
