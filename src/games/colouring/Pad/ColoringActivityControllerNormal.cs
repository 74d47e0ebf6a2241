namespace Wobbletown.Games.Colouring;

/// <summary>
/// The tools of the colouring pad: after a page is chosen in the page menu, its outline lies
/// over the painter's layer and the tool bar offers three colour sections (plain colours,
/// glitter, patterns) with their rows of swatches, the eraser, the magic pen (a random swatch of
/// the section at every touch), the brush sizes in a drawer that slides out, the stickers, and
/// the camera and the gallery. It steps before the painter, so that the magic pen's new colour
/// paints the very stroke its touch begins. The spooky and printable pads are this controller
/// with their differences.
/// </summary>
public partial class ColoringActivityControllerNormal
    : ColoringPadController<ColoringActivityControllerNormal>
{
    /// <summary>How far the brush drawer slides out, in the tool canvas's units.</summary>
    public virtual float DrawerTravel => 100f;

    public int pixCountGliterPattern = 200;

    public List<Node> colorBtn = [];
    public List<Node> gliterBtn = [];
    public List<Node> patternBtn = [];
    public List<Sprite> allGliters = [];
    public List<Sprite> allPatterns = [];
    public List<Node> allColorsSections = [];
    public Node? colortab;
    public Node? drower;
    public Vector2 drowerDefaultPos;
    public Node? magicTik;

    public bool isMagic;
    public int penId;
    public Sprite? txtdata;
    public Color32[]?[] allGliterColorsData = [];
    public Color32[]?[] allPatternColorsData = [];
    public Color32[]? colorsData;
    public Node? selectedIemHint;
    public Node? selectedBrusHint;

    protected override Color32[]? FillData => colorsData;

    protected override ColoringGallery? SaveGallery => GalleryNormal.instance;

    protected override void OnStart()
    {
        allGliterColorsData = new Color32[]?[gliterBtn.Count];
        allPatternColorsData = new Color32[]?[patternBtn.Count];
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
        if (drower?.Get<RectTransform>() is { } drawer)
            drowerDefaultPos = drawer.anchoredPosition;
        PlaceBin();
        _SelectColor(0);
        AfterSetUp();
    }

    /// <summary>What a pad does after the common set-up: the spooky pad logs its screen view again.</summary>
    protected virtual void AfterSetUp() { }

    protected override void OnUpdate()
    {
        if (!isMagic || !Input.GetMouseButtonDown(0))
            return;
        switch (penId)
        {
            case 0:
                _SelectColor(Rand.Range(0, colorBtn.Count));
                break;
            case 1:
                SelectGlitterInsideCode(Rand.Range(0, gliterBtn.Count));
                break;
            case 2:
                SelectPatternInsideCode(Rand.Range(0, patternBtn.Count));
                break;
        }
    }

    // --- Colours, glitter and patterns ---

    /// <summary>A colour swatch.</summary>
    public void SelectColor(int id)
    {
        MagicOff();
        _SelectColor(id);
    }

    /// <summary>The colour a swatch paints: the tint of its blob of colour (its first picture), unless the pad says otherwise.</summary>
    protected virtual Color SwatchColour(Node swatch) =>
        (swatch.Children.Count > 0 ? swatch.Child(0).Get<Image>() : swatch.Get<Image>())?.color
        ?? Color.white;

    public void _SelectColor(int id)
    {
        eraserTik?.Hide();
        if (id < 0 || id >= colorBtn.Count)
            return;
        Constant.PENCOLOR = ToPen(SwatchColour(colorBtn[id]));
        HideTicks(colorBtn);
        if (!isMagic)
            Tick(colorBtn[id])?.Show();
        SetMode(PaintManager.ImageType.colorImage);
    }

    public void SelectGliter(int id)
    {
        SoundManager.instance?.PlayButtonSound();
        MagicOff();
        SelectGlitterInsideCode(id);
    }

    public void SelectPattern(int id)
    {
        SoundManager.instance?.PlayButtonSound();
        MagicOff();
        SelectPatternInsideCode(id);
    }

    public void SelectGlitterInsideCode(int id) => SelectFill(id, isGliter: true);

    public void SelectPatternInsideCode(int id) => SelectFill(id, isGliter: false);

    private void SelectFill(int id, bool isGliter)
    {
        eraserTik?.Hide();
        var pictures = isGliter ? allGliters : allPatterns;
        var cache = isGliter ? allGliterColorsData : allPatternColorsData;
        var buttons = isGliter ? gliterBtn : patternBtn;
        if (id < 0 || id >= pictures.Count || id >= cache.Length)
            return;
        txtdata = pictures[id];
        colorsData = FillFor(cache, id, isGliter);
        SetMode(PaintManager.ImageType.stickerImage);
        HideTicks(buttons);
        if (!isMagic)
            Tick(buttons[id])?.Show();
    }

    /// <summary>The fill picture of a swatch: made the first time it is chosen in a visit, and kept.</summary>
    protected virtual Color32[] FillFor(Color32[]?[] cache, int id, bool isGliter) =>
        cache[id] ??= CreateData(isGliter);

    /// <summary>
    /// The fill picture of the swatch chosen last, made once a swatch a visit: its picture
    /// scaled to a square tile and laid over the page's size in whole tiles. After the first
    /// glitter every later fill is tiled at 100 texels, a pattern before it at 200.
    /// </summary>
    public Color32[] CreateData(bool isGliter)
    {
        Log.Info("CreateData");
        if (isGliter)
            pixCountGliterPattern = 100;
        var page = coloringArea?.Get<SpriteRenderer>()?.sprite;
        int w =
            Painter?.m_Texture?.width ?? (int)MathF.Round((page?.Size.X ?? 10f) * PaintManager.TexelsPerUnit);
        int h =
            Painter?.m_Texture?.height ?? (int)MathF.Round((page?.Size.Y ?? 8f) * PaintManager.TexelsPerUnit);
        return FillPicture.CreateData(txtdata!, pixCountGliterPattern, w, h);
    }

    public void SelectColorSection(int id)
    {
        AppearDrower();
        SelectItem();
        penId = id;
        stickertab?.Hide();
        switch (id)
        {
            case 2:
                DoSelectedItemHintWork(4);
                SelectPattern(0);
                break;
            case 1:
                DoSelectedItemHintWork(3);
                SelectGliter(0);
                break;
            default:
                DoSelectedItemHintWork(5);
                SelectColor(0);
                break;
        }
        for (int i = 0; i < allColorsSections.Count; i++)
            allColorsSections[i].SetActive(i == id);
        if (id >= 0 && id < allColorsSections.Count)
            colortab = allColorsSections[id];
    }

    /// <summary>The colour section shown again, with no swatch ticked.</summary>
    public void SelectColor()
    {
        SelectItem();
        colortab?.Show();
        HideTicks(colorBtn);
    }

    // --- Tools ---

    public void DoSelectedItemHintWork(int childPos)
    {
        selectedIemHint?.Hide();
        if (itemBtns is null || childPos < 0 || childPos >= itemBtns.Children.Count)
            return;
        var tool = itemBtns.Child(childPos);
        if (tool.Children.Count < 2)
            return;
        selectedIemHint = tool.Child(1);
        selectedIemHint.Show();
        if (childPos != 0)
            selectedBrusHint = selectedIemHint;
    }

    /// <summary>What every painting tool does first: the page paintable, panels closed, stickers still.</summary>
    public void SelectItem()
    {
        SetPaintable(true);
        stickertab?.Hide();
        MagicOff();
        savePanel?.Hide();
        eraserTik?.Hide();
        showImageOfGaleryPanel?.Hide();
        RaiseClicked(false);
    }

    public void SelectEraser()
    {
        SelectItem();
        AppearDrower();
        SetMode(PaintManager.ImageType.Eraser);
        eraserTik?.Show();
        DeactiveAllColorTic();
    }

    public virtual void SelectMagic()
    {
        isMagic = true;
        magicTik?.Show();
        DeactiveAllColorTic();
    }

    public void ChangePaintBrusSize(int size)
    {
        DisapearDrawer();
        foreach (var painter in Painters)
            painter.erSize = size;
    }

    public void AppearDrower() => SlideDrawer(drowerDefaultPos.X - DrawerTravel);

    public override void DisapearDrawer() => SlideDrawer(drowerDefaultPos.X);

    private void SlideDrawer(float x)
    {
        if (drower?.Get<RectTransform>() is not { } drawer)
            return;
        Tweens.Kill(drawer);
        drawer.AnchorTo(new Vector2(x, drawer.anchoredPosition.Y), 0.5f).SetEase(Ease.Linear);
    }

    public void DeactiveAllColorTic()
    {
        HideTicks(colorBtn);
        HideTicks(gliterBtn);
        HideTicks(patternBtn);
    }

    // --- Pages ---

    /// <summary>Opens a page: its outline over the paint layer, the menu closed, the tools shown.</summary>
    public override void SetBgImage(Sprite sprite) => OpenPage(sprite);

    /// <summary>The blank sheet: the outline hidden, the child paints on an empty page.</summary>
    public void SetEmptyBgImage() => OpenPage(null);

    /// <summary>What a pad does after opening a page: the printable pad opens colour section 0.</summary>
    protected virtual void AfterPageOpened() { }

    private void OpenPage(Sprite? sprite)
    {
        ShowPage(sprite);
        drower?.Show();
        SelectItem();
        AfterPageOpened();
    }

    /// <summary>Back to the page menu: the paint and the stickers cleared.</summary>
    public virtual void GotoSubgameMenu()
    {
        SoundManager.instance?.PlayButtonSound();
        imageSelectMenu?.Show();
        ResetBoard();
    }

    protected virtual void ResetBoard()
    {
        Painter?.ResetBoard();
        SelectColorSection(0);
        colortab?.Show();
        ClearStickers();
        DisapearDrawer();
        SelectItem();
    }

    public void StickerSelection()
    {
        DoSelectedItemHintWork(0);
        SetPaintable(true);
        stickertab?.Hide();
        MagicOff();
        savePanel?.Hide();
        showImageOfGaleryPanel?.Hide();
        RaiseClicked(false);
        DisapearDrawer();
        stickertab?.Show();
        foreach (var section in allColorsSections)
            section.Hide();
        IDelayOnPaint?.Stop();
        SetPaintable(false);
        RaiseClicked(true);
    }

    // --- Helpers ---

    protected void MagicOff()
    {
        isMagic = false;
        magicTik?.Hide();
    }
}
