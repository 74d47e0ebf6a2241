namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// The dash's driving: the left half of the screen is the reverse pedal and the right half the
/// gas, one pedal at a time; the pedals fade while one is held and come back once the car has
/// nearly stopped. The camera frames the car, zooming out as it goes faster, with the backdrop's
/// camera at four fifths of its place; and a car that lies on its roof is lifted and set back
/// on its wheels. It starts when the road's interface is first shown, once the car is chosen.
/// </summary>
[RunOrder(2)]
public sealed class HillClimbingController : Behaviour
{
    public static HillClimbingController? instance;

    /// <summary>The zoom: half-heights from a car at rest to a fast one, and the speed that reaches the widest.</summary>
    public const float NearSize = 3f,
        FarSize = 5f,
        ZoomSpeed = 15f;

    /// <summary>The backdrop's camera keeps this share of the main camera's place.</summary>
    public const float BackdropShare = 0.8f;

    /// <summary>A car at most this fast across, turned between these angles, is on its roof.</summary>
    public const float RestingSpeed = 0.1f,
        RoofFrom = 130f,
        RoofTo = 230f;

    public const float LiftHeight = 2f,
        LiftTime = 0.5f,
        BlinkAlpha = 0.2f,
        BlinkTime = 0.3f,
        RecoveryGuard = 2f;

    /// <summary>The pedals fade out over this while one is held, and back in over that once the car rests.</summary>
    public const float FadeOutTime = 5f,
        FadeInTime = 2f;

    public CarControllerHillClimbing? carController;
    public Rigidbody? carRigidbody2D;
    public Node? currentCar;
    public SpriteRenderer? speedNormal,
        speedPress,
        brakeNormal,
        breakPress,
        speedButtonStand,
        breakButtonStand;
    public Node? gamePanel;
    public Node? bgcamera;

    /// <summary>The camera that follows the car; the scene's main camera unless set.</summary>
    public Camera? mainCamera;
    public AudioClip? carAppear;
    public float cameraXposUpDown,
        cameraYposUpDown;
    public float orthographicSizeMultiplier = 1f;
    public float cameraCastTimeDuration = 3f;

    public bool canPlay,
        deActivateControllButtons,
        isFrontPointerDown,
        isReversePointerDown,
        isLockSpeed,
        isSpeedButtonDown,
        isBreakButtonDown,
        isFadeUpWorkDone,
        isSoundStart,
        isRotateCar;

    private IEnumerable<SpriteRenderer?> Pedals =>
        [speedNormal, speedPress, brakeNormal, breakPress, speedButtonStand, breakButtonStand];

    protected override void OnCreate()
    {
        if (instance == null)
            instance = this;
        else
            Destroy(Node);
        Input.multiTouchEnabled = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        mainCamera ??= Camera.main;
        carController = currentCar?.Get<CarControllerHillClimbing>();
        carRigidbody2D = currentCar?.Get<Rigidbody>();
        carController?.ReadyCarToPlay();
        CastCamera();
    }

    protected override void OnDisable()
    {
        if (EngineLoop is { } engine)
            SoundManager.instance?.StopSfx(engine);
    }

    private static AudioClip? EngineLoop => SceneManagerCarDash.instance?.sounds.ElementAtOrDefault(0);

    /// <summary>The zoom that suits the car's speed: a faster car shows more of the road.</summary>
    private float ZoomTarget =>
        Math.Clamp(MathF.Abs(carRigidbody2D?.velocity.X ?? 0f) / ZoomSpeed * 2f + NearSize, NearSize, FarSize)
        * orthographicSizeMultiplier;

    /// <summary>The opening move: the camera glides to the car and zooms to it, then the pedals come.</summary>
    private void CastCamera()
    {
        if (mainCamera is not { } camera || currentCar is null)
        {
            OpenPedals();
            return;
        }
        var car = currentCar.Position;
        Tweens
            .To(
                () => camera.orthographicSize,
                s => camera.orthographicSize = s,
                ZoomTarget,
                cameraCastTimeDuration
            )
            .SetEase(Ease.Linear)
            .SetTarget(camera.Node);
        camera
            .Node.MoveTo(
                new Vector3(car.X + cameraXposUpDown, car.Y + cameraYposUpDown, -10),
                cameraCastTimeDuration
            )
            .SetEase(Ease.Linear)
            .OnUpdate(PlaceBackdropCamera)
            .OnComplete(OpenPedals);
    }

    private void OpenPedals()
    {
        gamePanel?.Show();
        canPlay = true;
    }

    protected override void OnUpdate()
    {
        if (!canPlay)
            return;
        CheckFlip();
        SyncSpeed();
        FollowCar();
        ReadTouch();
    }

    private void CheckFlip()
    {
        if (carRigidbody2D is not { } body || currentCar is null)
            return;
        float turn = ((currentCar.Rotation % 360f) + 360f) % 360f;
        if (MathF.Abs(body.velocity.X) <= RestingSpeed && turn > RoofFrom && turn < RoofTo && !isRotateCar)
            RotateCar();
    }

