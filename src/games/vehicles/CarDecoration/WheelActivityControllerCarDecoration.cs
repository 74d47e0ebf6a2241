namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>The wheel station: a tap on a wheel button puts that wheel on the car at once, with a bounce.</summary>
public sealed class WheelActivityControllerCarDecoration : Behaviour
{
    public static WheelActivityControllerCarDecoration? instance;

    /// <summary>The wheel buttons: child 0 of each is its wheel's picture, child 1 its tick.</summary>
    public List<Node> allWheelButtons = [];
    public List<Sprite> allWheelSprites = [];
    public Node? selectedWheelTik;
    public Node? hint_arrow_Tap_Wheel;
    public bool isWheelSelectedOnce;
    public SceneManagerCarDecoration? carDecorationManagerObj;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        allWheelSprites =
        [
            .. allWheelButtons
                .Select(b => b.ChildCount > 0 ? b.Child(0).Get<Image>()?.sprite : null)
                .OfType<Sprite>(),
        ];
    }

    protected override void OnStart() => carDecorationManagerObj = SceneManagerCarDecoration.instance;

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public void SelectWheel(int index)
    {
        var workshop = carDecorationManagerObj ?? SceneManagerCarDecoration.instance;
        if (workshop is not { canTapOnPlayableUI: true } || index < 0 || index >= allWheelSprites.Count)
            return;
        selectedWheelTik?.Hide();
        if (allWheelButtons[index].ChildCount > 1)
        {
            selectedWheelTik = allWheelButtons[index].Child(1);
            selectedWheelTik.Show();
        }
        if (workshop.finalSelectedCar is { } car)
        {
            car.SetWheel(allWheelSprites[index]);
            car.selectedWheelId = index;
            CarBounce.Bounce(car);
        }
        isWheelSelectedOnce = true;
        HideHint();
    }

    public void Activate_hint_arrow_Tap_Wheel()
    {
        if (!isWheelSelectedOnce)
            hint_arrow_Tap_Wheel?.Show();
    }

    public void HideHint() => hint_arrow_Tap_Wheel?.Hide();
}

/// <summary>The short bounce of a car that has just been given something.</summary>
public static class CarBounce
{
    public static void Bounce(CarBodyManager car)
    {
        Tweens.Complete(car.Node);
        car.Node.PunchScale(new Vector3(0.1f, 0.1f, 0f), 0.3f, 10, 1f);
    }
}
