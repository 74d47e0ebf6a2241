namespace Wobbletown.Games.Colouring.ColorFill;

/// <summary>
/// The picture of the colour fill game: it reads the palette and gives it to the pots, hides
/// every region of a palette colour when a picture starts (its texels keep their colour but turn
/// nearly clear), and answers a tap on the picture: the chosen pot flies to a region of its
/// colour, pours and brings the region back; any other tap sends the head-shaking monkey.
/// </summary>
public sealed class ColorFill : Behaviour
{
    public static ColorFill? instance;

    /// <summary>The shipped palette: comma-separated HTML colours, one a pot.</summary>
    public const string PaletteResource = "TextFile/colorCode";

    /// <summary>The name that marks the picture's collider, which a tap is tested against.</summary>
    public const string PictureColliderName = "Square";

    public const float PotFlyTime = 0.6f,
        PourWait = 0.5f,
        MonkeyWalk = 15f,
        MonkeyWalkTime = 1f,
        MonkeyStay = 1.5f;

    public const string PourState = "paintAnim",
        NoState = "nono";

    public Color32[] allColor = [];
    public Color32 selectedColor;
    public Node? selectedColorObjectTmp,
        selectedColorObject;
    public bool canTapOnImage;
    public Texture2D? tex,
        m_Texture;
    public Color32[] m_Colors = [];
    public int w,
        h;
    public SpriteRenderer spriteRend = null!;
    public int colorOffset = 10;
    public byte alfaCode = 5;
    public List<Color32> differentNumberOfColor = [];
    public int numberOfColorblockToFill,
        colorFillCounter;
    public Color32 tappedPixelColor,
        recentlyTappedColor;

    /// <summary>Each picture's texels as drawn, by picture.</summary>
    private readonly Dictionary<Sprite, Texture2D> sources = [];

