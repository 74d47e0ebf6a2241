using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration.Wash;

/// <summary>
/// The wash, the workshop's station 0: five tools in turn, each step unlocking the next. The
/// duster wipes the dust, the sponge soaps the car, the shower rinses the soap off while the
/// water rises round the car, the fan dries it and the cloth polishes it; then the car dash
/// button comes in. Only the duster's button opens at the start of a visit; the workshop locks
/// the buttons when the car leaves and has the wash made ready for the next visit.
/// </summary>
public sealed class CarWashActivityController : Behaviour, ICarWash
{
    /// <summary>How long after the last step a new tool's hint waits.</summary>
    public const float DragHintDelay = 3f,
        ShowerHintDelay = 4f,
        TapHintDelay = 4f,
        ResetDelay = 2f;

    /// <summary>The spring of a tool as its button shows it.</summary>
    private const float ToolPop = 0.2f,
        ToolPopTime = 0.35f;

    /// <summary>The shake of a button as it opens.</summary>
    private const float UnlockShakeTime = 0.2f,
        UnlockShakeStrength = 0.3f;

    public static CarWashActivityController? instance;

    /// <summary>The tool buttons: duster, sponge, fan, cloth; the order they open in.</summary>
    public List<Button> allActivityButtons = [];

    /// <summary>The tools the buttons show, in the same order.</summary>
    public List<Node> allActivityObjects = [];

    public ShowerDrag? shower;
    public SoapSpungDrag? soapSpung;
    public FanDrag? fan;
    public ClothDrag? cloth;

    public Node? hint_arrow_Tap_Carwash;

    /// <summary>Where the tap hint points from its button's middle (scene data).</summary>
    public Vector3 tapHintLift;
    public HandDrag? hint_arrow_Drag_CarWash;
    public HandDrag? hint_arrow_Drag_Shawer;

    public AudioClip? dusterSound,
        spungSound,
        shawerSound,
        dryerSound,
        clothSound,
        waterSound,
        appearSound;

    /// <summary>The tool the buttons show now, if any.</summary>
    public Node? activatedActivityObject;

    public int checkDustCleanProcess { get; set; }
    public int soapInstantiateCount;
    public int taskCompleteCount;

    /// <summary>The hints' actions, done once in the scene: each hint shows only until then.</summary>
    public bool isAnySelectionButtonTapped,
        isAnySelectedItemDragged,
        isShawerDragged;

