using Wobbletown.Games.Colouring;

namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// The car pad's gallery: a later copy stays, the loading indicator never shows, an empty folder
/// shows its own message (the pad's is left alone), and deleting the last picture shown brings
/// that message back.
/// </summary>
public sealed class GalleryNormalColoringCar : ColoringGallery<GalleryNormalColoringCar>
{
    protected override bool LaterCopyStays => true;

    protected override bool ShowsLoading => false;

    protected override bool HidesPadMessage => false;

    protected override bool ShowsEmptyWhenAllDeleted => true;
}

public sealed class SelectGalleryImageColoringCar : GalleryTile
{
    protected override ColoringGallery? Gallery => GalleryNormalColoringCar.instance;
}
