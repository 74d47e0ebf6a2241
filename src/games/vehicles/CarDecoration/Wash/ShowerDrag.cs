namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The shower, which comes down once the car is soaped. Held over the car it rinses off the
/// bubbles below it, and the water rises round the car for as long as it is held: high up, the
/// car floats and rocks, the water's sound starts and the next button goes out of reach; let
/// go, the water sinks, the car settles back into its place and the next button returns.
/// </summary>
public sealed class ShowerDrag : DragCarDecoration
{
    /// <summary>How far above its home the shower waits out of view.</summary>
    public const float OutOfView = 5f;

    /// <summary>How far the water rises; past halfway its sound plays, past <see cref="FloatsAbove"/> the car floats.</summary>
    public const float WaterRise = 10f,
        FloatsAbove = 9f;

    /// <summary>The shower rinses what lies in a box of this width, this far below it.</summary>
    public static readonly Vector2 RinseBox = new(0.7f, 0.7f);
    public const float RinseReach = 3f;

    /// <summary>Seconds a rinsed bubble takes to fade.</summary>
    public const float BubbleFade = 3f;

    /// <summary>The car rocks this many degrees either way about its rest while it floats, and rises this far.</summary>
    public const float RockDegrees = 10f,
        FloatRise = 1f;

    /// <summary>Drops a second running down the car while the shower is held.</summary>
    public const float DropsPerSecond = 30f;

    /// <summary>The spray, shown while the shower is held.</summary>
    public Node? water;

    /// <summary>The water's surface, which rises round the car.</summary>
    public Node? waterEffect;

    public bool isShowerDragDone;
    public bool IsSetInitial;
    public bool moveUpWaterEffect,
        moveDownWaterEffect;
    public Vector3 moveUpPos,
        moveDownPos,
        watereffectSoundPlayPos;
    public bool getReadyForCarFloatingDown;
    public IWashHost? sceneManagerObj;

    /// <summary>The tilt the floating car turns towards, in degrees; it swaps side at each end of a rock.</summary>
    public float carRotationOffset;
    public bool isCarMoveUpWorkStarted;
    public bool playWaterEffectSound = true;

    /// <summary>Whether the car rests at the wash, where the water may lift it; not while the crane has it.</summary>
    public bool carAtWash;

    private readonly List<Collider> rinsed = [];

    protected override void OnStart()
    {
        sceneManagerObj = WashHost.Current;
        Node.Position = OutOfViewPos;
        if (waterEffect is not null)
        {
            moveDownPos = waterEffect.Position;
            moveUpPos = moveDownPos + new Vector3(0, WaterRise, 0);
            watereffectSoundPlayPos = moveDownPos + new Vector3(0, WaterRise / 2, 0);
        }
        carRotationOffset = -RockDegrees;
    }

    private Vector3 OutOfViewPos => new(defaultPos.X, defaultPos.Y + OutOfView, 0);