    public Collider? shawerCollider;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        CarStations.Wash = this;
        shawerCollider = shower?.Node.Get<Collider>();
        if (shawerCollider is not null)
            shawerCollider.enabled = false;
        ResetAllActivityButtons();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        Only.Release(ref instance, this);
        if (ReferenceEquals(CarStations.Wash, this))
            CarStations.Wash = null;
    }

    /// <summary>A tool button: that tool is shown, the one before goes, and the drag hint comes later.</summary>
    public void OnActivityButtonClick(int index)
    {
        if (index < 0 || index >= allActivityObjects.Count)
            return;
        if (activatedActivityObject is { } shown && shown != allActivityObjects[index])
            shown.Hide();
        activatedActivityObject = allActivityObjects[index];
        bool appears = !activatedActivityObject.ActiveSelf;
        activatedActivityObject.Show();
        SoundManager.instance?.PlayButtonSound();
        // A tool that appears springs up where it waits, so the child sees where it came.
        if (appears)
            activatedActivityObject.PunchScale(new Vector3(ToolPop, ToolPop, 0), ToolPopTime, 6);
        isAnySelectionButtonTapped = true;
        hint_arrow_Tap_Carwash?.Hide();
        CancelInvoke(Activate_hint_arrow_Drag_CarWash);
        Invoke(Activate_hint_arrow_Drag_CarWash, DragHintDelay);
    }

    /// <summary>A step is done: the next tool's button opens with a shake and a ding.</summary>
    public void ActivateNextActivityButton()
    {
        taskCompleteCount++;
        if (taskCompleteCount < allActivityButtons.Count)
        {
            var button = allActivityButtons[taskCompleteCount];
            button.interactable = true;
            Tweens.Complete(button.Node);
            button.Node.ShakeScale(UnlockShakeTime, UnlockShakeStrength, 10, 90f, fadeOut: true);
        }
        SoundManager.instance?.PlayButtonSound();
    }

    public void OnDustCleanDone() => ActivateNextActivityButton();

    public void OnShowerDragDone() => ActivateNextActivityButton();

    public void OnFanDragDone() => ActivateNextActivityButton();

    /// <summary>The car is soaped: the shower comes down to rinse it.</summary>
    public void OnSoapPartDone()
    {
        shower?.AppearSwawer();
        Invoke(Activate_hint_arrow_Drag_Shawer, ShowerHintDelay);
    }

    /// <summary>The car is polished: the car dash button comes in.</summary>
    public void OnClothDragDone() => WashHost.Current?.AppearCarDashButton();

    /// <summary>Only the duster's button open, and no tool shown.</summary>
    public void ResetAllActivityButtons()
    {
        taskCompleteCount = 0;
        for (int i = 0; i < allActivityButtons.Count; i++)
            allActivityButtons[i].interactable = i == 0;
        activatedActivityObject?.Hide();
        activatedActivityObject = null;
    }

    public void Activate_hint_arrow_Tap_Carwash()
    {
        if (isAnySelectionButtonTapped || hint_arrow_Tap_Carwash is null)
            return;
        if (allActivityButtons.Count > taskCompleteCount)
            hint_arrow_Tap_Carwash.Position =
                allActivityButtons[taskCompleteCount].Node.Position + tapHintLift;
        hint_arrow_Tap_Carwash.Show();
    }

    /// <summary>The drag hints slide to the car's body, not its wheels' foot, where its origin lies.</summary>
    public void Activate_hint_arrow_Drag_CarWash()
    {
        if (
            isAnySelectedItemDragged
            || activatedActivityObject is not { } tool
            || WashHost.Car is not { } car
        )
            return;
        hint_arrow_Drag_CarWash?.Guide(tool, car.StickerParent ?? car.Node);
    }

    public void Activate_hint_arrow_Drag_Shawer()
    {
        if (isShawerDragged || shower is null || WashHost.Car is not { } car)
            return;
        hint_arrow_Drag_Shawer?.Guide(shower.Node, car.StickerParent ?? car.Node);
    }

    /// <summary>The hints put away, those still to come called off.</summary>
    public void HideHints()
    {
        CancelInvoke();
        hint_arrow_Tap_Carwash?.Hide();
        hint_arrow_Drag_CarWash?.Stop();
        hint_arrow_Drag_Shawer?.Stop();
    }

    /// <summary>The car has come to the wash: the tap hint follows if no button is tapped by then.</summary>
    public void CarArrived()
    {
        if (shower is not null)
            shower.carAtWash = true;
        Invoke(Activate_hint_arrow_Tap_Carwash, TapHintDelay);
    }

    /// <summary>
    /// The car leaves the wash: the hints go, the shower lets go and can no longer be taken, the
    /// buttons lock, and a little later, once the car is away, the wash is made ready for its next visit.
    /// </summary>
    public void CarLeaves()
    {
        HideHints();
        shower?.LetGo();
        if (shawerCollider is not null)
            shawerCollider.enabled = false;
        ResetAllActivityButtons();
        Invoke(SetReadyToExitFromCarWash, ResetDelay);
    }

    /// <summary>
    /// Everything as at the start of a visit: the car clean of dirt for now (it comes back on the
    /// way here), no soap on it, no drops, the shower up out of view, every tool's progress
    /// cleared and the dust whole again for the duster.
    /// </summary>
    public void SetReadyToExitFromCarWash()
    {
        var car = WashHost.Car;
        car?.FadeCarDirt(0f, 0f);
        if (car?.soapBubbleParent is { } bubbles)
            foreach (var bubble in bubbles.Children.ToList())
                Destroy(bubble);
        soapInstantiateCount = 0;
        if (car?.waterDrop is { } drops)
        {
            drops.Stop(clear: true);
            drops.Node.Hide();
        }
        shower?.GoOutOfView();
        shower?.ResetProgress();
        if (soapSpung is not null)
            soapSpung.isSoapInstantiateDone = false;
        fan?.ResetProgress();
        if (cloth is not null)
            cloth.isClothDragDone = false;
        checkDustCleanProcess = 0;
        if (car?.dustArea is { } dirt)
        {
            dirt.isDustCleanDone = false;
            dirt.ResetDirt();
        }
    }
}
