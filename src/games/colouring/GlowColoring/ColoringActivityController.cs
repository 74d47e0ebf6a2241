namespace Wobbletown.Games.Colouring.GlowColoring;

/// <summary>
/// The tools of the glow pad: glowing pens in the glow colours, a magic glow brush that draws
/// every stroke in a new glow colour, plain colours, the eraser and the stickers, beside the
/// camera, the gallery and the way back to the page menu. There is no fill, no brush size and
/// no colour section. The pad opens on the magic glow brush, and saving a picture (or declining
/// it) comes back to the glow pen of the glow colour chosen last.
/// </summary>
public class ColoringActivityController : ColoringPadController<ColoringActivityController>
{
    /// <summary>How long after the camera's tap the tool bar goes.</summary>
    public const float ToolsHiddenAfter = 0.5f;

    public List<Node> colorBtn = [];
    public List<Node> glowColorBtn = [];
    public Node? colorAndItems;
    public Node? magicColorTik;
    public Node? magicGlowTik;
    public Node? colorButtonTik;
    public Node? StickerButtonTik;

    /// <summary>The tool tick shown now; each tool choice hides it and shows its own.</summary>
    public Node? selectedItemTik;

    public bool isMagicBrush;
    public int selectedColorId;

    protected override ColoringGallery? SaveGallery => Gallery.instance;

    protected override void OnStart()
    {
        SoundManager.instance?.PlayBackgroundMusic(10, true);
        FirebaseManager.LogScreenView(Scenes.ActiveName);
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
        SelectMagic();
        PlaceBin();
        GameScene.GetSceneNumber();
        SetPaintable(false);
    }

    /// <summary>The magic glow brush: every press, on the page or not, takes a new glow colour.</summary>
    protected override void OnUpdate()
    {
        if (isMagicBrush && Input.GetMouseButtonDown(0))
            SelectGlowColorForMagic(Rand.Range(0, colorBtn.Count - 2));
    }

    // --- Glow and plain colours ---

    public void SelectMagic()
    {
        ToolTick(magicGlowTik);
        stickertab?.Hide();
        SetPaintable(true);
        isMagicBrush = true;
        HideTicks(glowColorBtn);
    }

    public void SelectGlowColorForMagic(int id)
    {
        SetMode(PaintManager.ImageType.GlowDraw);
        PenFrom(glowColorBtn, id);
        HideTicks(glowColorBtn);
    }

    public void SelectGlowColor(int id)
    {
        ToolTick(colorButtonTik);
        _SelectGlowColor(id);
    }

    private void _SelectGlowColor(int id)
    {
        selectedColorId = id;
        isMagicBrush = false;
        magicGlowTik?.Hide();
        eraserTik?.Hide();
        SetMode(PaintManager.ImageType.GlowDraw);
        PenFrom(glowColorBtn, id);
        HideTicks(glowColorBtn);
        if (id >= 0 && id < glowColorBtn.Count)
            Tick(glowColorBtn[id])?.Show();
    }

    /// <summary>The glow pen again, in the glow colour chosen last.</summary>
    public void SelectPen()
    {
        ToolTick(colorButtonTik);
        RaiseClicked(false);
        stickertab?.Hide();
        SetPaintable(true);
        SelectGlowColor(selectedColorId);
    }

    /// <summary>A plain colour: the magic brush, if on, stays on and takes a glow colour again at the next press.</summary>
    public void SelectColorForMagic(int id)
    {
        PenFrom(colorBtn, id);
        HideTicks(colorBtn);
        magicColorTik?.Show();
        SetMode(PaintManager.ImageType.colorImage);
    }

    public void SelectEreser()
    {
        ToolTick(eraserTik);
        stickertab?.Hide();
        SetPaintable(true);
        SetMode(PaintManager.ImageType.Eraser);
        isMagicBrush = false;
        HideTicks(glowColorBtn);
        HideTicks(colorBtn);
        magicColorTik?.Hide();
        magicGlowTik?.Hide();
        RaiseClicked(false);
    }

