namespace Wobbletown.Games.Learning.FishToBoatByColor;

/// <summary>
/// A rod's line: it hangs straight down from the rod's tip to a float that rides the water,
/// bobbing a little, however the rod is turned and wherever the boat stands.
/// </summary>
public sealed class FishingLine : Behaviour
{
    /// <summary>The rod's tip, where the line starts.</summary>
    public Node tip = null!;

    /// <summary>A unit of line hanging from its top; it is stretched to the water.</summary>
    public Node line = null!;

    public Node bobber = null!;

    /// <summary>The water's surface, where the float rests.</summary>
    public float waterY;

    /// <summary>The float never comes closer than this under the tip, so the line always shows.</summary>
    public float shortest = 0.3f;

    public float bob = 0.05f;
    public float period = 2.2f;

    private float phase;

    protected override void OnLateUpdate()
    {
        phase += Time.deltaTime * MathF.Tau / period;
        var top = tip.Position2D;
        float bottom = MathF.Min(waterY + bob * MathF.Sin(phase), top.Y - shortest);
        line.SetPosition2D(top);
        line.Rotation = 0;
        line.LocalScale = new(1, top.Y - bottom, 1);
        bobber.SetPosition2D(new(top.X, bottom));
        bobber.Rotation = 0;
    }
}
