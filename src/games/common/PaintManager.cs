namespace Wobbletown.Games.Common;

/// <summary>
/// A brush that changes a sprite's own texels under the finger. It sits on a node with a
/// sprite and a collider that covers the sprite exactly; at start it draws the sprite into a
/// working texture and shows that. While the pointer is held over a collider of the node's
/// name, each frame paints a disc on a stroke's first frame and then the capsule from the
/// last frame's texel to this one, so a fast finger leaves no gaps. Only the box the stroke
/// touched is written and uploaded, and a stroke allocates nothing.
/// A kind of brush chooses what a texel inside it becomes (<see cref="PaintTexel(ref Color32, int, int)"/>),
/// how many passes a step paints and at what radius (the glow's rings), its start picture and
/// radius, the sound of its strokes, and whether the user interface stands between the finger
/// and the picture (<see cref="UsesInterfaceGate"/>).
/// </summary>
public class PaintManager : Behaviour
{
    /// <summary>What a brush of the <see cref="PaintManager"/> family does to the texels it passes over.</summary>
    public enum ImageType
    {
        /// <summary>Starts clear and paints with a small brush; what it paints is the subclass's (a pad's: the pen colour).</summary>
        colorImage = 0,

        /// <summary>Brings back the alpha of a saved picture (a pad's: copies its fill picture).</summary>
        stickerImage = 1,

        /// <summary>Wipes texels clear, keeping their colour, and counts them.</summary>
        Eraser = 2,

        /// <summary>Paints nothing.</summary>
        Stencil = 3,

        /// <summary>Paints the glow's rings in the pen colour round a white core, in <see cref="GlowPasses"/> passes.</summary>
        GlowDraw = 4,
    }

    /// <summary>Texels a world unit of the working texture.</summary>
    public const float TexelsPerUnit = 100f;

    /// <summary>How far the pointer must move, in screen pixels, for the stroke sound to play again.</summary>
    public const float SoundStep = 0.2f;

    public ImageType imageType;

    /// <summary>The brush radius in texels.</summary>
    public int erSize = 35;

    /// <summary>The working texture, shown in place of the sprite.</summary>
    public Texture2D? m_Texture;

    /// <summary>The alpha the sticker kind brings back; a brush with none changes nothing.</summary>
    public Color32[] m_ColorsBackup = [];

    /// <summary>The point and collider being painted this frame.</summary>
    public RaycastHit hit2;

    public SpriteRenderer? spriteRend;

    /// <summary>The texel of the previous painted frame of the stroke.</summary>
    public (int x, int y) lastPos;

    /// <summary>True while a stroke is under way: the previous frame painted.</summary>
    public bool Drawing;

    /// <summary>The pointer, in screen pixels, at the last stroke-sound check that passed.</summary>
    public Vector3 startpos;

    /// <summary>The stroke clip played last, which the lifted finger stops; none for a brush that plays effects by number.</summary>
    public AudioClip? audioClip;

    private readonly List<Collider> under = [];

    /// <summary>The passes of the glow: a pass paints the texels whose alpha is at most its level with that alpha, the last opaque white.</summary>
    public const int GlowPasses = 6;

    private static readonly byte[] GlowLevels = [80, 130, 170, 210, 254, 255];

    /// <summary>The working texels, bottom row first: texel (i, j) is entry j × width + i.</summary>
    protected Span<Color32> m_Colors => m_Texture is null ? default : m_Texture.Pixels;

    // The working texture is drawn as the scene is built, where the art is drawn, so that the
    // first step does not stall on it; it is shown from the start on, once its start picture is set.
    protected override void OnCreate()
    {
        spriteRend = Node.Get<SpriteRenderer>();
        if (spriteRend?.sprite is not { } sprite)
            return;
        texelDensity = TexelDensity(sprite);
        m_Texture = Texture2D.FromSprite(sprite, texelDensity);
        m_Texture.name = Node.Name;
    }

    protected override void OnStart()
    {
        if (spriteRend is null || m_Texture is null)
            return;
        StartPicture();
        spriteRend.sprite = new Sprite(Node.Name, m_Texture, new Vector2(0.5f, 0.5f), texelDensity);
    }

    private float texelDensity = TexelsPerUnit;

    /// <summary>
    /// The texels a world unit of the working texture: <see cref="TexelsPerUnit"/>, unless a brush
    /// paints a picture drawn at a size of its own, whose texels it then keeps one for one.
    /// </summary>
    protected virtual float TexelDensity(Sprite sprite) => TexelsPerUnit;

    /// <summary>The start picture and radius of the brush's kind: a colour brush starts clear.</summary>
    protected virtual void StartPicture()
    {
        if (imageType != ImageType.colorImage)
            return;
        erSize = 15;
        ClearImage();
    }

