namespace Wobbletown.Games.Colouring;

/// <summary>
/// The colouring pad open now, as the pieces that every pad shares reach it: its painter reads
/// the fill picture and the stroke sounds and slides the brush drawer in at a touch, a page tile
/// opens its page, and the gallery tells it which picture is in the preview. Each pad's
/// controller claims <see cref="ColoringPads.Open"/> when it is made.
/// </summary>
public interface IColoringPad
{
    /// <summary>The fill picture in use: one colour a texel of the page, bottom row first, as the painter's texels.</summary>
    Color32[]? colorsData { get; }

    /// <summary>The stroke sounds: 0 the eraser's, 1 every other stroke's.</summary>
    List<AudioClip> audioClips { get; }

    /// <summary>Slides the brush drawer back in; a pad without one does nothing.</summary>
    void DisapearDrawer();

    /// <summary>Opens a page: its outline over the paint layer, the menu closed, the tools shown.</summary>
    void SetBgImage(Sprite sprite);

    /// <summary>The path of the gallery picture in the preview, which the pad deletes or shares.</summary>
    string deletedImagePath { get; set; }

    /// <summary>The pad's empty-gallery message, which a save hides.</summary>
    Node? emptyText { get; }
}

/// <summary>Where the shared pieces find the pad of the scene that is open.</summary>
public static class ColoringPads
{
    /// <summary>The pad of the open scene, or none: a pad's controller claims it when made and lets it go when destroyed.</summary>
    public static IColoringPad? Open { get; private set; }

    public static void Claim(IColoringPad pad) => Open = pad;

    public static void Release(IColoringPad pad)
    {
        if (ReferenceEquals(Open, pad))
            Open = null;
    }
}
