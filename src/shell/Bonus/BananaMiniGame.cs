namespace Wobbletown.Shell;

/// <summary>The banana game: a ship's wheel under the sea calls a yellow submarine full of bubbles.</summary>
public sealed class BananaMiniGameController : CurveVehicleGame<BananaMiniGameController>
{
    public Node submarin = null!;
    public Node bubblePos = null!;
    public List<Sprite> allBubbleSprite = [];

    protected override int Music => 1;

    protected override BubbleWaveStyle Style { get; } = new(0.1f, -0.5f, 1f, 0.5f, 0.6f, 2f);

    protected override Node Vehicle => submarin;

    public void SubmarineComesIn() => ComeIn(path[1]);

    public override void VehicleTapped() => Leave(4f);

    protected override void Bubbles(float startDelay) =>
        ReleaseWave(bubblePos, () => allBubbleSprite[Rand.Range(0, allBubbleSprite.Count)], startDelay);
}

/// <summary>The ship's wheel that rolls in on the sea floor; a tap calls the submarine and sends it rolling away.</summary>
public sealed class BananaMiniGameWheel : BubbleStarter
{
    protected override void OnCreate() => SlideInX(1f, 3f);

    protected override void OnPointerDown()
    {
        Boing();
        BananaMiniGameController.instence?.SubmarineComesIn();
        Node.MoveLocalX(-20f, 3f).SetDelay(0.2f);
        collider.enabled = false;
    }
}

public sealed class BananaMiniGameSubmarine : BubbleVehicle<BananaMiniGameController>;
