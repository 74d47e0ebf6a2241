using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.Garages;

/// <summary>What a garage's buttons ask of the scene that shows it: the gate on its taps, how long a slide takes, and how a closed arrow looks.</summary>
public interface IGarageScene
{
    /// <summary>Garage taps allowed: cleared while a row slides or the garage changes, and for good once a car is picked.</summary>
    bool canTapOnGarageUI_Button { get; set; }

    float carSlideTime { get; }

    Color deactiveColor { get; }
}

/// <summary>
/// A garage's row of cars, of which one stands in the middle. Two arrows slide the row by one
/// car; its intro slide rolls the first car in from two places to the left. The car workshop and
/// the car dash each have their garages of this kind, with their own kind of car.
/// </summary>
public abstract class GarageRow<TCar> : Behaviour
    where TCar : CarLookBody
{
    /// <summary>The row of cars: moving it slides the cars.</summary>
    public Node? carListParent;
    public TCar[] allCars = [];
    public int totalNumbersOfCars;

    /// <summary>The middle car, counted from 1.</summary>
    public int selectedCarNo;
    public TCar? selectedCar;

    /// <summary>The distance between the first two cars: one slide step.</summary>
    public float distanceBetweenTwoCars;

    /// <summary>The arrow that slides the row left, to the next car, and the one that slides it right, to the one before.</summary>
    public Node? leftSlideButton,
        rightSlideButton;
    public Collider? leftSlideButtonCollider,
        rightSlideButtonCollider;

    /// <summary>The intro slide has run: a garage shown again does not repeat it.</summary>
    public bool isScroolAnimDone;

    /// <summary>The scene that holds the garage.</summary>
    protected abstract IGarageScene? Scene { get; }

    /// <summary>The cars of the row, in their order under it.</summary>
    protected virtual IEnumerable<TCar> CarsOfRow() =>
        carListParent?.Children.Select(c => c.Get<TCar>()).OfType<TCar>() ?? [];

    protected override void OnStart()
    {
        allCars = [.. CarsOfRow()];
        totalNumbersOfCars = allCars.Length;
        selectedCarNo = 1;
        if (totalNumbersOfCars > 2)
            selectedCar = allCars[0];
        if (totalNumbersOfCars >= 2)
            distanceBetweenTwoCars = StepOf(allCars);
        leftSlideButtonCollider = leftSlideButton?.Get<Collider>();
        rightSlideButtonCollider = rightSlideButton?.Get<Collider>();
    }

    private static float StepOf(IReadOnlyList<TCar> cars) =>
        Vector3.Distance(cars[0].Node.Position, cars[1].Node.Position);

    /// <summary>How far the intro slide moves the row: two steps.</summary>
    protected virtual float IntroDistance => 2f * distanceBetweenTwoCars;

    /// <summary>The distance between the first two cars found under the row now, for a slide that may come before the garage's own start.</summary>
    protected float StepUnderRow()
    {
        var cars = CarsOfRow().Take(2).ToList();
        return cars.Count < 2 ? 0f : StepOf(cars);
    }

    /// <summary>The intro slide, once a garage: the first car rolls in from two places to the left and stands in the middle.</summary>
    public void SlideCarsForAnim()
    {
        if (isScroolAnimDone || carListParent is null || Scene is not { } scene)
            return;
        isScroolAnimDone = true;
        scene.canTapOnGarageUI_Button = false;
        carListParent
            .MoveLocalX(carListParent.LocalPosition.X + IntroDistance, scene.carSlideTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                scene.canTapOnGarageUI_Button = true;
                SetArrow(rightSlideButton, rightSlideButtonCollider, false);
            });
    }

    /// <summary>The next car: the row moves left.</summary>
    public void OnLeftSlideButtonClick()
    {
        if (Scene is not { canTapOnGarageUI_Button: true })
            return;
        selectedCarNo++;
        SetArrow(rightSlideButton, rightSlideButtonCollider, true);
        if (selectedCarNo >= totalNumbersOfCars)
            SetArrow(leftSlideButton, leftSlideButtonCollider, false);
        SlideCars(-distanceBetweenTwoCars);
    }

    /// <summary>The car before: the row moves right.</summary>
    public void OnRightSlideButtonClick()
    {
        if (Scene is not { canTapOnGarageUI_Button: true })
            return;
        selectedCarNo--;
        SetArrow(leftSlideButton, leftSlideButtonCollider, true);
        if (selectedCarNo <= 1)
            SetArrow(rightSlideButton, rightSlideButtonCollider, false);
        SlideCars(distanceBetweenTwoCars);
    }

    /// <summary>Moves the row by a distance along x, with the garage's taps closed until it stands.</summary>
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
                if (selectedCarNo >= 1 && selectedCarNo <= allCars.Length)
                    selectedCar = allCars[selectedCarNo - 1];
                scene.canTapOnGarageUI_Button = true;
            });
    }

    /// <summary>An arrow opened (its collider on, white) or closed (off, in the scene's closed tint).</summary>
    private void SetArrow(Node? arrow, Collider? collider, bool open)
    {
        if (collider is not null)
            collider.enabled = open;
        if (arrow is null)
            return;
        var tint = open ? Color.white : Scene?.deactiveColor ?? Color.white;
        foreach (var sprite in arrow.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.color = tint;
    }
}

/// <summary>An arrow of a garage: released over it, it slides its garage's row left (to the next car) or right.</summary>
public abstract class GarageArrow<TCar> : Behaviour
    where TCar : CarLookBody
{
    /// <summary>The garage above the arrow, taken before its first frame.</summary>
    public GarageRow<TCar>? garageManager;

    /// <summary>Whether the arrow slides the row left, to the next car.</summary>
    protected abstract bool SlidesLeft { get; }

    protected override void OnStart() => garageManager = Node.GetInParent<GarageRow<TCar>>();

    protected override void OnPointerUpAsButton()
    {
        if (SlidesLeft)
            garageManager?.OnLeftSlideButtonClick();
        else
            garageManager?.OnRightSlideButtonClick();
    }
}

/// <summary>
/// A garage's pick button: released over it while the garage's taps are open, it closes them,
/// stops its pulse, shrinks away and hands the garage's middle car to its scene.
/// </summary>
public abstract class GaragePickButton<TCar> : Behaviour
    where TCar : CarLookBody
{
    /// <summary>The garage above the button, taken before its first frame.</summary>
    public GarageRow<TCar>? selectedGarage;

    private const float ShrinkDelay = 0.05f,
        ShrinkTime = 0.3f;

    protected abstract IGarageScene? Scene { get; }

    protected override void OnStart() => selectedGarage = Node.GetInParent<GarageRow<TCar>>();

    protected override void OnPointerUpAsButton()
    {
        if (Scene is not { canTapOnGarageUI_Button: true } scene)
            return;
        scene.canTapOnGarageUI_Button = false;
        Picking();
        if (Node.Get<SpriteAnimation>() is { } pulse)
            pulse.Enabled = false;
        Tweens.Kill(Node);
        Node.ScaleTo(0f, ShrinkTime)
            .SetDelay(ShrinkDelay)
            .OnComplete(() =>
            {
                if (selectedGarage?.selectedCar is { } car)
                    Picked(selectedGarage, car);
                Destroy(Node);
            });
    }

    /// <summary>Right after the gate: the car dash shows its banner here.</summary>
    protected virtual void Picking() { }

    /// <summary>The shrink has ended: the scene takes the car.</summary>
    protected abstract void Picked(GarageRow<TCar> garage, TCar car);
}
