namespace Wobbletown.Games.Learning.SeaAnimalShadowGame;

/// <summary>A bubble of the sea floor: it rises, wobbling, and comes up again from the bottom once past the top.</summary>
public sealed class Rise : Behaviour
{
    public float speed = 0.8f;
    public float bottom = -3f;
    public float top = 6f;
    public float wobble = 0.12f;

    /// <summary>Bubbles this far apart wobble alike, so one stretch of sea looks like the next.</summary>
    public float repeat = 24f;

    private float startX,
        phase;

    protected override void OnCreate()
    {
        startX = Node.LocalPosition.X;
        phase = (startX % repeat + repeat) % repeat * 1.7f;
    }

    protected override void OnUpdate()
    {
        var p = Node.LocalPosition;
        float y = p.Y + speed * Time.deltaTime;
        if (y > top)
            y -= top - bottom;
        phase += 2.5f * Time.deltaTime;
        Node.LocalPosition = new(startX + wobble * MathF.Sin(phase), y, p.Z);
    }
}
