namespace Wobbletown.Games.Colouring.GlowColoring;

/// <summary>
/// Shows which of the two groups of colours paints now: the glow jars or the plain palette.
/// Both groups may stand framed at once (a plain colour picked while the glow pen is the tool),
/// so the group that does not paint rests dimmed, its frame and its ticks faint, and only one
/// reads as "the" colours. It changes only how they look, never which are shown.
/// </summary>
public class ColourGroupsInUse : Behaviour
{
    /// <summary>How much of its light a resting group's frame and ticks keep.</summary>
    public const float Resting = 0.3f;

    public PaintManager? painter;
    public List<Node> glow = [];
    public List<Node> plain = [];

    protected override void OnUpdate()
    {
        if (painter is null)
            return;
        bool plainPaints = painter.imageType == PaintManager.ImageType.colorImage;
        Light(glow, plainPaints ? Resting : 1f);
        Light(plain, plainPaints ? 1f : Resting);
    }

    private static void Light(List<Node> group, float alpha)
    {
        foreach (var node in group)
            if (node.Get<Image>() is { } image && image.color.a != alpha)
                image.color = image.color with { a = alpha };
    }
}