    private void SyncSpeed()
    {
        if (isFrontPointerDown || isReversePointerDown || EndPointCarDash.isGameEnd || carController is null)
            return;
        float velocity = carController.TruncatedVelocity;
        carController.currentSpeed = velocity * CarControllerHillClimbing.SpeedPerVelocity;
        if (MathF.Abs(velocity) <= 1f && !isFadeUpWorkDone)
        {
            isFadeUpWorkDone = true;
            FadeCarControlButtons(1f, FadeInTime, true);
        }
    }

    private void FollowCar()
    {
        if (mainCamera is not { } camera || currentCar == null)
            return;
        camera.orthographicSize +=
            (ZoomTarget - camera.orthographicSize) * Math.Clamp(2f * Time.deltaTime, 0f, 1f);
        var car = currentCar.Position;
        camera.Node.Position = new Vector3(car.X + cameraXposUpDown, car.Y + cameraYposUpDown, -10);
        PlaceBackdropCamera();
    }

    private void PlaceBackdropCamera()
    {
        if (bgcamera is null || mainCamera is null)
            return;
        var at = mainCamera.Node.Position;
        bgcamera.Position = new Vector3(at.X * BackdropShare, at.Y * BackdropShare, -10);
    }

    /// <summary>The screen's halves as pedals: a press left of the middle is reverse, from the middle on gas.</summary>
    private void ReadTouch()
    {
        if (Input.GetMouseButtonDown(0))
        {
            if (Input.mousePosition.X < Screen.width / 2)
            {
                isBreakButtonDown = true;
                OnReversePointerDown();
            }
            else
            {
                isSpeedButtonDown = true;
                OnFrontPointerDown();
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (isBreakButtonDown)
            {
                isBreakButtonDown = false;
                OnReversePointerUp();
            }
            else
            {
                isSpeedButtonDown = false;
                OnFrontPointerUp();
            }
        }
    }

    public void OnFrontPointerDown()
    {
        if (deActivateControllButtons || isLockSpeed)
            return;
        isLockSpeed = true;
        isFrontPointerDown = true;
        carController?.OnFrontPointerDown();
        Swap(speedNormal, speedPress);
        Pressed();
    }

    public void OnReversePointerDown()
    {
        if (deActivateControllButtons || isLockSpeed)
            return;
        isLockSpeed = true;
        isReversePointerDown = true;
        carController?.OnReversePointerDown();
        Swap(brakeNormal, breakPress);
        Pressed();
    }

    public void OnFrontPointerUp()
    {
        if (deActivateControllButtons)
            return;
        isFrontPointerDown = false;
        carController?.OnFrontPointerUp();
        Swap(speedPress, speedNormal);
        isLockSpeed = false;
    }

    public void OnReversePointerUp()
    {
        if (deActivateControllButtons)
            return;
        isReversePointerDown = false;
        carController?.OnReversePointerUp();
        Swap(breakPress, brakeNormal);
        isLockSpeed = false;
    }

    private static void Swap(SpriteRenderer? hide, SpriteRenderer? show)
    {
        hide?.Node.Hide();
        show?.Node.Show();
    }

    /// <summary>A pedal went down: the pedals fade away, and the first press starts the engine.</summary>
    private void Pressed()
    {
        FadeCarControlButtons(0f, FadeOutTime, false);
        if (!isSoundStart && EngineLoop is { } engine)
        {
            SoundManager.instance?.PlaySfxSound(engine, isLoop: true, canPlaySameAudio: false, delay: 0f);
            isSoundStart = true;
        }
    }

    /// <summary>Fades the six pedal pictures; with <paramref name="playAnim"/> the panel's motion plays, without it stops at its first pose.</summary>
    public void FadeCarControlButtons(float value, float time, bool playAnim)
    {
        foreach (var pedal in Pedals)
            if (pedal is not null)
            {
                Tweens.Kill(pedal);
                pedal.FadeTo(value, time);
            }
        if (gamePanel?.Get<Animator>() is not { } animator)
            return;
        if (playAnim)
            animator.Enabled = true;
        else
        {
            isFadeUpWorkDone = false;
            animator.Rebind();
            animator.Enabled = false;
        }
    }

    /// <summary>Lifts a car off its roof: hidden, up 2 units, shown upright and blinking.</summary>
    public void RotateCar()
    {
        if (currentCar is not { } car)
            return;
        isRotateCar = true;
        if (carAppear is not null)
            SoundManager.instance?.PlaySfxSound(carAppear, isLoop: false, canPlaySameAudio: true, delay: 0f);
        car.Hide();
        car.MoveTo(car.Position + new Vector3(0, LiftHeight, 0), LiftTime)
            .OnComplete(() =>
            {
                car.Show();
                car.Rotation = 0f;
                StartRoutine(BlinkCar());
            });
        Invoke(Delay, RecoveryGuard);
    }

    public IEnumerator<Wait> BlinkCar()
    {
        var sprites = currentCar
            ?.GetAllInChildren<SpriteRenderer>()
            .Where(s => !s.Node.Name.Contains("DustArea") && !s.Node.Name.Contains("mud"))
            .ToList();
        if (sprites is null)
            yield break;
        foreach (float alpha in new[] { BlinkAlpha, 1f, BlinkAlpha, 1f })
        {
            foreach (var sprite in sprites)
                sprite.FadeTo(alpha, BlinkTime);
            yield return BlinkTime;
        }
    }

    public void Delay() => isRotateCar = false;
}
