namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// The paint station: the colours, patterns and glitters, each button with its tick. It sets
/// the painter's mode and pen, and tiles the chosen pattern or glitter over the body the same
/// way the target's reference is tiled, so a stroke with the target's pattern writes exactly
/// the reference texels.
/// </summary>
public sealed class ColoringControllerCarMatch : Behaviour
{
    public static ColoringControllerCarMatch? instance;

    public List<Color> allColors = [];
    public List<Sprite> allPatterns = [],
        allGliters = [];
    public List<Node> colorBtn = [],
        patternBtn = [],
        gliterBtn = [];
    public Node? colorParticle;
    public Node? coloringArea;

    /// <summary>The chosen pattern or glitter tiled to the body's size, which the painter reads in its pattern mode.</summary>
    public Color32[]? colorsData;
    public Color32[]?[] allPatternColorsData = [],
        allGliterColorsData = [];
    public Texture2D? txtdata;
    public int penId;

    private readonly Dictionary<Sprite, Texture2D> textures = [];

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    protected override void OnStart()
    {
        allGliterColorsData = new Color32[]?[gliterBtn.Count];
        allPatternColorsData = new Color32[]?[patternBtn.Count];
        if (GameManager.instance is { } game)
            game.disableClickOnScreen = false;
    }

    private static bool Open => CarMatchSceneManager.instance is { canTapOnPlayableUI: true };

    /// <summary>The texels of a pattern or glitter of a list, made once.</summary>
    public Texture2D PatternTexture(List<Sprite> list, int index)
    {
        var sprite = list[index];
        if (!textures.TryGetValue(sprite, out var texture))
            textures[sprite] = texture = Texture2D.FromSprite(sprite, PaintManager.TexelsPerUnit);
        return texture;
    }

    public void SelectColorSection(int id)
    {
        if (!Open)
            return;
        penId = id;
        switch (id)
        {
            case 0:
                SelectColor(0);
                break;
            case 1:
                SelectGliter(0);
                break;
            case 2:
                SelectPattern(0);
                break;
        }
    }

    public void SelectColor(int id)
    {
        if (!Open)
            return;
        Constant.PENCOLOR = CarMatchColours.ToBytes(allColors[id]);
        Ticks(colorBtn, id);
        if (Painter is { } painter)
            painter.imageType = PaintManager.ImageType.colorImage;
    }

    public void SelectPattern(int id) => SelectFill(allPatterns, allPatternColorsData, patternBtn, id);

    public void SelectGliter(int id) => SelectFill(allGliters, allGliterColorsData, gliterBtn, id);

    /// <summary>Tiles a pattern or glitter over the body and puts the painter in its pattern mode.</summary>
    private void SelectFill(List<Sprite> fills, Color32[]?[] tiled, List<Node> buttons, int id)
    {
        if (!Open)
            return;
        SoundManager.instance?.PlayButtonSound();
        txtdata = PatternTexture(fills, id);
        tiled[id] = CreateDataV2(txtdata);
        if (Painter is { } painter)
            painter.imageType = PaintManager.ImageType.stickerImage;
        Ticks(buttons, id);
    }

    /// <summary>The pattern tiled over the painter's body texture, bottom row first.</summary>
    public Color32[] CreateDataV2(Texture2D pattern)
    {
        var body = Painter?.m_Texture;
        colorsData = body is null ? [] : CarMatchColours.Tile(pattern, body.width, body.height);
        return colorsData;
    }

    private PaintManagerCarMatch? Painter => coloringArea?.Get<PaintManagerCarMatch>();

    /// <summary>Only the tick of the chosen button shows; a button's tick is its last child.</summary>
    private static void Ticks(List<Node> buttons, int chosen)
    {
        for (int i = 0; i < buttons.Count; i++)
            if (buttons[i].Children.Count > 0)
                buttons[i].Children[^1].SetActive(i == chosen);
    }
}

