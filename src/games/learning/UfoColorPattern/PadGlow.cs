namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>
/// A spot in the meadow where the parts come out. It shows while a part waits on it and fades
/// once the part has gone to its saucer, so the meadow holds only what there is to drag and no
/// empty places that look as if something were missing.
/// </summary>
public sealed class PadGlow : Behaviour
{
    /// <summary>The node under which the parts wait.</summary>
    public Node? parts;

    /// <summary>The pad's middle across, where a part that waits here has its home.</summary>
    public float x;

    /// <summary>Seconds to show fully as a part comes out, and to fade once it has gone: quickly, since the part flies off.</summary>
    public float showTime = 0.35f,
        fadeTime = 0.1f;

    /// <summary>A part whose home lies this near across waits on this pad.</summary>
    private const float Near = 1.5f;

    protected override void OnUpdate()
    {
        if (Node.Get<SpriteRenderer>() is not { } picture)
            return;
        var colour = picture.color;
        float step = Waiting() ? Time.deltaTime / showTime : -Time.deltaTime / fadeTime;
        colour.a = Math.Clamp(colour.a + step, 0f, 1f);
        picture.color = colour;
    }

    private bool Waiting()
    {
        if (parts == null)
            return false;
        foreach (var part in parts.Children)
            if (
                part.ActiveSelf
                && part.Get<Drag>() is { isDropped: false } drag
                && MathF.Abs(drag.defaultPosition.X - x) < Near
            )
                return true;
        return false;
    }
}
