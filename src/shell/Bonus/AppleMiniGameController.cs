namespace Wobbletown.Shell;

/// <summary>The apple game: a rat at the wheel of a car sends it racing, and the car drives off trailing bubbles.</summary>
public sealed class AppleMiniGameController : BubbleGame<AppleMiniGameController>
{
    public Node appleCar = null!;
    public List<Sprite> allBubbleSprite = [];

    protected override int Music => 2;

    protected override BubbleWaveStyle Style { get; } = new(0.1f, -0.5f, 1f, 1f, 1.2f, 2f);

    /// <summary>The car's bubbles leave from its first child.</summary>
    public void CarBubbles() =>
        ReleaseWave(appleCar.Child(0), () => allBubbleSprite[Rand.Range(0, allBubbleSprite.Count)]);
}
