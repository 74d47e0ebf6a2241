namespace Wobbletown.Games.Colouring;

/// <summary>
/// A colouring pad's gallery: a tile for every picture of the shared folder, listed once a
/// visit and one more for each save, a preview of the picture a tile opens, its delete after a
/// confirmation and its share. The pads' galleries differ only in the few rules their classes
/// override. A tile's index is its place in <see cref="allImage"/>, also for a save that comes
/// while the listing still runs, so hiding a deleted tile never hides another.
/// </summary>
public abstract class ColoringGallery : Behaviour
{
    /// <summary>How long the preview's close button waits after a share.</summary>
    public const float ShareLock = 2f;

    /// <summary>The wait between two files of the listing, which spreads the decoding over many frames.</summary>
    public const float ListingStep = 0.1f;

    /// <summary>Where the tiles go; the scene lays them out.</summary>
    public Node? screenshotContainer;

    /// <summary>The tile template: a tile behaviour, and as its child 1 the image that shows the picture.</summary>
    public Node? galleryImagePrefab;

    public Node? showGalleryImagePreviewPannel;
    public Image? showGalleryImagePreview;
    public Node? deleteconferm;

    /// <summary>The picture the delete question shows going into the bin: the one in the preview.</summary>
    public Image? deletePicture;
    public Node? emptyText;
    public Node? loading;

    /// <summary>What a tile shows for a file that is no picture.</summary>
    public Sprite? placeholder;

    public string garalyFileName = GalleryFiles.FolderName;

    /// <summary>The tiles in the order they were added; a deleted one stays, hidden.</summary>
    public readonly List<GalleryTile> allImage = [];

    /// <summary>The path and tile of the picture in the preview.</summary>
    public string deletedImagePath = "";
    public int imageIndex = -1;

    public bool shareIsInProcess;

    /// <summary>Whether the listing has gone through every file.</summary>
    public bool Listed { get; private set; }

    /// <summary>Seconds before the listing begins.</summary>
    protected virtual float ListingDelay => 0f;

    /// <summary>Whether the loading indicator shows while the listing runs.</summary>
    protected virtual bool ShowsLoading => true;

    /// <summary>Whether a folder with pictures hides the pad's empty-gallery message.</summary>
    protected virtual bool HidesPadMessage => true;

    /// <summary>Whether deleting the last shown picture brings the empty-gallery message back.</summary>
    protected virtual bool ShowsEmptyWhenAllDeleted => false;

    protected override void OnStart() => StartRoutine(LoadImages());

    /// <summary>Lists the folder: a tile for every file, one every <see cref="ListingStep"/> seconds.</summary>
    private IEnumerator<Wait> LoadImages()
    {
        if (ListingDelay > 0f)
            yield return ListingDelay;
        loading?.SetActive(ShowsLoading);
        var files = GalleryFiles.List(garalyFileName);
        if (files.Count == 0)
            emptyText?.Show();
        else if (HidesPadMessage)
            ColoringPads.Open?.emptyText?.Hide();
        if (allImage.Count < files.Count)
        {
            ClearTiles();
            foreach (var path in files)
            {
                AddTile(path, Thumbnails.FromFile(path));
                yield return ListingStep;
            }
        }
        loading?.Hide();
        Listed = true;
    }

    private void ClearTiles()
    {
        if (screenshotContainer is not null)
            foreach (var child in screenshotContainer.Children.ToList())
                Destroy(child);
        allImage.Clear();
    }

    /// <summary>The tile of a picture just saved, shown from the saved texture itself.</summary>
    public void AddCurrentSaveImageToGallery(Texture2D tex, string imagePath) =>
        AddTile(imagePath, Thumbnails.FromTexture(tex, Path.GetFileName(imagePath)));