/// <summary>The roof props by number, entry 0 the empty one.</summary>
public sealed class PropsControllerCarMatch : Behaviour
{
    public static PropsControllerCarMatch? instance;
    public List<Node> allPropsPrefabs = [];

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>The wheels by number, in their buttons' order.</summary>
public sealed class WheelControllerCarMatch : Behaviour
{
    public static WheelControllerCarMatch? instance;
    public List<Sprite> allWheelSprites = [];

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);
}

/// <summary>
/// The sticker station: a tap on a sticker button puts that sticker beside the car's middle to
/// be dragged onto its place; the first one of the scene brings the hint hand.
/// </summary>
public sealed class StickerControllerCarMatch : Behaviour
{
    public static StickerControllerCarMatch? instance;

    /// <summary>How far left of the body's middle a new sticker appears, and how far the hint hand slides from it.</summary>
    public const float NewStickerLeft = 0.8f,
        HintSlide = 1.7f,
        HintTime = 0.7f;

    /// <summary>
    /// The most stickers that lie loose on the car at once; a new one beyond them sends the
    /// oldest loose one falling off, so that a child tapping the rack without end cannot bury
    /// the car faster than stickers can be placed or thrown away.
    /// </summary>
    public const int MostLoose = 3;

    public Node? stickerPrefab;
    public List<Sprite> allStickerSprites = [];

    /// <summary>The next drawing order a sticker takes; it only grows, so the last one touched lies on top.</summary>
    public int stickerLayer = 160;
    public bool isStickerDraggedOnce;

    public event Action<bool>? StickerColliderSet;

    protected override void OnCreate() => Only.Claim(ref instance, this, persistent: false);

    protected override void OnDestroy() => Only.Release(ref instance, this);

    public void SetStickerCollider(bool state) => StickerColliderSet?.Invoke(state);

    public void SelectSticker(int id)
    {
        var game = CarMatchSceneManager.instance;
        if (
            game?.selCarBodyManager is not { StickerParent: { } parent, coloringAreaSprite: { } body }
            || stickerPrefab is null
        )
            return;
        var loose = parent
            .Children.Select(c => c.Get<MoveStickerCarMatch>())
            .OfType<MoveStickerCarMatch>()
            .Where(s => s.IsLoose)
            .ToList();
        if (loose.Count >= MostLoose)
            loose[0].FallAway();
        var sticker = Instantiate(stickerPrefab, parent);
        sticker.Show();
        sticker.Position = new Vector3(body.Node.Position.X - NewStickerLeft, body.Node.Position.Y, -1f);
        if (sticker.Get<SpriteRenderer>() is { } renderer)
            renderer.sprite = allStickerSprites[id];
        if (sticker.Get<MoveStickerCarMatch>() is { } move)
            move.id = id;
        if (game.showStickerHint && game.hintHand is { } hand)
        {
            game.showStickerHint = false;
            hand.Position = sticker.Position with { Z = hand.Position.Z };
            hand.Show();
            hand.MoveX(sticker.Position.X + HintSlide, HintTime).SetLoops(-1);
        }
    }
}

/// <summary>
/// A sticker the child drags: free on the car it is clipped to the body; let go over its place
/// on the target (a hidden sticker of the same picture) it snaps there and is used up; let go
/// off the car it falls away and is gone.
/// </summary>
public sealed class MoveStickerCarMatch : Behaviour
{
    /// <summary>The box that looks for the car and a place under the finger at a release.</summary>
    public static readonly Vector2 DropBox = new(0.7f, 0.7f);

    public const float SnapTime = 0.3f,
        FallTime = 1.2f,
        FallPower = 15f,
        HeldLift = 500;
    public static readonly Vector3 FallBy = new(2f, -15f, 0f);

    public int id;
    public bool isDropped;
    public SpriteRenderer? thisSpriteRenderer;
    public BoxCollider? thisCollider;
    private Vector3 grip;
    private bool held;

    /// <summary>Snapped onto its place: used up for the rest of the car's life, never grabbed again.</summary>
    private bool matched;

    /// <summary>On the car, neither used up on its place nor in the child's fingers.</summary>
    public bool IsLoose => !held && thisCollider is { enabled: true } && Node.Parent is not null;

