namespace Wobbletown.Shell;

/// <summary>The pineapple game: a sleepy cloud wakes and drifts off, and a helicopter brings the bubbles.</summary>
public sealed class PineappleMiniGameController : CurveVehicleGame<PineappleMiniGameController>
{
    public Node pineapple = null!;

    protected override int Music => 1;

    protected override BubbleWaveStyle Style { get; } = new(0.07f, -0.5f, 1f, 1f, 1.4f, 2f, false);

    protected override Node Vehicle => pineapple;

    public void HelicopterComesIn() => ComeIn(firstPos.Position);

    public override void VehicleTapped() => Leave(3f);

    protected override void Bubbles(float startDelay) => ReleaseWave(pineapple, () => null, startDelay);
}

/// <summary>The sleepy cloud: a tap wakes it, it drifts off happy and the helicopter comes.</summary>
public sealed class PineappleMiniGameCloud : BubbleStarter
{
    public Node happyCloud = null!;

    protected override void OnCreate() => SlideInX(0f, 3f);

    protected override void OnPointerDown()
    {
        Boing();
        Node.Hide();
        happyCloud.Show();
        happyCloud.MoveLocalX(-18f, 3f).SetEase(Ease.Linear).SetDelay(0.3f);
        PineappleMiniGameController.instence?.HelicopterComesIn();
    }
}

public sealed class PineappleMiniGameHelicopter : BubbleVehicle<PineappleMiniGameController>;