    /// <summary>Clears the paint: every texel transparent, its colour kept.</summary>
    public void ResetBoard() => ClearImage();

    /// <summary>Makes every working texel transparent, keeping its colour, and uploads them.</summary>
    public void ClearImage()
    {
        if (m_Texture is null)
            return;
        foreach (ref var texel in m_Texture.Pixels)
            texel = texel with { a = 0 };
        m_Texture.MarkDirty();
        m_Texture.Apply();
    }

    /// <summary>Where the brush paints, in screen pixels: under the finger unless a subclass moves it.</summary>
    protected virtual Vector3 PointerScreenPosition() => Input.mousePosition;

    /// <summary>
    /// Whether the user interface stands between the finger and the picture. Without it the
    /// brush paints wherever the held finger is over its picture. With it a press on a UI
    /// element of the layer "UI" starts nothing, and a stroke stays open while the finger is
    /// over such an element, lifted or not, so that the next press on the picture joins it;
    /// any other element that takes hits (an event object) ends the stroke under a held finger.
    /// </summary>
    protected virtual bool UsesInterfaceGate => false;

    /// <summary>A press off the user interface, before anything is painted: a pad slides its brush drawer in here.</summary>
    protected virtual void StrokeBegins() { }

    /// <summary>
    /// Whether a stroke stays open in a step in which the finger is not held: over the
    /// interface's layer or any event object.
    /// </summary>
    protected virtual bool KeepsStrokeUnheld(bool overInterface, bool overEventObject) =>
        overInterface || overEventObject;

    protected override void OnUpdate()
    {
        if (UsesInterfaceGate)
        {
            GatedStep();
            return;
        }
        if (Input.GetMouseButtonDown(0))
            startpos = PointerScreenPosition();
        if (Input.GetMouseButton(0) && PaintUnderPointer())
            return;
        Drawing = false;
    }

    /// <summary>One step behind the interface gate: the press, the lift, the held finger and the idle one, in that order.</summary>
    private void GatedStep()
    {
        bool overInterface = UI.IsPointerOverLayer("UI");
        bool overEventObject = UI.IsPointerOverUI();
        if (Input.GetMouseButtonDown(0))
        {
            if (overInterface)
                return;
            if (!overEventObject)
            {
                startpos = PointerScreenPosition();
                StrokeBegins();
            }
        }
        if (Input.GetMouseButtonUp(0))
        {
            if (audioClip is { } clip)
                SoundManager.instance?.StopSfx(clip);
            if (overInterface)
                return;
        }
        if (Input.GetMouseButton(0))
        {
            if (overInterface)
                return;
            if (overEventObject || !PaintUnderPointer())
                Drawing = false;
            return;
        }
        if (!KeepsStrokeUnheld(overInterface, overEventObject))
            Drawing = false;
    }

    private bool PaintUnderPointer()
    {
        if (Camera.main is not { } camera || m_Texture is null)
            return false;
        var point = camera.ScreenToWorld(ToVector2(PointerScreenPosition()));
        Physics.OverlapPointAll(point, under);
        bool painted = false;
        foreach (var c in under)
        {
            if (c.Node.Name != Node.Name)
                continue;
            hit2 = new RaycastHit(c, point, 0f);
            UpdateTexture();
            Drawing = true;
            PlayColorFillSound();
            painted = true;
        }
        return painted;
    }

    private static Vector2 ToVector2(Vector3 v) => new(v.X, v.Y);

    /// <summary>One paint step for the hit in <see cref="hit2"/>.</summary>
    public void UpdateTexture()
    {
        if (m_Texture is null || hit2.collider is not { } collider)
            return;
        int w = m_Texture.width,
            h = m_Texture.height;
        var bounds = collider.bounds;
        int x = (int)((hit2.point.X - bounds.Min.X) * (w / bounds.Size.X));
        int y = (int)((hit2.point.Y - bounds.Min.Y) * (h / bounds.Size.Y));
        if (!Drawing)
            lastPos = (x, y);
        var (lx, ly) = lastPos;
        int r = erSize;
        int x0 = Math.Clamp(Math.Min(x, lx) - r, 0, w),
            x1 = Math.Clamp(Math.Max(x, lx) + r, 0, w);
        int y0 = Math.Clamp(Math.Min(y, ly) - r, 0, h),
            y1 = Math.Clamp(Math.Max(y, ly) + r, 0, h);
        float dx = x - lx,
            dy = y - ly;
        float l2 = dx * dx + dy * dy;
        // Mid-stroke, a finger that has not moved changes nothing.
        if (x1 > x0 && y1 > y0 && (!Drawing || l2 > 0f))
        {
            PaintBox(x0, x1, y0, y1, x, y, lx, ly, Drawing);
            m_Texture.MarkDirty(x0, y0, x1 - x0, y1 - y0);
        }
        lastPos = (x, y);
        m_Texture.Apply();
    }

