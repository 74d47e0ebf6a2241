namespace Wobbletown.Games.Learning.HotAirBalloon;

/// <summary>
/// Colours the sky by how far the backdrop has scrolled: each scroll of the sky shows the next of
/// <see cref="colours"/>, blending between them on the way.
/// </summary>
public sealed class SkyTint : Behaviour
{
    public Camera? camera;
    public List<Color> colours = [];

    /// <summary>The height of one sky, one scroll.</summary>
    public float step = 1f;

    protected override void OnUpdate()
    {
        if (camera == null || colours.Count == 0)
            return;
        float height = Math.Clamp(-Node.LocalPosition.Y / step, 0f, colours.Count - 1);
        int below = (int)MathF.Floor(height);
        int above = Math.Min(below + 1, colours.Count - 1);
        camera.backgroundColor = Color.Lerp(colours[below], colours[above], height - below);
    }
}