    private void AddTile(string path, Sprite? thumbnail)
    {
        if (galleryImagePrefab is null || screenshotContainer is null)
            return;
        var tile = Instantiate(galleryImagePrefab, screenshotContainer).Get<GalleryTile>()!;
        tile.imagePath = path;
        tile.imageIndex = allImage.Count;
        allImage.Add(tile);
        var shown = tile.image ?? tile.Node.Children[1].Get<Image>();
        if (shown is not null)
            shown.sprite = thumbnail ?? placeholder;
    }

    /// <summary>Opens the preview of a tile's picture: the file decoded whole, or the tile's own picture when it will not decode.</summary>
    public void ShowSelectedImage(Sprite image, string imagePath, int imageIndex)
    {
        showGalleryImagePreviewPannel?.Show();
        if (showGalleryImagePreview is { } preview)
        {
            var holder = showGalleryImagePreviewPannel?.Get<GalleryPreview>();
            if (holder is not null)
                holder.Show(preview, Thumbnails.Whole(imagePath), image);
            else
                preview.sprite = image;
        }
        deletedImagePath = imagePath;
        this.imageIndex = imageIndex;
        if (ColoringPads.Open is { } pad)
            pad.deletedImagePath = imagePath;
    }

    /// <summary>Asks before a delete.</summary>
    public void ConfermationPop()
    {
        if (deletePicture is { } going && showGalleryImagePreview?.sprite is { } shown)
        {
            going.sprite = shown;
            going.Node.Show();
        }
        deleteconferm?.Show();
        ShareNotice.Dismiss();
    }

    /// <summary>Deletes the picture in the preview and hides its tile; its place in the list stays, so later indexes hold.</summary>
    public void DeleteSelectedImage()
    {
        GalleryFiles.Delete(deletedImagePath);
        if (imageIndex >= 0 && imageIndex < allImage.Count && allImage[imageIndex] != null)
            allImage[imageIndex].Node.Hide();
        showGalleryImagePreviewPannel?.Hide();
        deleteconferm?.Hide();
        if (ShowsEmptyWhenAllDeleted && !allImage.Any(t => t != null && t.Node.ActiveSelf))
            emptyText?.Show();
    }

    /// <summary>Holds the preview open for a while after a share, so that a second tap does not close it under the share sheet.</summary>
    public void ShareImage()
    {
        shareIsInProcess = true;
        CancelInvoke(ShareBool);
        Invoke(ShareBool, ShareLock);
    }

    private void ShareBool() => shareIsInProcess = false;

    /// <summary>The preview's close button: back to the tiles, unless a share has just begun.</summary>
    public void BackFromGalleryImageShowPannel()
    {
        if (!shareIsInProcess)
            showGalleryImagePreviewPannel?.Hide();
    }
}

/// <summary>A gallery tile: a framed thumbnail that opens its picture's preview.</summary>
public abstract class GalleryTile : Behaviour
{
    public Image? image;
    public string imagePath = "";
    public int imageIndex;

    /// <summary>The gallery of the tile's pad.</summary>
    protected abstract ColoringGallery? Gallery { get; }

    public void SelectImage()
    {
        SoundManager.instance?.PlayButtonSound();
        if (Gallery is { } gallery && image?.sprite is { } picture)
            gallery.ShowSelectedImage(picture, imagePath, imageIndex);
    }
}

/// <summary>
/// Holds the preview's whole picture while the preview shows and lets it go as soon as the
/// preview is hidden, by whichever button hid it.
/// </summary>
public sealed class GalleryPreview : Behaviour
{
    private Image? shown;
    private Sprite? whole;

    internal void Show(Image image, SkiaSharp.SKImage? picture, Sprite fallback)
    {
        Release();
        shown = image;
        whole = picture is null ? null : new Sprite("gallery preview", picture, new Vector2(1f, 1f));
        image.sprite = whole ?? fallback;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Release()
    {
        if (shown is not null && whole is not null && shown.sprite == whole)
            shown.sprite = null;
        whole?.Image?.Dispose();
        whole = null;
    }
}
