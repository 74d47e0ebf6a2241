namespace Wobbletown.Shell;

/// <summary>
/// A bubble game whose vehicle comes in, travels a smooth curve through three way points and
/// leaves past two more, releasing its wave; a tap on the vehicle releases it at once.
/// </summary>
public abstract class CurveVehicleGame<TSelf> : BubbleGame<TSelf>
    where TSelf : CurveVehicleGame<TSelf>
{
    protected const float CurveTime = 10f;

    public Node firstPos = null!;
    public Node secondPos = null!;
    public Node thirdPos = null!;
    public Node partical = null!;
    public List<Node> pathPoint = [];

    protected List<Vector3> path = [];

    /// <summary>The vehicle that carries the bubbles.</summary>
    protected abstract Node Vehicle { get; }

    protected override void OnCreate()
    {
        path = WorldPath(pathPoint);
        base.OnCreate();
    }

    /// <summary>What a tap on the vehicle does.</summary>
    public abstract void VehicleTapped();

    /// <summary>The vehicle's trip through the way points, from wherever it is.</summary>
    protected Tween Curve(float duration) =>
        Vehicle.MovePath(path, duration, PathType.CatmullRom).SetEase(Ease.Linear);

    /// <summary>
    /// The vehicle grows in at a point, switches on, and after a while travels its curve; at the
    /// curve's end it releases its bubbles by itself.
    /// </summary>
    protected void ComeIn(Vector3 arrival)
    {
        var vehicle = Vehicle;
        vehicle.ScaleTo(1f, 1f);
        vehicle
            .MoveLocalTo(arrival, 1f)
            .OnComplete(() =>
            {
                vehicle.Get<Collider>()!.enabled = true;
                partical.Show();
            });
        Curve(CurveTime).SetDelay(2f).OnComplete(VehicleTapped);
    }

    /// <summary>To the second way point (at once if it is already there), then away past the third, bubbling.</summary>
    protected void Leave(float awayTime)
    {
        var vehicle = Vehicle;
        float toSecond = (int)vehicle.Position.X == (int)secondPos.Position.X ? 0f : 2f;
        vehicle
            .MoveTo(secondPos.Position, toSecond)
            .OnComplete(() =>
            {
                vehicle.MoveTo(thirdPos.Position, awayTime);
                Bubbles(0f);
            });
    }

    /// <summary>The wave of bubbles from the vehicle's spawn point.</summary>
    protected abstract void Bubbles(float startDelay);
}

/// <summary>A vehicle of a curve game: a tap stops its trip and lets the game go on.</summary>
public abstract class BubbleVehicle<TGame> : Behaviour
    where TGame : CurveVehicleGame<TGame>
{
    protected override void OnPointerDown()
    {
        Tweens.Kill(Node);
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CartoonBoing);
        Node.Get<Collider>()!.enabled = false;
        CurveVehicleGame<TGame>.instence?.VehicleTapped();
    }
}

/// <summary>A starter of the bubble games: switched on once it has slid into its place.</summary>
public abstract class BubbleStarter : Behaviour
{
    protected Collider collider = null!;

    /// <summary>Slides to a local x linearly, then takes taps.</summary>
    protected void SlideInX(float x, float duration)
    {
        collider = Node.Get<Collider>()!;
        Node.MoveLocalX(x, duration).SetEase(Ease.Linear).OnComplete(() => collider.enabled = true);
    }

    protected static void Boing() => SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CartoonBoing);
}
