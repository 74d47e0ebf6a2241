namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>The black hole turns slowly for ever, half a turn every five seconds.</summary>
public sealed class BlackHole : Behaviour
{
    public const float HalfTurnTime = 5f;

    protected override void OnStart() => Rotate();

    public void Rotate() =>
        Node.RotateTo(180f, HalfTurnTime, RotateMode.Beyond360)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
                Node.RotateTo(360f, HalfTurnTime, RotateMode.Beyond360)
                    .SetEase(Ease.Linear)
                    .OnComplete(Restart)
            );

    private void Restart()
    {
        Node.Rotation = 0f;
        Rotate();
    }
}

/// <summary>A star that swells and settles, over and over, from a moment of its own.</summary>
public sealed class StarBlink : Behaviour
{
    public const float Swell = 1.5f,
        SwellTime = 1f;

    protected override void OnStart() => Invoke(Blink, Rand.Range(0f, 1f));

    public void Blink()
    {
        var scale = Node.LocalScale;
        Node.ScaleTo(scale * Swell, SwellTime)
            .OnComplete(() => Node.ScaleTo(scale, SwellTime).OnComplete(Blink));
    }
}

/// <summary>Far stars that fade a little and back, slowly, as if twinkling.</summary>
public sealed class Twinkle : Ambient
{
    public float faintest = 0.4f;

    private SpriteRenderer? shown;

    public Twinkle() => period = 4.4f;

    protected override void OnStart() => shown = Node.Get<SpriteRenderer>();

    protected override void Apply(float swing)
    {
        if (shown != null)
            shown.color = shown.color with { a = 1f - (1f - faintest) * (swing + 1f) / 2f };
    }
}
