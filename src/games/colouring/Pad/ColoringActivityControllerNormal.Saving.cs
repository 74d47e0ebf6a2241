namespace Wobbletown.Games.Colouring;

/// <summary>
/// The camera and the gallery of the pad: a picture of the page taken through the screenshot
/// camera and shown in the save panel, written to the gallery on yes; the gallery opened over
/// the pad, and the way back to painting, where the page takes touches again a second later.
/// </summary>
public partial class ColoringActivityControllerNormal
{
    /// <summary>How long after the gallery or the save panel closes before the page paints again.</summary>
    public const float PaintAgainAfter = 1f;

    /// <summary>The wait between switching the screenshot camera on and reading its picture.</summary>
    private const float CaptureWait = 0.01f;

    /// <summary>How long the saved picture stays in the save panel before the pad comes back.</summary>
    private const float SavedShownFor = 0.3f;

    /// <summary>The picture taken last, which a yes writes to the gallery.</summary>
    private Texture2D? captured;

    public void CameraClick()
    {
        CloseToolsForPanel();
        itemBtns?.Hide();
        SetPaintable(false);
        savePanel?.Show();
        StartRoutine(SaveData());
    }

    public void ShowGallery()
    {
        CloseToolsForPanel();
        drower?.Hide();
        itemBtns?.Hide();
        // The gallery's back button stands where the scene's does: the scene's steps aside, so
        // that two taps on the gallery's never leave the pad.
        gameBackButton?.Hide();
        galleryBackButton?.Show();
        SetPaintable(false);
        gallery?.Show();
        ShowStickers(false);
    }

    /// <summary>The camera's and the gallery's common start: tools reset, the drawer slid in.</summary>
    private void CloseToolsForPanel()
    {
        selectedIemHint?.Hide();
        selectedBrusHint?.Show();
        selectedIemHint = selectedBrusHint;
        SetPaintable(true);
        stickertab?.Hide();
        MagicOff();
        savePanel?.Hide();
        showImageOfGaleryPanel?.Hide();
        RaiseClicked(false);
        DisapearDrawer();
    }

    private IEnumerator<Wait> SaveData()
    {
        if (screensortcam?.Get<Camera>() is not { } camera)
            yield break;
        screensortcam.Show();
        var target = new RenderTexture(Screen.width, Screen.height);
        camera.targetTexture = target;
        yield return CaptureWait;
        captured = ToTexture2D(target);
        target.Release();
        if (saveImage != null)
            saveImage.sprite = new Sprite(
                "captured",
                captured,
                new Vector2(1, 1),
                PaintManager.TexelsPerUnit
            );
        camera.targetTexture = null;
        screensortcam.Hide();
    }

    /// <summary>The whole render target, read into a new texture of its size.</summary>
    public static Texture2D ToTexture2D(RenderTexture rTex)
    {
        var texture = new Texture2D(rTex.width, rTex.height) { name = "captured" };
        texture.ReadPixels(rTex, rTex.width, rTex.height);
        return texture;
    }

    /// <summary>The pad's own gallery, which shows a picture as soon as it is saved.</summary>
    protected virtual ColoringGallery? PadGallery => GalleryNormal.instance;

    public void SaveImageYes() => StartRoutine(SaveImage());

    private IEnumerator<Wait> SaveImage()
    {
        emptyText?.Hide();
        if (captured is { } picture && Keep(picture) is { } path)
            PadGallery?.AddCurrentSaveImageToGallery(picture, path);
        yield return SavedShownFor;
        GalleryBackBtn();
    }

    /// <summary>Writes the picture into the gallery's folder; null when it could not be written, so no tile says otherwise.</summary>
    private static string? Keep(Texture2D picture)
    {
        var path = GalleryFiles.NewPath();
        try
        {
            GalleryFiles.Write(picture, path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("The picture could not be saved: " + e.Message);
            return null;
        }
    }

    public void DonotSaveImage() => GalleryBackBtn();

    public virtual void GalleryBackBtn()
    {
        if (showImageOfGaleryPanel is { ActiveSelf: true })
        {
            gallery?.Show();
            showImageOfGaleryPanel.Hide();
            return;
        }
        drower?.Show();
        itemBtns?.Show();
        gameBackButton?.Show();
        galleryBackButton?.Hide();
        gallery?.Hide();
        savePanel?.Hide();
        showImageOfGaleryPanel?.Hide();
        colortab?.Show();
        IDelayOnPaint = StartRoutine(DelayOnPaint(true));
        ShowStickers(true);
    }

    public void DeleteSelectedImage()
    {
        GalleryFiles.Delete(deletedImagePath);
        deleteconferm?.Hide();
        gallery?.Show();
    }

    public void ShareImage() => ShareManager.instance?.ShareImage(deletedImagePath);

    private IEnumerator<Wait> DelayOnPaint(bool result)
    {
        yield return PaintAgainAfter;
        SetPaintable(result);
    }

    private void ShowStickers(bool shown)
    {
        foreach (var sticker in stickerHolder)
            if (sticker != null)
                sticker.SetActive(shown);
    }
}
