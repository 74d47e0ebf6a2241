namespace Wobbletown.Games.Colouring;

/// <summary>
/// A pad's gallery class, named by its <see cref="instance"/>: the first one made keeps the
/// name and a later one removes itself, unless its pad lets a later one stay, unnamed.
/// </summary>
public abstract class ColoringGallery<TSelf> : ColoringGallery
    where TSelf : ColoringGallery<TSelf>
{
    public static TSelf? instance;

    protected virtual bool LaterCopyStays => false;

    protected override void OnCreate()
    {
        if (LaterCopyStays)
            Only.Keep(ref instance, (TSelf)this);
        else
            Only.ClaimInScene(ref instance, (TSelf)this);
    }

    protected override void OnDestroy() => Only.Release(ref instance, (TSelf)this);
}

/// <summary>The normal pad's gallery.</summary>
public sealed class GalleryNormal : ColoringGallery<GalleryNormal>;

public sealed class SelectGalleryImageNormal : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormal.instance;
}

/// <summary>The spooky pad's gallery: it lists a moment later, and deleting the last picture shows the empty gallery again.</summary>
public sealed class GalleryNormalSpooky : ColoringGallery<GalleryNormalSpooky>
{
    protected override float ListingDelay => 0.1f;

    protected override bool ShowsEmptyWhenAllDeleted => true;
}

public sealed class SelectGalleryImageNormalSpooky : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormalSpooky.instance;
}

/// <summary>The glow pad's gallery: a folder with pictures leaves the pad's message as it is.</summary>
public sealed class Gallery : ColoringGallery<Gallery>
{
    protected override bool HidesPadMessage => false;
}

public sealed class SelectGalleryImage : GalleryTile
{
    protected override ColoringGallery? Gallery => Colouring.Gallery.instance;
}

/// <summary>
/// The printable pages' gallery: a later one stays, the loading indicator never shows, and the
/// pad's message is left as it is.
/// </summary>
public sealed class GalleryNormalPrintable : ColoringGallery<GalleryNormalPrintable>
{
    protected override bool LaterCopyStays => true;

    protected override bool ShowsLoading => false;

    protected override bool HidesPadMessage => false;
}

public sealed class SelectGalleryImageNormalPrintable : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormalPrintable.instance;
}
