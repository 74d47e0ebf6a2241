namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// What the pad needs of a car to colour: its three painting areas (the body and the two
/// wheels), the body's outline collider whose node holds the stickers, its animator, the sparkle
/// that leaves it when it parks, and its engine's sound.
/// </summary>
public sealed class CarColoringCarObj : Behaviour
{
    /// <summary>The name of the kit's car picture under the root, which the road screen sets in place.</summary>
    public const string PictureName = "car";

    public Node? carbodycoloringarea;
    public Node? carwheel1coloringarea;
    public Node? carwheel2coloringarea;
    public PolygonCollider? car_body_poly_collider;
    public Animator? car_Anim;
    public Node? partical_effect;
    public AudioClip? car_sound;

    /// <summary>The painting areas, body first.</summary>
    public IEnumerable<Node> Areas
    {
        get
        {
            if (carbodycoloringarea is { } body)
                yield return body;
            if (carwheel1coloringarea is { } back)
                yield return back;
            if (carwheel2coloringarea is { } front)
                yield return front;
        }
    }

    /// <summary>Nothing of the car takes a touch: the copy that drives the road is only looked at.</summary>
    public void ColoringAreaColliderOff()
    {
        foreach (var area in Areas)
            if (area.Get<Collider>() is { } collider)
                collider.enabled = false;
        if (car_body_poly_collider is not null)
            car_body_poly_collider.enabled = false;
    }
}

/// <summary>
/// One stroke, one part: a press on a painting area switches the other areas off until the
/// finger lifts, so that a stroke begun on the body never paints a wheel it passes, and the reverse.
/// </summary>
public sealed class CarColoringCollider : Behaviour
{
    public Collider? colliDer;

    protected override void OnStart() => colliDer = Node.Get<Collider>();

    protected override void OnPointerDown()
    {
        ColoringActivityControllerColoringCar.instence?.ColoringAreaColliderOff();
        if (colliDer is not null)
            colliDer.enabled = true;
    }

    protected override void OnPointerUp() =>
        ColoringActivityControllerColoringCar.instence?.ColoringAreaColliderOn();
}