    private static SceneManagerColorFill? Game => SceneManagerColorFill.instance;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        spriteRend ??= Node.Get<SpriteRenderer>()!;
        ReadPalette();
    }

    protected override void OnDestroy() => Only.Release(ref instance, this);

    /// <summary>The palette from its shipped text, each entry given to its pot in order.</summary>
    private void ReadPalette()
    {
        var entries = ColorFillPalette.Read().Split(',');
        allColor = new Color32[entries.Length];
        for (int i = 0; i < entries.Length; i++)
        {
            HtmlColour.TryParse(entries[i], out allColor[i]);
            Game?.SetColorButton(allColor[i], i);
        }
    }

    /// <summary>Prepares the picture the renderer shows now: its regions hidden, the counters cleared.</summary>
    public void StartColorReadWork()
    {
        colorFillCounter = 0;
        numberOfColorblockToFill = 0;
        differentNumberOfColor.Clear();
        var shown = spriteRend.sprite!;
        tex = SourceOf(shown);
        if (m_Texture is null || m_Texture.width != tex.width || m_Texture.height != tex.height)
            m_Texture = new Texture2D(tex.width, tex.height);
        m_Texture.name = shown.name;
        m_Colors = tex.GetPixels32();
        MakeHalfColor();
        WriteTexels();
        spriteRend.sprite = new Sprite(shown.name, m_Texture, new Vector2(0.5f, 0.5f), shown.pixelsPerUnit);
        w = m_Texture.width;
        h = m_Texture.height;
    }

    /// <summary>
    /// The texels of a picture as it is drawn, read once: a picture comes back at every Next and
    /// Replay, and reading it again would cost most of the step it starts in.
    /// </summary>
    private Texture2D SourceOf(Sprite picture)
    {
        if (!sources.TryGetValue(picture, out var source))
            sources[picture] = source = Texture2D.FromSprite(picture, picture.pixelsPerUnit);
        return source;
    }

    /// <summary>
    /// Hides every texel whose colour lies in a palette colour's band (the same green and blue, a
    /// red up to <see cref="colorOffset"/> − 1 below), counting each distinct colour as a block.
    /// </summary>
    public void MakeHalfColor()
    {
        // A picture is large areas of one colour, so a texel is most often the colour of the one
        // before it and takes the same answer; the first of each run goes through the palette.
        var palette = allColor;
        Color32 before = default,
            after = default;
        bool any = false;
        for (int i = 0; i < m_Colors.Length; i++)
        {
            ref var t = ref m_Colors[i];
            if (any && t == before)
            {
                t = after;
                continue;
            }
            before = t;
            any = true;
            if (t is not ({ r: 0, g: 0, b: 0, a: 255 } or { r: 255, g: 126, b: 122, a: 255 }))
                foreach (var p in palette)
                {
                    if (t.g != p.g || t.b != p.b || p.r - t.r < 0 || p.r - t.r >= colorOffset)
                        continue;
                    if (t.a != 0 && !differentNumberOfColor.Contains(t))
                    {
                        differentNumberOfColor.Add(t);
                        numberOfColorblockToFill++;
                    }
                    t = t with { a = alfaCode };
                }
            after = t;
        }
    }

    protected override void OnUpdate()
    {
        if (!canTapOnImage || !Input.GetMouseButtonUp(0))
            return;
        selectedColorObject = selectedColorObjectTmp;
        Game?.PlayClip(SceneManagerColorFill.TapClip);
        CheakAlfa();
    }

    /// <summary>The tap's point on the picture, if the pointer is over it.</summary>
    public void CheakAlfa()
    {
        if (Camera.main is not { } camera)
            return;
        var point = PointerWorld(camera);
        foreach (var hit in Physics.OverlapPointAll(point))
            if (hit.Node.Name.Contains(PictureColliderName))
                UpdateTexture(hit, point);
    }

    private static Vector2 PointerWorld(Camera camera)
    {
        var world = camera.ScreenToWorldPoint(Input.mousePosition);
        return new(world.X, world.Y);
    }

    /// <summary>The texel under a point of the picture's collider, clamped into the texture.</summary>
    public (int X, int Y) TexelAt(Collider collider, Vector2 point)
    {
        var bounds = collider.bounds;
        int x = (int)((point.X - bounds.Min.X) * (w / bounds.Size.X));
        int y = (int)((point.Y - bounds.Min.Y) * (h / bounds.Size.Y));
        return (Math.Clamp(x, 0, w - 1), Math.Clamp(y, 0, h - 1));
    }

    /// <summary>The tap test: right for a hidden texel of the chosen colour's band, wrong for any other hidden or clear one.</summary>
    public void UpdateTexture(Collider hit, Vector2 point)
    {
        var (x, y) = TexelAt(hit, point);
        tappedPixelColor = m_Colors[x + y * w];
        if (tappedPixelColor.a == 255)
            return;
        bool right =
            tappedPixelColor.g == selectedColor.g
            && tappedPixelColor.b == selectedColor.b
            && tappedPixelColor.r > selectedColor.r - colorOffset;
        if (right)
            Pour(point);
        else
            NoNo(point);
        recentlyTappedColor = tappedPixelColor;
    }

    private void NoNo(Vector2 point)
    {
        if (Game is not { } game)
            return;
        if (tappedPixelColor == recentlyTappedColor)
            game.SetTutorial(tappedPixelColor, colorOffset, point);
        game.canTapOnColorButton = false;
        canTapOnImage = false;
        game.PlayClip(SceneManagerColorFill.MonkeyWalkClip);
        var monkey = game.nonoMonkey!;
        float home = monkey.Position.X;
        monkey
            .MoveX(home - MonkeyWalk, MonkeyWalkTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                monkey.Child(0).Get<Animator>()?.Play(NoState);
                game.PlayClip(SceneManagerColorFill.MonkeyNoClip);
                monkey
                    .MoveX(home, MonkeyWalkTime)
                    .SetEase(Ease.Linear)
                    .SetDelay(MonkeyStay)
                    .OnStart(() => game.PlayClip(SceneManagerColorFill.MonkeyWalkClip))
                    .OnComplete(() =>
                    {
                        game.canTapOnColorButton = true;
                        canTapOnImage = true;
                    });
            });
    }

    private void Pour(Vector2 point)
    {
        if (Game is not { } game || selectedColorObject?.Parent is not { } holder)
            return;
        Log.Info("do color");
        canTapOnImage = false;
        game.canTapOnColorButton = false;
        var home = holder.Position2D;
        game.PlayClip(SceneManagerColorFill.FlyClip, overlap: true);
        game.colorTick?.Hide();
        SetPotPressable(false);
        holder
            .MoveTo(new(point, 0), PotFlyTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => StartRoutine(ColorFillAnimation(home)));
    }

    private void SetPotPressable(bool on)
    {
        if (selectedColorObject?.Get<Pressable>() is { } pot)
            pot.interactable = on;
    }

    /// <summary>The pour: the pot tips, the region comes back, and the pot flies home.</summary>
    public IEnumerator<Wait> ColorFillAnimation(Vector2 defaultPos)
    {
        var game = Game;
        var pot = selectedColorObject!;
        pot.Get<Animator>()?.Play(PourState);
        yield return PourWait;
        game?.PlayClip(SceneManagerColorFill.PourClip);
        FillColor();
        yield return PourWait;
        game?.PlayClip(SceneManagerColorFill.FlyClip, overlap: true);
        pot.Parent!.MoveTo(new(defaultPos, 0), PotFlyTime)
            .SetEase(Ease.Linear)
            .OnComplete(() =>
            {
                SetPotPressable(true);
                if (game is null)
                    return;
                game.colorTick?.Show();
                if (colorFillCounter == numberOfColorblockToFill)
                    game.StartRoutine(game.OnAllFillComplete());
                else
                {
                    game.canTapOnColorButton = true;
                    canTapOnImage = true;
                }
            });
    }

    /// <summary>Every texel of the tapped colour shows again.</summary>
    public void FillColor()
    {
        Log.Info("fill color");
        colorFillCounter++;
        for (int i = 0; i < m_Colors.Length; i++)
            if (m_Colors[i] == tappedPixelColor)
                m_Colors[i] = m_Colors[i] with { a = 255 };
        WriteTexels();
    }

    private void WriteTexels()
    {
        m_Colors.AsSpan().CopyTo(m_Texture!.Pixels);
        m_Texture.MarkDirty();
        m_Texture.Apply();
    }
}
