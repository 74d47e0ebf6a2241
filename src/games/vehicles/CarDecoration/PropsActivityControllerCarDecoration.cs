namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>The roof prop station: a tap on a prop button puts that prop on the car's roof, or takes it off ("none").</summary>
public sealed class PropsActivityControllerCarDecoration : Behaviour
{
    public static PropsActivityControllerCarDecoration? instance;

    /// <summary>The roof props: a look's prop k is entry k − 1.</summary>
    public List<Node> allPropsPrefabs = [];
    public Node? hint_arrow_Tap_Props;
    public bool isPropsSelectedOnce;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>No gate: prop <paramref name="id"/> on the roof, 0 for none.</summary>
    public void AttachProps(int id)
    {
        if (
            SceneManagerCarDecoration.instance?.finalSelectedCar is not { } car
            || id < 0
            || id > allPropsPrefabs.Count
        )
            return;
        car.selectedPropsId = id;
        if (car.currentProps != null)
            Destroy(car.currentProps);
        car.currentProps = id == 0 ? null : car.SetProps(allPropsPrefabs[id - 1]);
        isPropsSelectedOnce = true;
        HideHint();
        CarBounce.Bounce(car);
    }

    public void Activate_hint_arrow_Tap_Props()
    {
        if (!isPropsSelectedOnce)
            hint_arrow_Tap_Props?.Show();
    }

    public void HideHint() => hint_arrow_Tap_Props?.Hide();
}
