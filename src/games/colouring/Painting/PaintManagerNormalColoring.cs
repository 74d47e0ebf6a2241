namespace Wobbletown.Games.Colouring;

/// <summary>
/// The painter on a colouring pad's paint layer: the pen colour, the glitter or pattern fill
/// picture of the pad, the eraser (alpha 0, the colour kept), the stencil (nothing) and the
/// glow pen, at a radius of 8 texels unless the pad says otherwise. The user interface stands
/// between the finger and the page, and a press on the page slides the pad's brush drawer in.
/// The pad (<see cref="ColoringPads.Open"/>) gives the fill picture and the stroke clips; its
/// controller chooses the mode, the radius and the pen colour, and steps before the painter so
/// that a colour it picks at a press paints the stroke that press begins.
/// </summary>
public class PaintManagerNormalColoring : PaintManager
{
    /// <summary>The brush radius in texels that a pad starts with.</summary>
    public const int DefaultRadius = 8;

    public PaintManagerNormalColoring() => erSize = DefaultRadius;

    protected override bool UsesInterfaceGate => true;

    /// <summary>A page in the colour mode starts clear; one in another mode shows its texels as they are.</summary>
    protected override void StartPicture()
    {
        if (imageType == ImageType.colorImage)
            ClearImage();
    }

    protected override void StrokeBegins() => ColoringPads.Open?.DisapearDrawer();

    /// <summary>The pad's clip 0 for the eraser, 1 for every other stroke.</summary>
    protected override AudioClip? StrokeClip()
    {
        var clips = ColoringPads.Open?.audioClips;
        int which = imageType == ImageType.Eraser ? 0 : 1;
        return clips is not null && which < clips.Count ? clips[which] : null;
    }

    protected override void PaintTexel(ref Color32 texel, int index, int pass)
    {
        switch (imageType)
        {
            case ImageType.colorImage:
                texel = Constant.PENCOLOR;
                break;
            case ImageType.stickerImage:
                // A fill picture smaller than the page leaves the texels beyond it alone.
                if (ColoringPads.Open?.colorsData is { } fill && index < fill.Length)
                    texel = fill[index];
                break;
            case ImageType.Eraser when texel.a != 0:
                texel = texel with { a = 0 };
                break;
            case ImageType.GlowDraw:
                GlowTexel(ref texel, pass, Constant.PENCOLOR);
                break;
        }
    }
}

/// <summary>The spooky pad's painter: the colouring pad's, unchanged.</summary>
public class PaintManagerNormalColoringSpooky : PaintManagerNormalColoring;

/// <summary>
/// The glow pad's painter, whose main brush is the glow pen. It has no brush drawer to slide in
/// at a press, and whether a stroke stays open under a lifted finger asks only whether any
/// element that takes hits is under it.
/// </summary>
public class PaintManagerGlowColoring : PaintManagerNormalColoring
{
    protected override void StrokeBegins() { }

    protected override bool KeepsStrokeUnheld(bool overInterface, bool overEventObject) => overEventObject;
}

/// <summary>
/// The printables' painter: the colouring pad's, whose texels the pad copies out when a page
/// is left and puts back when it is shown again.
/// </summary>
public class PaintManagerNormalPrintable : PaintManagerNormalColoring
{
    /// <summary>
    /// A copy of every texel, bottom row first (texel (x, y) is entry x + y × width). Set, it
    /// takes a copy of the texels given, shown once <see cref="UpdateTextureToStoredData"/> uploads them.
    /// </summary>
    public new Color32[] m_Colors
    {
        get => m_Texture?.GetPixels32() ?? [];
        set
        {
            if (m_Texture is null)
                return;
            var texels = m_Texture.Pixels;
            value.AsSpan(0, Math.Min(value.Length, texels.Length)).CopyTo(texels);
        }
    }

    /// <summary>Uploads all the texels, as a stored drawing put back needs.</summary>
    public void UpdateTextureToStoredData()
    {
        if (m_Texture is null)
            return;
        m_Texture.MarkDirty();
        m_Texture.Apply();
    }
}
