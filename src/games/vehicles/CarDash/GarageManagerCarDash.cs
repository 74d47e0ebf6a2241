namespace Wobbletown.Games.Vehicles.CarDash;

/// <summary>
/// One garage of the dash: its row of cars slides one car at a time under the two arrows, and
/// the car in the middle is the one the pick button hands over. The row rolls in from two places
/// to the left the first time the garage is shown.
/// </summary>
public sealed class GarageManagerCarDash : Behaviour
{
    public Node? carListParent;
    public List<CarBodyManagerCarDash> allCars = [];
    public int totalNumbersOfCars;

    /// <summary>The car in the middle, counted from 1.</summary>
    public int selectedCarNo;
    public CarBodyManagerCarDash? selectedCar;
    public float distanceBetweenTwoCars;
    public Node? leftSlideButton,
        rightSlideButton;
    public Collider? leftSlideButtonCollider,
        rightSlideButtonCollider;
    public bool isScroolAnimDone;
    public SceneManagerCarDash? obj;

    private SceneManagerCarDash? Scene => obj ?? SceneManagerCarDash.instance;

    protected override void OnStart()
    {
        obj = SceneManagerCarDash.instance;
        allCars = carListParent?.GetAllInChildren<CarBodyManagerCarDash>() ?? [];
        totalNumbersOfCars = allCars.Count;
        selectedCarNo = 1;
        if (totalNumbersOfCars > 2)
            selectedCar = allCars[0];
        if (totalNumbersOfCars >= 2)
            distanceBetweenTwoCars = Distance(allCars[0].Node, allCars[1].Node);
        leftSlideButtonCollider = leftSlideButton?.Get<Collider>();
        rightSlideButtonCollider = rightSlideButton?.Get<Collider>();
    }

    private static float Distance(Node a, Node b) => Vector3.Distance(a.Position, b.Position);

    /// <summary>
    /// The row rolls in, once: it may come before this garage's own start (garage 0 at the
    /// scene's start), so it measures the row itself and reaches the scene through its instance.
    /// </summary>
    public void SlideCarsForAnim()
    {
        if (isScroolAnimDone || carListParent is null || Scene is not { } scene)
            return;
        isScroolAnimDone = true;
        scene.canTapOnGarageUI_Button = false;
        var cars = carListParent.GetAllInChildren<CarBodyManagerCarDash>();
        float step = cars.Count >= 2 ? Distance(cars[0].Node, cars[1].Node) : 0f;
        carListParent
            .MoveLocalX(carListParent.LocalPosition.X + 2f * step, scene.carSlideTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                scene.OpenGarageGate();
                SetSlideButton(
                    rightSlideButton,
                    rightSlideButtonCollider ?? rightSlideButton?.Get<Collider>(),
                    false
                );
            });
    }

    /// <summary>The next car: the row moves one car to the left.</summary>
    public void OnLeftSlideButtonClick()
    {
        if (Scene is not { canTapOnGarageUI_Button: true })
            return;
        selectedCarNo++;
        SetSlideButton(rightSlideButton, rightSlideButtonCollider, true);
        if (selectedCarNo >= totalNumbersOfCars)
            SetSlideButton(leftSlideButton, leftSlideButtonCollider, false);
        SlideCars(-distanceBetweenTwoCars);
    }

    /// <summary>The previous car: the row moves one car to the right.</summary>
    public void OnRightSlideButtonClick()
    {
        if (Scene is not { canTapOnGarageUI_Button: true })
            return;
        selectedCarNo--;
        SetSlideButton(leftSlideButton, leftSlideButtonCollider, true);
        if (selectedCarNo <= 1)
            SetSlideButton(rightSlideButton, rightSlideButtonCollider, false);
        SlideCars(distanceBetweenTwoCars);
    }

    public void SlideCars(float slideValue)
    {
        if (carListParent is null || Scene is not { } scene)
            return;
        scene.canTapOnGarageUI_Button = false;
        carListParent
            .MoveLocalX(carListParent.LocalPosition.X + slideValue, scene.carSlideTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                selectedCar = allCars.ElementAtOrDefault(selectedCarNo - 1);
                scene.OpenGarageGate();
            });
    }

    private void SetSlideButton(Node? button, Collider? collider, bool on)
    {
        if (collider is not null)
            collider.enabled = on;
        var tint = on ? Color.white : Scene?.deactiveColor ?? Color.white;
        foreach (var sprite in button?.GetAllInChildren<SpriteRenderer>() ?? [])
            sprite.color = tint;
    }
}

/// <summary>An arrow of a garage: left shows the next car, right the previous one.</summary>
public sealed class CarSlideButtonCarDash : Behaviour
{
    public enum SlideButtonTypeCarDash
    {
        LEFT = 0,
        RIGHT = 1,
    }

    public GarageManagerCarDash? garageManager;
    public SlideButtonTypeCarDash slideButtonType;

    protected override void OnStart() => garageManager = Node.GetInParent<GarageManagerCarDash>();

    protected override void OnPointerUpAsButton()
    {
        if (garageManager is null)
            return;
        SoundManager.instance?.PlayButtonSound();
        if (slideButtonType == SlideButtonTypeCarDash.LEFT)
            garageManager.OnLeftSlideButtonClick();
        else
            garageManager.OnRightSlideButtonClick();
    }
}

/// <summary>A garage's pick button: it shrinks away and hands the car in the middle to the dash.</summary>
public sealed class CarSelectButtonCarDash : Behaviour
{
    public const float ShrinkDelay = 0.05f,
        ShrinkTime = 0.3f;

    public SceneManagerCarDash? obj;
    public GarageManagerCarDash? selectedGarage;

    protected override void OnStart()
    {
        obj = SceneManagerCarDash.instance;
        selectedGarage = Node.GetInParent<GarageManagerCarDash>();
    }

    protected override void OnPointerUpAsButton()
    {
        if (obj is not { canTapOnGarageUI_Button: true } scene)
            return;
        AdManager.instance?.ShowBanner();
        scene.canTapOnGarageUI_Button = false;
        scene.carChosen = true;
        SoundManager.instance?.PlayButtonSound();
        if (Node.Get<SpriteAnimation>() is { } pulse)
            pulse.Enabled = false;
        Tweens.Kill(Node);
        Node.ScaleTo(0f, ShrinkTime)
            .SetDelay(ShrinkDelay)
            .OnComplete(() =>
            {
                if (selectedGarage?.selectedCar is { } car)
                    scene.OnCarSelect(car);
                Destroy(Node);
            });
    }
}

/// <summary>A garage button: it brings its garage in.</summary>
public sealed class OnGarageSelectButtonClickCarDash : Behaviour
{
    public int garageId;

    protected override void OnPointerUpAsButton()
    {
        SoundManager.instance?.PlayButtonSound();
        SceneManagerCarDash.instance?.AppearGarage(garageId);
    }
}
