namespace Wobbletown.Games.Colouring;

/// <summary>The normal pad's gallery; a second one removes itself.</summary>
public sealed class GalleryNormal : ColoringGallery
{
    public static GalleryNormal? instance;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

public sealed class SelectGalleryImageNormal : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormal.instance;
}

/// <summary>The spooky pad's gallery: it lists a moment later, and deleting the last picture shows the empty gallery again.</summary>
public sealed class GalleryNormalSpooky : ColoringGallery
{
    public static GalleryNormalSpooky? instance;

    protected override float ListingDelay => 0.1f;

    protected override bool ShowsEmptyWhenAllDeleted => true;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

public sealed class SelectGalleryImageNormalSpooky : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormalSpooky.instance;
}

/// <summary>The glow pad's gallery: a folder with pictures leaves the pad's message as it is.</summary>
public sealed class Gallery : ColoringGallery
{
    public static Gallery? instance;

    protected override bool HidesPadMessage => false;

    protected override void OnCreate() => Only.ClaimInScene(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

public sealed class SelectGalleryImage : GalleryTile
{
    protected override ColoringGallery? Gallery => Colouring.Gallery.instance;
}

/// <summary>
/// The printable pages' gallery: the first one made keeps the name and a later one stays, the
/// loading indicator never shows, and the pad's message is left as it is.
/// </summary>
public sealed class GalleryNormalPrintable : ColoringGallery
{
    public static GalleryNormalPrintable? instance;

    protected override bool ShowsLoading => false;

    protected override bool HidesPadMessage => false;

    protected override void OnCreate() => Only.Keep(ref instance, this);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

public sealed class SelectGalleryImageNormalPrintable : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormalPrintable.instance;
}
