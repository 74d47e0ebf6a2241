namespace Wobbletown.Games.Colouring;

/// <summary>
/// The camera and the gallery of the pad: the tools put away while the picture is taken or the
/// gallery is open over the pad, and the way back to painting, where the page takes touches
/// again a second later.
/// </summary>
public partial class ColoringActivityControllerNormal
{
    public virtual void CameraClick()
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
        GalleryShown();
    }

    /// <summary>What steps aside while the gallery shows: the stickers, on the page pads.</summary>
    protected virtual void GalleryShown() => ShowStickers(false);

    /// <summary>What comes back when the pad returns to painting from a panel: the stickers, on the page pads.</summary>
    protected virtual void BackToPainting() => ShowStickers(true);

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

    public override void GalleryBackBtn()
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
        PaintAgainLater();
        BackToPainting();
    }
}
