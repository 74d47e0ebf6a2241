namespace Wobbletown.Shell;

/// <summary>The carrot game: a toy box on the moon pops open and a spaceship flies out trailing balloons.</summary>
public sealed class CarrotMiniGameController : CurveVehicleGame<CarrotMiniGameController>
{
    /// <summary>The balloons are drawn from this many pictures, whatever the list holds.</summary>
    private const int BalloonPictures = 10;

    public Node spaceship = null!;
    public List<Sprite> ballons = [];

    protected override int Music => 0;

    protected override BubbleWaveStyle Style { get; } = new(0.12f, -1f, 1f, 1f, 1f, 3f);

    protected override Node Vehicle => spaceship;

    /// <summary>Out of the box, to its first place, grown, to the curve's start, and along it.</summary>
    public void SpaceshipComesIn()
    {
        partical.Show();
        SoundManager.instance?.PlayEffect(Sfx.LiftOff);
        spaceship.MoveTo(firstPos.Position, 1f);
        spaceship.ScaleTo(1f, 1f).SetDelay(0.2f);
        spaceship.MoveTo(path[0], 2f).SetDelay(1f);
        Curve(8f)
            .SetDelay(3f)
            .OnComplete(() =>
            {
                spaceship.MoveTo(secondPos.Position, 4f);
                spaceship.MoveTo(thirdPos.Position, 5f).SetDelay(4f).OnStart(() => Bubbles(0f));
            });
    }

    public override void VehicleTapped()
    {
        spaceship.MoveTo(secondPos.Position, 1f);
        spaceship.MoveTo(thirdPos.Position, 5f).SetDelay(1f);
        Bubbles(0.5f);
    }

    protected override void Bubbles(float startDelay) =>
        ReleaseWave(spaceship, () => ballons[Rand.Range(0, BalloonPictures)], startDelay);
}

/// <summary>The toy box: it rises into view, and a tap opens it to let the spaceship out.</summary>
public sealed class CarrotMiniGameBox : Behaviour
{
    protected override void OnCreate() => Node.Parent?.MoveLocalY(-1.5f, 1f);

    protected override void OnPointerDown()
    {
        SoundManager.instance?.PlayEffectUnlessPlaying(Sfx.CartoonBoing);
        Node.GetInChildren<Animator>()?.SetTrigger("play");
        Node.Get<Collider>()!.enabled = false;
        StartRoutine(LetOut());
    }

    private IEnumerator<Wait> LetOut()
    {
        yield return 1f;
        CarrotMiniGameController.instence?.SpaceshipComesIn();
        yield return 2f;
        if (CarrotMiniGameController.instence is { } game)
            game.spaceship.Get<Collider>()!.enabled = true;
        Node.Hide();
    }
}

public sealed class CarrotMiniGameSpaceship : BubbleVehicle<CarrotMiniGameController>;
