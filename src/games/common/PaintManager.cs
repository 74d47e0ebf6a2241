namespace Wobbletown.Games.Common;

/// <summary>
/// A brush that changes a sprite's own texels under the finger. It sits on a node with a
/// sprite and a collider that covers the sprite exactly; at start it draws the sprite into a
/// working texture and shows that. While the pointer is held over a collider of the node's
/// name, each frame paints a disc on a stroke's first frame and then the capsule from the
/// last frame's texel to this one, so a fast finger leaves no gaps. Only the box the stroke
/// touched is written and uploaded, and a stroke allocates nothing.
/// </summary>
public class PaintManager : Behaviour
{
    /// <summary>What a brush of the <see cref="PaintManager"/> family does to the texels it passes over.</summary>
    public enum ImageType
    {
        /// <summary>Starts clear and paints with a small brush; what it paints is the subclass's.</summary>
        colorImage = 0,

        /// <summary>Brings back the alpha of a saved picture.</summary>
        stickerImage = 1,

        /// <summary>Wipes texels clear, and counts them.</summary>
        Eraser = 2,
        Stencil = 3,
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

    private readonly List<Collider> under = [];

    /// <summary>The working texels, bottom row first: texel (i, j) is entry j × width + i.</summary>
    protected Span<Color32> m_Colors => m_Texture is null ? default : m_Texture.Pixels;

    // The working texture is drawn as the scene is built, where the art is drawn, so that the
    // first step does not stall on it; it is shown from the start on, once its start picture is set.
    protected override void OnCreate()
    {
        spriteRend = Node.Get<SpriteRenderer>();
        if (spriteRend?.sprite is not { } sprite)
            return;
        m_Texture = Texture2D.FromSprite(sprite, TexelsPerUnit);
        m_Texture.name = Node.Name;
    }

    protected override void OnStart()
    {
        if (spriteRend is null || m_Texture is null)
            return;
        StartPicture();
        spriteRend.sprite = new Sprite(Node.Name, m_Texture, new Vector2(0.5f, 0.5f), TexelsPerUnit);
    }

    /// <summary>The start picture and radius of the brush's kind: a colour brush starts clear.</summary>
    protected virtual void StartPicture()
    {
        if (imageType != ImageType.colorImage)
            return;
        erSize = 15;
        ClearImage();
    }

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

    protected override void OnUpdate()
    {
        if (Input.GetMouseButtonDown(0))
            startpos = PointerScreenPosition();
        if (Input.GetMouseButton(0) && PaintUnderPointer())
            return;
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
            PaintBox(x0, x1, y0, y1, x, y, lx, ly, Drawing, r);
            m_Texture.MarkDirty(x0, y0, x1 - x0, y1 - y0);
        }
        lastPos = (x, y);
        m_Texture.Apply();
    }

    private void PaintBox(int x0, int x1, int y0, int y1, int x, int y, int lx, int ly, bool along, int r)
    {
        var texels = m_Texture!.Pixels;
        int w = m_Texture.width;
        float dx = x - lx,
            dy = y - ly;
        float l2 = dx * dx + dy * dy;
        float r2 = (float)r * r;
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
            if (ex * ex + ey * ey <= r2)
                PaintTexel(ref texels[j * w + i], j * w + i);
        }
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
        if (imageType == ImageType.Eraser)
            StrokeSound(Sfx.DusterSwish);
        startpos = p;
    }

    /// <summary>Plays a stroke sound unless it is playing already.</summary>
    protected static void StrokeSound(int effect)
    {
        if (SoundManager.instance is { } sound && !sound.IsAnyOnePlayingSameAudio(effect))
            sound.PlayEffectUnlessPlaying(effect);
    }
}
