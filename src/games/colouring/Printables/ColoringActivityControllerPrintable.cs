namespace Wobbletown.Games.Colouring.Printables;

/// <summary>
/// The printable pages' pad: the colouring pad's tools over a fixed set of pages, each of which
/// keeps its own drawing and its own stickers while the scene is open. Leaving a page for the
/// menu, or turning to the next or previous page with the arrows, copies its drawing out and
/// hides its stickers; coming back puts both back as they were left. Nothing of it is written
/// to a file: a new visit starts every page blank.
/// </summary>
public class ColoringActivityControllerPrintable : ColoringActivityControllerNormal
{
    /// <summary>The page shown, an index into the page menu's pages.</summary>
    public int selectedImageIndex;

    /// <summary>Each page's drawing as it was left (a copy of every texel), or none for a page not yet left once.</summary>
    public List<Color32[]?> colorinfo = [];

    /// <summary>Where each page's sticker holder goes: the holder of page i is its child i.</summary>
    public Node? stickerParentOfParent;

    /// <summary>The two arrows that turn the page, which show only while a page is open.</summary>
    public Node? pageArrows;

    protected PaintManagerNormalPrintable? PagePainter => coloringArea?.Get<PaintManagerNormalPrintable>();

    /// <summary>The pages the pad turns through.</summary>
    protected virtual IReadOnlyList<Sprite> Pages => SceneManagerPrintables.instance?.allLevelSprites ?? [];

    /// <summary>An empty sticker holder and no stored drawing for every page.</summary>
    protected override void AfterSetUp()
    {
        for (int i = 0; i < Pages.Count; i++)
        {
            var holder = new Node(i.ToString(System.Globalization.CultureInfo.InvariantCulture));
            holder.SetParent(stickerParentOfParent, keepWorldPose: true);
            holder.SetActive(false);
            colorinfo.Add(null);
        }
        pageArrows?.Hide();
    }

    /// <summary>Every page opens on the first colour section with its first colour.</summary>
    protected override void AfterPageOpened()
    {
        pageArrows?.Show();
        SelectColorSection(0);
    }

    /// <summary>A new sticker lies in the holder of the page shown.</summary>
    protected override void ParentSticker(Node sticker)
    {
        if (Holder(selectedImageIndex) is { } holder)
            sticker.SetParent(holder, keepWorldPose: true);
    }

    /// <summary>Turns the page, to the left or to the right, round from either end to the other.</summary>
    public void ResetBoard(bool isleft)
    {
        int count = Pages.Count;
        if (count == 0)
            return;
        GetData(selectedImageIndex);
        DisapearDrawer();
        selectedImageIndex = isleft ? selectedImageIndex - 1 : selectedImageIndex + 1;
        if (selectedImageIndex < 0)
            selectedImageIndex = count - 1;
        else if (selectedImageIndex >= count)
            selectedImageIndex = 0;
        if (coloringImage != null)
            coloringImage.sprite = Pages[selectedImageIndex];
        SetData(selectedImageIndex);
    }

    /// <summary>The page left: its stickers hidden and its drawing copied out.</summary>
    public void GetData(int index)
    {
        if (index < 0 || index >= colorinfo.Count)
            return;
        Holder(index)?.Hide();
        if (PagePainter is { } painter)
            colorinfo[index] = painter.m_Colors;
    }

    /// <summary>The page shown: its stickers back in sight and its drawing put back, or a clear layer the first time.</summary>
    public void SetData(int index)
    {
        if (index < 0 || index >= colorinfo.Count)
            return;
        stickerHolder.Clear();
        if (Holder(index) is { } holder)
        {
            stickerHolder.AddRange(holder.Children);
            holder.Show();
        }
        if (PagePainter is not { } painter)
            return;
        if (colorinfo[index] is { } drawing)
        {
            painter.m_Colors = drawing;
            painter.UpdateTextureToStoredData();
        }
        else
            painter.ResetBoard();
    }

    private void ActiveSubmenu()
    {
        SetPaintable(false);
        pageArrows?.Hide();
        imageSelectMenu?.Show();
    }

    /// <summary>Back to the page menu, quietly: the page's drawing and stickers are kept for its next visit.</summary>
    public override void GotoSubgameMenu()
    {
        GetData(selectedImageIndex);
        ActiveSubmenu();
    }

    /// <summary>The magic pen, which takes the eraser's tick away as well.</summary>
    public override void SelectMagic()
    {
        base.SelectMagic();
        eraserTik?.Hide();
    }

    public void SaveImagaYes() => SaveImageYes();

    protected override ColoringGallery? SaveGallery => GalleryNormalPrintable.instance;

    private Node? Holder(int index) =>
        stickerParentOfParent is { } parent && index >= 0 && index < parent.Children.Count
            ? parent.Child(index)
            : null;
}
