namespace Wobbletown.Games.Colouring;

/// <summary>A pad's event to its placed stickers: true lets them be touched, false leaves the page to the brush.</summary>
public delegate void ClickAction(bool b);

/// <summary>
/// What every pad's controller does the same way, whatever its tools: it is the pad of the open
/// scene for the shared pieces, it places and clears the stickers, takes the picture of the page
/// through the screenshot camera, writes it to the gallery on yes, deletes and shares the picture
/// in the preview, and lets the page paint again a second after a panel closes. It steps before
/// the painter, so that a colour it picks at a press paints the stroke that press begins.
/// </summary>
[RunOrder(-10)]
public abstract class ColoringPadController : Behaviour, IColoringPad, IStickerPad
{
    /// <summary>How long after the gallery or the save panel closes before the page paints again.</summary>
    public const float PaintAgainAfter = 1f;

    /// <summary>The wait between switching the screenshot camera on and reading its picture.</summary>
    private const float CaptureWait = 0.01f;

    /// <summary>How long the saved picture stays in the save panel before the pad comes back.</summary>
    private const float SavedShownFor = 0.3f;

    /// <summary>False when a painting tool, a page, the camera or the gallery is chosen; true with the sticker tool.</summary>
    public event ClickAction? OnClicked;

    public int stickerLayer = 10;
    public string garalyFileName = "/GlowGalleryImage";
    public bool canShowHint = true;

    public Node? itemBtns;
    public List<Node> stickerBtn = [];
    public Node? stickerPrefab;
    public Node? stickertab;
    public List<Node> stickerHolder = [];
    public Node? dustbin;
    public Node? dustbinPos;
    public Node? coloringArea;
    public SpriteRenderer? coloringImage;
    public Node? eraserTik;
    public Node? hintArrow;
    public Node? imageSelectMenu;
    public List<AudioClip> audioClips = [];
    public Node? savePanel;
    public Node? showImageOfGaleryPanel;
    public Node? gallery;
    public Node? galleryBackButton;

    /// <summary>The scene's own back button, which steps aside while the gallery shows its own.</summary>
    public Node? gameBackButton;
    public Node? deleteconferm;
    public Node? emptyText;
    public Node? screensortcam;
    public Image? saveImage;
    public Routine? IDelayOnPaint;
    public string deletedImagePath = "";

    /// <summary>The picture taken last, which a yes writes to the gallery.</summary>
    private Texture2D? captured;

    /// <summary>The fill picture in use; a pad without fills has none.</summary>
    protected virtual Color32[]? FillData => null;

    Color32[]? IColoringPad.colorsData => FillData;
    List<AudioClip> IColoringPad.audioClips => audioClips;
    Node? IColoringPad.emptyText => emptyText;
    int IStickerPad.stickerLayer
    {
        get => stickerLayer;
        set => stickerLayer = value;
    }
    List<Node> IStickerPad.stickerHolder => stickerHolder;
    Node? IStickerPad.dustbin => dustbin;

    string IColoringPad.deletedImagePath
    {
        get => deletedImagePath;
        set => deletedImagePath = value;
    }

    /// <summary>The gallery of this pad, where a saved picture gets its tile.</summary>
    protected abstract ColoringGallery? SaveGallery { get; }

    /// <summary>Slides the brush drawer back in; a pad without one does nothing.</summary>
    public virtual void DisapearDrawer() { }

    public abstract void SetBgImage(Sprite sprite);

    /// <summary>The way back from the preview, the gallery or the save panel.</summary>
    public abstract void GalleryBackBtn();

    /// <summary>The painter on the page.</summary>
    protected PaintManager? Painter => coloringArea?.Get<PaintManager>();

    private Collider? PageCollider => coloringArea?.Get<Collider>();

    /// <summary>The sticker bin to its place on the page.</summary>
    protected void PlaceBin()
    {
        if (dustbin != null && dustbinPos != null)
            dustbin.Position = new(dustbinPos.Position.X, dustbinPos.Position.Y, 0);
    }

    /// <summary>
    /// Opens a page: the page paints, the hint shows at the first page of a visit, the menu
    /// closes, and the outline shows <paramref name="sprite"/>, or hides for the blank sheet.
    /// </summary>
    protected void ShowPage(Sprite? sprite)
    {
        SetPaintable(true);
        if (canShowHint)
        {
            hintArrow?.Show();
            canShowHint = false;
        }
        imageSelectMenu?.Hide();
        if (coloringImage == null)
            return;
        if (sprite is null)
            coloringImage.Node.Hide();
        else
        {
            coloringImage.sprite = sprite;
            coloringImage.Node.Show();
        }
    }

