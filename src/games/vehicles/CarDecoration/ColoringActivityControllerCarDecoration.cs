using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// The colour station: three tabs open the flat colours, the glitters and the patterns. A colour
/// sets the pen and puts the car's colour layer into its colour mode; a glitter or a pattern is
/// tiled once over the layer's size, from its bottom-left corner, and the layer paints it texel
/// by texel.
/// </summary>
public sealed class ColoringActivityControllerCarDecoration : Behaviour, ICarColourStation
{
    public static ColoringActivityControllerCarDecoration? instance;

    public List<Node> colorBtn = [];
    public List<Color> allColors = [];
    public List<Node> gliterBtn = [],
        patternBtn = [];
    public List<Sprite> allGliters = [],
        allPatterns = [];

    /// <summary>The sections: 0 colours, 1 glitters, 2 patterns.</summary>
    public List<Node> allColorsSections = [];

    /// <summary>The parent of the three tabs; child 0 of each tab is its highlight.</summary>
    public Node? itemBtns;
    public List<AudioClip> audioClips = [];
    IReadOnlyList<AudioClip> ICarColourStation.audioClips => audioClips;
    public Node? colorParticle;
    public HandDrag? hint_arrow_Drag_Color;
    public Node? colortab;
    public Color32[]?[] allGliterColorsData = [],
        allPatternColorsData = [];
    public Color32[]? colorsData { get; set; }
    public Node? selectedIemHint;
    public bool isColorDoneOnce;
    public PaintManagerCarDecoration? coloringArea;
    public Sprite? txtdata;
    public int penId;

    /// <summary>The car the hint strokes across, set with its colour layer.</summary>
    private Node? car;

    private const float SprayLinger = PaintManagerCarDecoration.SprayLinger;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        CarStations.Colour = this;
        allGliterColorsData = new Color32[]?[gliterBtn.Count];
        allPatternColorsData = new Color32[]?[patternBtn.Count];
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        if (ReferenceEquals(CarStations.Colour, this))
            CarStations.Colour = null;
    }

    /// <summary>The picked car's colour layer becomes the one this station paints.</summary>
    public void TakeCar(PaintManagerCarDecoration layer)
    {
        coloringArea = layer;
        car = layer.Node;
    }

    private static SceneManagerCarDecoration? Workshop => SceneManagerCarDecoration.instance;

    /// <summary>Open while the station's bars stand, or for the first selection as the car first arrives.</summary>
    private static bool Open => Workshop is { } w && (w.canTapOnPlayableUI || w.isItFirstLoad);

    public void SelectColorSection(int section)
    {
        if (!Open || section < 0 || section >= allColorsSections.Count)
            return;
        penId = section;
        DoSelectedItemHintWork(section);
        if (section == 1)
            SelectGliter(0);
        else if (section == 2)
            SelectPattern(0);
        else
            SelectColor(0);
        for (int i = 0; i < allColorsSections.Count; i++)
            allColorsSections[i].SetActive(i == section);
        colortab = allColorsSections[section];
    }

    public void SelectColor(int index)
    {
        if (!Open || index < 0 || index >= allColors.Count)
            return;
        if (Workshop is { } w)
            w.isItFirstLoad = false;
        Constant.PENCOLOR = (Color32)allColors[index];
        ShowTick(colorBtn, index);
        SetMode(PaintManager.ImageType.colorImage);
    }

    public void SelectGliter(int index) => SelectImage(index, allGliters, allGliterColorsData, gliterBtn);

    public void SelectPattern(int index) => SelectImage(index, allPatterns, allPatternColorsData, patternBtn);

    private void SelectImage(int index, List<Sprite> images, Color32[]?[] data, List<Node> buttons)
    {
        if (!Open || index < 0 || index >= images.Count || index >= data.Length)
            return;
        if (Workshop is { } w)
            w.isItFirstLoad = false;
        SoundManager.instance?.PlayButtonSound();
        txtdata = images[index];
        colorsData = data[index] ??= CreateDataV2(txtdata);
        SetMode(PaintManager.ImageType.stickerImage);
        ShowTick(buttons, index);
    }

    /// <summary>The image repeated over the whole colour layer from its bottom-left corner, one texel for each of the layer's.</summary>
    public Color32[] CreateDataV2(Sprite image)
    {
        Log.Info("CreateDataV2");
        var texture = coloringArea?.m_Texture;
        int w = texture?.width ?? 0,
            h = texture?.height ?? 0;
        var tile = Texture2D.FromSprite(image, PaintManager.TexelsPerUnit);
        return Tiled(tile.Pixels, tile.width, tile.height, w, h);
    }

    /// <summary>A picture of <paramref name="pw"/> by <paramref name="ph"/> texels laid over <paramref name="w"/> by <paramref name="h"/>, bottom rows first.</summary>
    public static Color32[] Tiled(ReadOnlySpan<Color32> picture, int pw, int ph, int w, int h)
    {
        var data = new Color32[w * h];
        if (pw <= 0 || ph <= 0)
            return data;
        for (int y = 0; y < h; y++)
        for (int x = 0; x < w; x++)
            data[y * w + x] = picture[(y % ph) * pw + x % pw];
        return data;
    }

    private void SetMode(PaintManager.ImageType mode)
    {
        if (coloringArea is not null)
            coloringArea.imageType = mode;
    }

    private static void ShowTick(List<Node> buttons, int index)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].ChildCount > 0)
                buttons[i].Child(buttons[i].ChildCount - 1).SetActive(i == index);
    }

    /// <summary>The highlight moves to tab <paramref name="tab"/>.</summary>
    public void DoSelectedItemHintWork(int tab)
    {
        selectedIemHint?.Hide();
        if (itemBtns is null || tab < 0 || tab >= itemBtns.ChildCount || itemBtns.Child(tab).ChildCount == 0)
            return;
        selectedIemHint = itemBtns.Child(tab).Child(0);
        selectedIemHint.Show();
    }

    /// <summary>Four seconds after the car arrives: the hand strokes across the car, unless the child has painted.</summary>
    public void Activate_hint_arrow_Drag_Color()
    {
        if (isColorDoneOnce || hint_arrow_Drag_Color is null || car is null)
            return;
        var at = car.Position;
        hint_arrow_Drag_Color.Guide(at - new Vector3(1.8f, 0.2f, 0), at + new Vector3(1.8f, 0.2f, 0));
    }

    public void HideHint() => hint_arrow_Drag_Color?.Stop();

    public void ColourPainted()
    {
        if (isColorDoneOnce)
            return;
        isColorDoneOnce = true;
        HideHint();
    }

    public void SprayAt(Color32 pen, Vector2 world)
    {
        if (colorParticle is null)
            return;
        foreach (var p in colorParticle.GetAllInChildren<Particles>(includeInactive: true))
            p.color = pen;
        colorParticle.Position = new Vector3(world, 0);
        colorParticle.Show();
        CancelInvoke(StopParticle);
        Invoke(StopParticle, SprayLinger);
    }

    private void StopParticle() => colorParticle?.Hide();
}
