namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>
/// The painter on one layer of a car: the colour layer, which takes the pen colour or the
/// colour station's glitter or pattern texel by texel, and the dirt layer, an eraser that counts
/// the dust it wipes until the wash's first step is done. Painting keeps every texel's alpha, so
/// the body's outline never changes. It paints wherever the held finger is over its own layer's
/// collider (the stations switch those on and off), and only the box a stroke touched is uploaded.
/// </summary>
public class PaintManagerCarDecoration : PaintManager
{
    /// <summary>The brush radius in texels unless the scene gives another.</summary>
    public const int DefaultRadius = 8;

    /// <summary>The share of the dirt layer's texels wiped that ends the dusting.</summary>
    public const float DustCleanShare = 0.6f;

    /// <summary>How long the colour spray stays after the last painted frame.</summary>
    public const float SprayLinger = 1f;

    public PaintManagerCarDecoration() => erSize = DefaultRadius;

    /// <summary>The layer's first texels, as its picture gave them: the dirt whole again.</summary>
    public Color32[] m_ColorsDefault = [];

    /// <summary>The dusting has been reported done on this visit.</summary>
    public bool isDustCleanDone;

    /// <summary>The layer was filled from a saved look before its first frame, so it is not set up from its picture.</summary>
    public bool isSavedTextureSet;

    /// <summary>The layer's texels, bottom row first (texel (x, y) is entry y × width + x).</summary>
    public new Span<Color32> m_Colors => base.m_Colors;

    /// <summary>
    /// Whether the layer holds this visit's colours: it has started (set up from its picture or a
    /// saved look), or a saved look has filled it.
    /// </summary>
    public bool SetUp { get; private set; }

    /// <summary>The texel count of the layer, or 0 before it has a working texture.</summary>
    public int TexelCount => m_Texture is { } t ? t.width * t.height : 0;

    /// <summary>
    /// Shows a saved look's colours. A layer that already has its working texture takes them in
    /// place; the start from the picture is skipped, so no default look is written for it.
    /// Colours of another size are refused, and the layer keeps what it shows.
    /// </summary>
    public bool SetSavedTexture(Color32[] colours)
    {
        if (m_Texture is null || colours.Length != TexelCount)
            return false;
        isSavedTextureSet = true;
        SetUp = true;
        colours.AsSpan().CopyTo(m_Texture.Pixels);
        m_Texture.MarkDirty();
        m_Texture.Apply();
        ShowWorkingTexture();
        return true;
    }

    /// <summary>The working texels uploaded whole, after another part replaced them.</summary>
    public void UpdateTextureToStoredData()
    {
        if (m_Texture is null)
            return;
        m_Texture.MarkDirty();
        m_Texture.Apply();
    }

    /// <summary>The dirt whole again: every texel as the layer's picture first gave it.</summary>
    public void ResetDirt()
    {
        if (m_Texture is null || m_ColorsDefault.Length != TexelCount)
            return;
        m_ColorsDefault.AsSpan().CopyTo(m_Texture.Pixels);
        UpdateTextureToStoredData();
    }

    protected override void StartPicture()
    {
        if (isSavedTextureSet || m_Texture is null)
            return;
        m_ColorsDefault = m_Texture.GetPixels32();
        // The colour layer of the picked car is set up as it reaches its first station: its
        // look until then is the one a reset brings back.
        if (imageType != ImageType.Eraser && CarStations.Workshop?.finalSelectedCar is { } picked)
            picked.SaveDefaultCarData();
    }

    /// <summary>Whether the working texture is shown yet: it is from the painter's start, or from a saved look.</summary>
    private bool shown;

    protected override void OnStart()
    {
        base.OnStart();
        shown = true;
        SetUp = m_Texture is not null;
    }

    private void ShowWorkingTexture()
    {
        if (shown || spriteRend is null || m_Texture is null)
            return;
        spriteRend.sprite = new Sprite(Node.Name, m_Texture, new Vector2(0.5f, 0.5f), TexelsPerUnit);
        shown = true;
    }

    protected override void PaintTexel(ref Color32 texel, int index)
    {
        switch (imageType)
        {
            case ImageType.colorImage:
                var pen = Constant.PENCOLOR;
                texel = new Color32(pen.r, pen.g, pen.b, texel.a);
                CarStations.Colour?.ColourPainted();
                break;
            case ImageType.stickerImage:
                if (CarStations.Colour?.colorsData is { } pattern && index < pattern.Length)
                {
                    var p = pattern[index];
                    texel = new Color32(p.r, p.g, p.b, texel.a);
                }
                CarStations.Colour?.ColourPainted();
                break;
            case ImageType.Eraser when texel.a != 0:
                texel = texel with { a = 0 };
                DustWiped();
                break;
        }
    }

    private void DustWiped()
    {
        if (CarStations.Wash is not { } wash)
            return;
        wash.checkDustCleanProcess++;
        if (!isDustCleanDone && wash.checkDustCleanProcess >= DustCleanShare * TexelCount)
        {
            isDustCleanDone = true;
            wash.ActivateNextActivityButton();
        }
    }

    /// <summary>The brush sound of the mode, and the colour spray at the finger: none for the dirt.</summary>
    protected override void PlayColorFillSound()
    {
        if (imageType == ImageType.Eraser)
            return;
        var at = Input.mousePosition;
        if (MathF.Abs(at.X - startpos.X) <= SoundStep && MathF.Abs(at.Y - startpos.Y) <= SoundStep)
            return;
        var station = CarStations.Colour;
        int which = imageType == ImageType.stickerImage ? 1 : 2;
        if (imageType == ImageType.colorImage && Camera.main is { } camera)
            station?.SprayAt(Constant.PENCOLOR, camera.ScreenToWorld(new Vector2(at.X, at.Y)));
        if (station?.audioClips is { } clips && which < clips.Count)
        {
            audioClip = clips[which];
            SoundManager.instance?.PlaySfxSound(audioClip, false, false, 0f);
        }
        startpos = at;
    }
}