    /// <summary>Puts the gallery builder's panels in the pad's hands.</summary>
    public void TakePanels(GalleryPanels panels)
    {
        gallery = panels.gallery;
        galleryBackButton = panels.galleryBackButton;
        showImageOfGaleryPanel = panels.showImageOfGaleryPanel;
        deleteconferm = panels.deleteconferm;
        emptyText = panels.emptyText;
        savePanel = panels.savePanel;
        saveImage = panels.saveImage;
    }

    /// <summary>A colour as the pen's bytes: each channel clamped to 0..1, times 255, halves rounded to even.</summary>
    public static Color32 ToPen(Color c) => new(Channel(c.r), Channel(c.g), Channel(c.b), Channel(c.a));

    private static byte Channel(float v) =>
        (byte)Math.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);

    // --- Stickers ---

    /// <summary>A new sticker of sticker button <paramref name="id"/> at the page's middle, in front of the others.</summary>
    public virtual void SelectSticker(int id)
    {
        if (stickerPrefab is null || id < 0 || id >= stickerBtn.Count)
            return;
        var sticker = Instantiate(stickerPrefab);
        sticker.Name = stickerPrefab.Name;
        if (sticker.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = StickerPicture(stickerBtn[id]);
            renderer.sortingOrder = stickerLayer;
        }
        stickerLayer++;
        ParentSticker(sticker);
        sticker.Position = new(0, 0, stickerLayer * -0.001f);
        sticker.Show();
        stickerHolder.Add(sticker);
    }

    /// <summary>The sticker a sticker button shows: its picture's sprite.</summary>
    private static Sprite? StickerPicture(Node button) =>
        button.Get<Image>()?.sprite
        ?? button.Children.Select(child => child.Get<Image>()?.sprite).FirstOrDefault(s => s is not null);

    /// <summary>Where a new sticker goes: it stays at the scene's top level; the printable pad gives each page its own.</summary>
    protected virtual void ParentSticker(Node sticker) { }

    protected void ClearStickers()
    {
        foreach (var sticker in stickerHolder)
            if (sticker != null)
                Destroy(sticker);
        stickerHolder.Clear();
    }

    protected void ShowStickers(bool shown)
    {
        foreach (var sticker in stickerHolder)
            if (sticker != null)
                sticker.SetActive(shown);
    }

    // --- The picture and the gallery ---

    /// <summary>Takes the picture of the page and shows it in the save panel.</summary>
    protected IEnumerator<Wait> SaveData()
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

    public void SaveImageYes() => StartRoutine(SaveImage());

    private IEnumerator<Wait> SaveImage()
    {
        emptyText?.Hide();
        if (captured is { } picture && Keep(picture) is { } path)
            SaveGallery?.AddCurrentSaveImageToGallery(picture, path);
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

    public void DeleteSelectedImage()
    {
        GalleryFiles.Delete(deletedImagePath);
        deleteconferm?.Hide();
        gallery?.Show();
    }

    public void ShareImage() => ShareManager.instance?.ShareImage(deletedImagePath);

    /// <summary>The page takes touches again a second after a panel closes, kept so that the sticker tool can stop it.</summary>
    protected void PaintAgainLater() => IDelayOnPaint = StartRoutine(DelayOnPaint(true));

    private IEnumerator<Wait> DelayOnPaint(bool result)
    {
        yield return PaintAgainAfter;
        SetPaintable(result);
    }

    // --- Helpers ---

    /// <summary>Every painter a tool sets: the page's; the car pad's paints a car's parts as well.</summary>
    protected virtual IEnumerable<PaintManager> Painters => Painter is { } painter ? [painter] : [];

    protected void SetMode(PaintManager.ImageType mode)
    {
        foreach (var painter in Painters)
            painter.imageType = mode;
    }

    protected void SetPaintable(bool on)
    {
        if (PageCollider is { } collider)
            collider.enabled = on;
    }

    protected void RaiseClicked(bool on) => OnClicked?.Invoke(on);

    /// <summary>A swatch's tick: its last child.</summary>
    protected static Node? Tick(Node swatch) =>
        swatch.Children.Count > 0 ? swatch.Child(swatch.Children.Count - 1) : null;

    /// <summary>The ticks of the first ten swatches of a row hidden.</summary>
    protected static void HideTicks(List<Node> row)
    {
        for (int i = 0; i < 10 && i < row.Count; i++)
            Tick(row[i])?.Hide();
    }
}

/// <summary>A pad's own controller class, named by its <c>instence</c>: the first one made keeps it and is the open pad, a later one removes itself.</summary>
public abstract class ColoringPadController<TSelf> : ColoringPadController
    where TSelf : ColoringPadController<TSelf>
{
    public static TSelf? instence;

    protected override void OnCreate()
    {
        if (Only.ClaimInScene(ref instence, (TSelf)this))
            ColoringPads.Claim(this);
    }

    protected override void OnDestroy()
    {
        Only.Release(ref instence, (TSelf)this);
        ColoringPads.Release(this);
    }
}