    /// <summary>The passes a step paints over its box: the glow's six rings, else one.</summary>
    protected virtual int Passes => imageType == ImageType.GlowDraw ? GlowPasses : 1;

    /// <summary>
    /// A pass's radius in texels; only its square counts, so a glow brush smaller than a ring's
    /// inset paints that ring at the difference's size. The box painted is the brush's.
    /// </summary>
    protected virtual int PassRadius(int pass) =>
        imageType == ImageType.GlowDraw ? erSize - 2 * pass : erSize;

    /// <summary>The most passes a brush may paint in a step.</summary>
    private const int MaxPasses = 16;

    // The passes are applied texel by texel, in their order: each texel's result is that of
    // whole passes one after another, while its distance to the stroke is worked out once.
    private void PaintBox(int x0, int x1, int y0, int y1, int x, int y, int lx, int ly, bool along)
    {
        var texels = m_Texture!.Pixels;
        int w = m_Texture.width;
        int passes = Math.Clamp(Passes, 0, MaxPasses);
        Span<float> r2 = stackalloc float[passes];
        float widest = -1f;
        for (int pass = 0; pass < passes; pass++)
        {
            int radius = PassRadius(pass);
            r2[pass] = radius * radius;
            widest = MathF.Max(widest, r2[pass]);
        }
        float dx = x - lx,
            dy = y - ly;
        float l2 = dx * dx + dy * dy;
        for (int i = x0; i < x1; i++)
        for (int j = y0; j < y1; j++)
        {
            float qx = x,
                qy = y;
            if (along)
            {
                float t = Math.Clamp(((i - lx) * dx + (j - ly) * dy) / l2, 0f, 1f);
                qx = lx + t * dx;
                qy = ly + t * dy;
            }
            float ex = i - qx,
                ey = j - qy;
            float d2 = ex * ex + ey * ey;
            if (d2 > widest)
                continue;
            int index = j * w + i;
            for (int pass = 0; pass < passes; pass++)
                if (d2 <= r2[pass])
                    PaintTexel(ref texels[index], index, pass);
        }
    }

    /// <summary>What a texel inside a pass becomes: the glow's ring in the pen colour, or what a one-pass brush says in <see cref="PaintTexel(ref Color32, int)"/>.</summary>
    protected virtual void PaintTexel(ref Color32 texel, int index, int pass)
    {
        if (imageType == ImageType.GlowDraw)
            GlowTexel(ref texel, pass, Constant.PENCOLOR);
        else
            PaintTexel(ref texel, index);
    }

    /// <summary>
    /// A texel under a glow pass: brightened to the pass's level in the pen's colour, never dimmed,
    /// and opaque white in the last pass, the core.
    /// </summary>
    protected static void GlowTexel(ref Color32 texel, int pass, Color32 pen)
    {
        byte level = GlowLevels[pass];
        if (pass == GlowPasses - 1)
            texel = new Color32(255, 255, 255, 255);
        else if (texel.a <= level)
            texel = new Color32(pen.r, pen.g, pen.b, level);
    }

    /// <summary>What a texel inside the brush becomes; <paramref name="index"/> is its entry.</summary>
    protected virtual void PaintTexel(ref Color32 texel, int index)
    {
        switch (imageType)
        {
            case ImageType.stickerImage when index < m_ColorsBackup.Length:
                texel = texel with { a = m_ColorsBackup[index].a };
                break;
            case ImageType.Eraser when texel.a != 0:
                texel = texel with { a = 0 };
                TexelErased();
                break;
        }
    }

    /// <summary>An eraser cleared one more texel; a game that counts the wiping listens here.</summary>
    protected virtual void TexelErased() { }

    /// <summary>The stroke sound, checked after every paint step: it plays as the finger moves on.</summary>
    protected virtual void PlayColorFillSound()
    {
        var p = PointerScreenPosition();
        if (MathF.Abs(p.X - startpos.X) <= SoundStep && MathF.Abs(p.Y - startpos.Y) <= SoundStep)
            return;
        if (StrokeClip() is { } clip)
        {
            audioClip = clip;
            SoundManager.instance?.PlaySfxSound(clip, false, false, 0f);
        }
        else if (imageType == ImageType.Eraser)
            StrokeSound(Sfx.DusterSwish);
        startpos = p;
    }

    /// <summary>The clip of a stroke in the present mode, or none for a brush that plays its effects by number.</summary>
    protected virtual AudioClip? StrokeClip() => null;

    /// <summary>Plays a stroke sound unless it is playing already.</summary>
    protected static void StrokeSound(int effect)
    {
        if (SoundManager.instance is { } sound && !sound.IsAnyOnePlayingSameAudio(effect))
            sound.PlayEffectUnlessPlaying(effect);
    }
}