    /// <summary>What a painting button does first: the page paintable, panels closed, stickers still; the id is not used.</summary>
    public void SelectItem(int id)
    {
        SetPaintable(true);
        stickertab?.Hide();
        isMagicBrush = false;
        savePanel?.Hide();
        eraserTik?.Hide();
        showImageOfGaleryPanel?.Hide();
        RaiseClicked(false);
    }

    /// <summary>The colour of a colour button, as the pen's bytes: the tint of its blob (its first picture).</summary>
    private static void PenFrom(List<Node> buttons, int id)
    {
        if (id < 0 || id >= buttons.Count)
            return;
        var swatch = buttons[id];
        var image = swatch.Children.Count > 0 ? swatch.Child(0).Get<Image>() : swatch.Get<Image>();
        Constant.PENCOLOR = ToPen(image?.color ?? Color.white);
    }

    private void ToolTick(Node? tick)
    {
        selectedItemTik?.Hide();
        selectedItemTik = tick;
        selectedItemTik?.Show();
    }

    // --- Stickers ---

    /// <summary>The sticker tab: the page still, the stickers free to be dragged.</summary>
    public void SelectSticker()
    {
        ToolTick(StickerButtonTik);
        stickertab?.Show();
        IDelayOnPaint?.Stop();
        SetPaintable(false);
        RaiseClicked(true);
    }

    // --- Pages ---

    public override void SetBgImage(Sprite sprite) => OpenPage(sprite);

    /// <summary>The blank sheet: the outline hidden, the child paints on the dark page itself.</summary>
    public void SetEmptyBgImage() => OpenPage(null);

    private void OpenPage(Sprite? sprite)
    {
        ShowPage(sprite);
        colorAndItems?.Show();
    }

    /// <summary>The close of a mood question: the page paints again a second later.</summary>
    public void MoodChangePopClose() => PaintAgainLater();

    // --- Camera and gallery ---

    public void SelectGallery()
    {
        RaiseClicked(false);
        stickertab?.Hide();
        // The gallery's back button stands where the scene's does: the scene's steps aside, so
        // that two taps on the gallery's never leave the pad.
        gameBackButton?.Hide();
        galleryBackButton?.Show();
        SetPaintable(false);
        gallery?.Show();
        ShowStickers(false);
    }

    public void SelectCamera()
    {
        RaiseClicked(false);
        Invoke(DoStickerTapFalse, ToolsHiddenAfter);
        SetPaintable(false);
        savePanel?.Show();
        StartRoutine(SaveData());
    }

    private void DoStickerTapFalse()
    {
        stickertab?.Hide();
        itemBtns?.Hide();
    }

    public override void GalleryBackBtn()
    {
        if (showImageOfGaleryPanel is { ActiveSelf: true })
        {
            // Back from the preview to the gallery, whose own back button stays the only one.
            gallery?.Show();
            showImageOfGaleryPanel.Hide();
            return;
        }
        // A panel answered within the camera's half second keeps its tools: the tool bar's
        // going away is called off, or the pad would be left with none.
        CancelInvoke(DoStickerTapFalse);
        gameBackButton?.Show();
        itemBtns?.Show();
        galleryBackButton?.Hide();
        gallery?.Hide();
        savePanel?.Hide();
        showImageOfGaleryPanel?.Hide();
        PaintAgainLater();
        ShowStickers(true);
        SelectPen();
    }

    // --- The page menu ---

    public void GotoSubgameMenu()
    {
        SoundManager.instance?.PlayButtonSound();
        imageSelectMenu?.Show();
        ResetBoard();
    }

    /// <summary>The paint and the stickers cleared, and the magic glow brush again.</summary>
    public void ResetBoard()
    {
        Painter?.ResetBoard();
        SelectMagic();
        ClearStickers();
    }
}