    protected override void OnCreate()
    {
        thisSpriteRenderer = Node.Get<SpriteRenderer>();
        SetSticker(SpriteMaskInteraction.VisibleInsideMask);
        thisCollider = Node.Get<BoxCollider>() ?? Node.Add(new BoxCollider(StickerSize, StickerSize));
    }

    /// <summary>The sticker's collider, as large as its picture.</summary>
    public const float StickerSize = 1.3f;

    protected override void OnEnable()
    {
        if (StickerControllerCarMatch.instance is { } station)
            station.StickerColliderSet += EnableDisableColider;
    }

    protected override void OnDisable()
    {
        if (StickerControllerCarMatch.instance is { } station)
            station.StickerColliderSet -= EnableDisableColider;
    }

    public void EnableDisableColider(bool state)
    {
        if (thisCollider is not null)
            thisCollider.enabled = state && !matched;
    }

    public void SetSticker(SpriteMaskInteraction interaction)
    {
        if (thisSpriteRenderer is null)
            return;
        if (StickerControllerCarMatch.instance is { } station)
            thisSpriteRenderer.sortingOrder = station.stickerLayer++;
        Node.Position = Node.Position with { Z = -1f };
        thisSpriteRenderer.maskInteraction = interaction;
    }

    protected override void OnPointerDown()
    {
        var game = CarMatchSceneManager.instance;
        if (game?.hintHand is { ActiveSelf: true } hand)
        {
            Tweens.Kill(hand);
            hand.Hide();
        }
        isDropped = false;
        held = true;
        SetSticker(SpriteMaskInteraction.None);
        if (thisSpriteRenderer is not null)
            thisSpriteRenderer.sortingOrder += (int)HeldLift;
        if (StickerControllerCarMatch.instance is { } station)
            station.isStickerDraggedOnce = true;
        grip = Node.Position - new Vector3(Pointer(), Node.Position.Z);
        grip.Z = 0;
    }

    protected override void OnPointerDrag()
    {
        var at = Pointer();
        Node.Position = new Vector3(at.X + grip.X, at.Y + grip.Y, Node.Position.Z);
    }

    protected override void OnPointerUp()
    {
        held = false;
        if (thisSpriteRenderer is not null)
            thisSpriteRenderer.sortingOrder -= (int)HeldLift;
        var hits = Physics.OverlapBoxAll(Pointer(), DropBox);
        if (hits.Any(h => h is PolygonCollider && h.enabled))
        {
            if (thisSpriteRenderer is not null)
                thisSpriteRenderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            isDropped = true;
            SnapOntoPlace(hits);
            return;
        }
        FallAway();
    }

    private void SnapOntoPlace(Collider[] hits)
    {
        string? name = thisSpriteRenderer?.sprite?.name;
        foreach (var hit in hits)
        {
            if (
                hit is not BoxCollider { enabled: true } place
                || place.Node.Get<MoveStickerCarMatch>() is not null
                || place.Node.Get<SpriteRenderer>()?.sprite?.name != name
            )
                continue;
            place.enabled = false;
            matched = true;
            if (thisCollider is not null)
                thisCollider.enabled = false;
            var target = place.Node.LocalPosition with { Z = Node.LocalPosition.Z };
            Node.MoveLocalTo(target, SnapTime)
                .OnComplete(() =>
                {
                    var game = CarMatchSceneManager.instance;
                    game?.CheckDrawStats();
                    if (game?.wooshSound is { } clip)
                        SoundManager.instance?.PlaySfxSound(clip, false, true, 0f);
                });
            return;
        }
    }

    /// <summary>Off the car: it leaves the holder at once, jumps away and is gone.</summary>
    public void FallAway()
    {
        if (thisCollider is not null)
            thisCollider.enabled = false;
        Node.SetParent(null);
        Node.JumpTo(Node.Position + FallBy, FallPower, 1, FallTime)
            .SetEase(Ease.Linear)
            .OnComplete(() => Destroy(Node));
    }

    private static Vector2 Pointer()
    {
        var at = Input.mousePosition;
        return Camera.main?.ScreenToWorld(new Vector2(at.X, at.Y)) ?? Vector2.Zero;
    }
}