    /// <summary>Comes down to its home; it can be taken once it is there.</summary>
    public void AppearSwawer()
    {
        if (Wash?.appearSound is { } clip)
            SoundManager.instance?.PlayEffect(clip);
        Node.MoveTo(new Vector3(defaultPos.X, defaultPos.Y, 0), sceneManagerObj?.shawerAppearTime ?? 1f)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                if (thisCollider is not null)
                    thisCollider.enabled = true;
            });
    }

    /// <summary>Goes back up out of view, for the car's next visit.</summary>
    public void GoOutOfView()
    {
        Tweens.Kill(Node);
        setToDefaultPos = false;
        Node.MoveTo(OutOfViewPos, 0.5f);
    }

    /// <summary>
    /// The car goes on to another station. A shower still in a finger lets go, so its water sinks
    /// and it asks nothing more of the next station's buttons, and the car is the crane's alone.
    /// </summary>
    public void LetGo()
    {
        if (isMouseDown)
            OnPointerUp();
        carAtWash = false;
        isCarMoveUpWorkStarted = false;
        getReadyForCarFloatingDown = false;
    }

    public void ResetProgress()
    {
        IsSetInitial = false;
        isShowerDragDone = false;
    }

    protected override void OnPointerDown()
    {
        moveUpWaterEffect = true;
        moveDownWaterEffect = false;
        base.OnPointerDown();
        HideOtherTool();
        water?.Show();
        var car = WashHost.Car;
        if (car?.waterDrop is { } drops)
        {
            drops.Node.Show();
            drops.rateOverTime = DropsPerSecond;
        }
        if (!IsSetInitial)
        {
            IsSetInitial = true;
            car?.FadeCarDirt(0f, 0.5f);
            car?.waterDrop?.Play();
        }
        if (Wash is { } wash)
        {
            wash.isShawerDragged = true;
            wash.hint_arrow_Drag_Shawer?.Stop();
            SceneSounds.Loop(wash.shawerSound);
        }
    }

    protected override void OnPointerDrag()
    {
        // A shower let go as the car left still hears the finger that held it, until it lifts.
        if (!isMouseDown)
            return;
        base.OnPointerDrag();
        Rinse();
    }

    /// <summary>Washes off every bubble in the spray's reach below the shower.</summary>
    private void Rinse()
    {
        if (Wash is not { } wash)
            return;
        var at = Node.Position2D;
        var box = new Vector2(RinseBox.X, RinseBox.Y + RinseReach);
        rinsed.Clear();
        rinsed.AddRange(Physics.OverlapBoxAll(at - new Vector2(0, RinseReach / 2), box));
        foreach (var hit in rinsed)
        {
            if (!hit.Node.Name.Contains(SoapSpungDrag.BubbleName))
                continue;
            hit.enabled = false;
            hit.Node.Get<SpriteRenderer>()?.FadeTo(0f, BubbleFade);
            Destroy(hit.Node, BubbleFade);
            wash.soapInstantiateCount--;
            if (wash.soapInstantiateCount <= 0 && !isShowerDragDone)
            {
                isShowerDragDone = true;
                wash.OnShowerDragDone();
            }
        }
    }

    protected override void OnPointerUp()
    {
        if (!isMouseDown)
            return;
        base.OnPointerUp();
        water?.Hide();
        moveUpWaterEffect = false;
        moveDownWaterEffect = true;
        getReadyForCarFloatingDown = true;
        SceneSounds.Stop(Wash?.shawerSound);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        float v = sceneManagerObj?.waterEffectMoveSpeed ?? 1f;
        float step = v * Time.deltaTime;
        MoveWater(step);
        if (carAtWash && WashHost.Car is { } car && sceneManagerObj is { } host)
            MoveCar(car.Node, host, step, v);
    }

    private void MoveWater(float step)
    {
        if (waterEffect is null)
            return;
        if (moveUpWaterEffect)
        {
            waterEffect.Position = Toward(waterEffect.Position, moveUpPos, step);
            if (waterEffect.Position == moveUpPos)
                moveUpWaterEffect = false;
            if (waterEffect.Position.Y >= watereffectSoundPlayPos.Y && playWaterEffectSound)
            {
                playWaterEffectSound = false;
                if (Wash?.waterSound is { } clip)
                    SoundManager.instance?.PlaySfxSound(clip, true, false, 0f);
                sceneManagerObj?.DisappearNextButtonForCarWash();
            }
        }
        if (moveDownWaterEffect)
        {
            waterEffect.Position = Toward(waterEffect.Position, moveDownPos, step);
            if (waterEffect.Position == moveDownPos)
                moveDownWaterEffect = false;
            if (waterEffect.Position.Y < watereffectSoundPlayPos.Y && !playWaterEffectSound)
            {
                playWaterEffectSound = true;
                SceneSounds.Stop(Wash?.waterSound);
                sceneManagerObj?.AppearNextButtonForCarWash();
            }
        }
    }

    /// <summary>High water lifts the car and rocks it; once the water sinks, it turns and settles back to its rest.</summary>
    private void MoveCar(Node car, IWashHost host, float step, float v)
    {
        var rest = host.selectedCarDefaultPosInWashLevel;
        float restTurn = host.selectedCarDefaultRotationInWashLevel;
        bool high = waterEffect is not null && waterEffect.Position.Y - moveDownPos.Y > FloatsAbove;
        if (high && !moveDownWaterEffect)
        {
            isCarMoveUpWorkStarted = true;
            car.Position = Toward(car.Position, rest + new Vector3(0, FloatRise, 0), step);
            float target = restTurn + carRotationOffset;
            car.Rotation = TurnToward(car.Rotation, target, 8f * v * Time.deltaTime);
            if (MathF.Abs(DeltaAngle(car.Rotation, target)) < 0.001f)
                carRotationOffset = -carRotationOffset;
        }
        else if (isCarMoveUpWorkStarted)
        {
            car.Rotation = TurnToward(car.Rotation, restTurn, 20f * v * Time.deltaTime);
            // Back at rest it has nothing more to turn, wherever the crane takes it next.
            if (MathF.Abs(DeltaAngle(car.Rotation, restTurn)) < 0.001f)
                isCarMoveUpWorkStarted = false;
        }
        if (getReadyForCarFloatingDown)
        {
            car.Position = Toward(car.Position, rest, 2f * step);
            if (Flat(car.Position) == Flat(rest))
                getReadyForCarFloatingDown = false;
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static Vector3 Toward(Vector3 from, Vector3 to, float step)
    {
        to.Z = from.Z;
        var d = to - from;
        float length = d.Length();
        return length <= step || length == 0f ? to : from + d / length * step;
    }

    private static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
            d -= 360f;
        if (d < -180f)
            d += 360f;
        return d;
    }

    private static float TurnToward(float from, float to, float step)
    {
        float d = DeltaAngle(from, to);
        return MathF.Abs(d) <= step ? to : from + MathF.Sign(d) * step;
    }
}
