namespace Wobbletown.Games.Vehicles.CarMatch;

/// <summary>
/// What both cars of the car match share: the body, which a colour or a tiled pattern repaints
/// whole within its outline, the wheels, the roof prop and the sticker parent. The body's
/// texels live in one texture for the car's life: the painter's, where the car has one.
/// </summary>
public abstract class CarMatchCar : Behaviour
{
    public int carId;

    /// <summary>The target look as text.</summary>
    public string carData = "";

    public SpriteRenderer? coloringAreaSprite;
    public SpriteRenderer[] carWheels = [];
    public SpriteRenderer[] wheelHubs = [];
    public Node? carPropsHolder;
    public Node? StickerParent;
    public Node? currentProps;

    private Texture2D? bodyTexels;

    /// <summary>The body's texels, bottom row first: the painter's working texture, or one made from the body's picture.</summary>
    public Texture2D? BodyTexture
    {
        get
        {
            if (coloringAreaSprite?.Node.Get<PaintManagerCarMatch>() is { m_Texture: { } painted })
                return painted;
            if (bodyTexels is null && coloringAreaSprite?.sprite is { } sprite)
            {
                bodyTexels = Texture2D.FromSprite(sprite, PaintManager.TexelsPerUnit);
                coloringAreaSprite.sprite = new Sprite(
                    coloringAreaSprite.Node.Name,
                    bodyTexels,
                    new Vector2(0.5f, 0.5f),
                    PaintManager.TexelsPerUnit
                );
            }
            return bodyTexels;
        }
    }

    /// <summary>Every body texel takes the colour, keeping its alpha.</summary>
    public void PaintColor(Color colour)
    {
        if (BodyTexture is not { } texture)
            return;
        var c = CarMatchColours.ToBytes(colour);
        foreach (ref var texel in texture.Pixels)
            texel = new Color32(c.r, c.g, c.b, texel.a);
        texture.MarkDirty();
        texture.Apply();
    }

    /// <summary>The pattern tiled from the body's lower left corner, cut to the body's outline.</summary>
    public void PaintPatt(Texture2D patternTexture)
    {
        if (BodyTexture is not { } texture)
            return;
        var tiled = CarMatchColours.Tile(patternTexture, texture.width, texture.height);
        var texels = texture.Pixels;
        for (int i = 0; i < texels.Length; i++)
            texels[i] = tiled[i] with { a = texels[i].a };
        texture.MarkDirty();
        texture.Apply();
    }

    /// <summary>The prop template copied onto the roof in place of the one there.</summary>
    public Node? SetProps(Node template)
    {
        if (currentProps is not null)
            Destroy(currentProps);
        currentProps = carPropsHolder is null ? null : Instantiate(template, carPropsHolder);
        currentProps?.Show();
        return currentProps;
    }

    public void SetWheel(Sprite wheelSprite)
    {
        foreach (var wheel in carWheels)
            wheel.sprite = wheelSprite;
        if (Wobbletown.Kit.Cars.CarKit.HubOf(wheelSprite) is { } hub)
            foreach (var over in wheelHubs)
                over.sprite = hub;
    }

    /// <summary>A copy of the sticker template under the sticker parent, at the body's place, showing a sticker of the list.</summary>
    protected Node? MakeSticker(StickerInfo entry, Vector3 local)
    {
        if (
            StickerControllerCarMatch.instance is not { stickerPrefab: { } template } station
            || StickerParent is null
            || (uint)entry.spriteId >= (uint)station.allStickerSprites.Count
        )
            return null;
        var sticker = Instantiate(template, StickerParent);
        sticker.LocalPosition = local;
        sticker.Show();
        if (sticker.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.sprite = station.allStickerSprites[entry.spriteId];
            renderer.sortingOrder = entry.sortingOrder;
        }
        return sticker;
    }
}

/// <summary>
/// The target car: a car list's preview, which shows the whole look at once, or the hint
/// board's copy, on which the game reveals the look one part at a time.
/// </summary>
public sealed class BoardCar : CarMatchCar
{
    /// <summary>Shows the whole target as soon as the car starts: the car list's previews.</summary>
    public bool ShowData;

    public SpriteMask? bodyMask;
    public GameData_CarMatch? gameData_CarMatch;
    public int texColor = -1,
        texPattern = -1,
        texGlitter = -1,
        propsId = -1,
        wheelId = -1;
    public List<StickerInfo> stickerInfo = [];

    protected override void OnStart()
    {
        if (string.IsNullOrEmpty(carData))
            return;
        if (bodyMask is not null)
        {
            bodyMask.frontSortingLayerName = "UI";
            bodyMask.backSortingLayerName = "UI";
        }
        LoadCarData();
    }

    public void LoadCarData()
    {
        gameData_CarMatch = GameData_CarMatch.Parse(carData);
        if (gameData_CarMatch is not { } look)
            return;
        texColor = look.texColor;
        texPattern = look.texPattern;
        texGlitter = look.texGlitter;
        stickerInfo = look.stickerDatas;
        propsId = look.propsId;
        wheelId = look.wheelId;
        if (!ShowData)
            return;
        LoadCarColor(look);
        LoadProp(look);
        LoadWheels(look);
        LoadStickers(look);
    }

    public void LoadCarColor(GameData_CarMatch look)
    {
        texColor = look.texColor;
        texPattern = look.texPattern;
        texGlitter = look.texGlitter;
        var station = ColoringControllerCarMatch.instance;
        if (station is null)
            return;
        if (texColor != -1)
            PaintColor(station.allColors[texColor]);
        if (texPattern != -1)
            PaintPatt(station.PatternTexture(station.allPatterns, texPattern));
        if (texGlitter != -1)
            PaintPatt(station.PatternTexture(station.allGliters, texGlitter));
    }

    public void LoadProp(GameData_CarMatch look)
    {
        propsId = look.propsId;
        if (currentProps is not null)
            Destroy(currentProps);
        currentProps = null;
        if (propsId <= 0 || PropsControllerCarMatch.instance is not { } props)
            return;
        var prop = SetProps(props.allPropsPrefabs[propsId]);
        foreach (var sprite in prop?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? [])
            sprite.sortingLayerName = ShowData ? sprite.sortingLayerName : "UI";
    }

    public void LoadWheels(GameData_CarMatch look)
    {
        wheelId = look.wheelId;
        if (
            WheelControllerCarMatch.instance is { } wheels
            && (uint)wheelId < (uint)wheels.allWheelSprites.Count
        )
            SetWheel(wheels.allWheelSprites[wheelId]);
    }

    public void LoadStickers(GameData_CarMatch look)
    {
        foreach (var entry in look.stickerDatas)
        {
            var at = new Vector3(entry.position.x, entry.position.y, entry.position.z);
            if (MakeSticker(entry, at) is not { } sticker)
                continue;
            if (!ShowData && sticker.Get<SpriteRenderer>() is { } renderer)
                renderer.sortingLayerName = "UI";
            if (sticker.Get<MoveStickerCarMatch>() is { } drag)
                Destroy(drag);
            if (sticker.Get<BoxCollider>() is { } collider)
                collider.enabled = false;
        }
    }
}

/// <summary>Lifts the hint board's copy onto the interface layer: its sprites and its masks' ranges.</summary>
public sealed class LayerSetUpCarMatch : Behaviour
{
    protected override void OnStart()
    {
        foreach (var sprite in Node.GetAllInChildren<SpriteRenderer>(includeInactive: true))
            sprite.sortingLayerName = "UI";
        foreach (var mask in Node.GetAllInChildren<SpriteMask>(includeInactive: true))
        {
            mask.frontSortingLayerName = "UI";
            mask.backSortingLayerName = "UI";
        }
    }
}

/// <summary>
/// The child's car: it reads its target before its first frame (the reference texels of a
/// pattern or glitter target, and the hidden stickers that the child's stickers snap onto),
/// then starts the game's first step.
/// </summary>
public sealed class CarBodyManagerCarMatching : CarMatchCar
{
    public PaintManagerCarMatch? coloringArea;
    public BoxCollider? CarBodyBoxCol;
    public float wheelRotateSpeed = 5f;
    public bool rotateWheel;
    public GameData_CarMatch? gameData_CarMatch;

    /// <summary>The target pattern tiled to the body's size: the reference of the pattern comparison.</summary>
    public Color32[] bodyTexture = [];
    public Texture2D? selPattern;
    public int selectedPropsId,
        selectedWheelId;

    protected override void OnStart() => LoadCarData();

    public void LoadCarData()
    {
        var game = CarMatchSceneManager.instance;
        gameData_CarMatch = GameData_CarMatch.Parse(carData);
        if (gameData_CarMatch is { } look)
        {
            if (game is not null)
                game.isPatternSel = look.texColor == -1;
            var station = ColoringControllerCarMatch.instance;
            if (station is not null && look.texPattern != -1)
                selPattern = station.PatternTexture(station.allPatterns, look.texPattern);
            else if (station is not null && look.texGlitter != -1)
                selPattern = station.PatternTexture(station.allGliters, look.texGlitter);
            if (selPattern is not null)
                bodyTexture = GetSavedTexture(selPattern);
            foreach (var entry in look.stickerDatas)
            {
                var sticker = MakeSticker(entry, new Vector3(entry.position.x, entry.position.y, 0f));
                if (sticker is null)
                    continue;
                if (sticker.Get<SpriteRenderer>() is { } renderer)
                    renderer.enabled = false;
                if (sticker.Get<MoveStickerCarMatch>() is { } drag)
                    Destroy(drag);
            }
        }
        game?.LoadLevel();
    }

    /// <summary>The pattern tiled over the body's size from its lower left corner, all four channels.</summary>
    public Color32[] GetSavedTexture(Texture2D pattern) =>
        BodyTexture is { } body ? CarMatchColours.Tile(pattern, body.width, body.height) : [];

    protected override void OnUpdate()
    {
        if (!rotateWheel)
            return;
        float turn = -10f * wheelRotateSpeed * Time.deltaTime;
        foreach (var wheel in carWheels)
            if (wheel.Node.Parent is { } hub)
                hub.LocalRotation += turn;
    }

    public void RotateWheel() => rotateWheel = true;

    public void StopRotateWheel() => rotateWheel = false;

    /// <summary>The child's choices as a look, with the stickers the child placed, into the player's copy of this car.</summary>
    public void SaveCarData()
    {
        if (CarMatchSceneManager.instance is not { } game)
            return;
        var record = new GameData_CarMatch
        {
            texColor = game.selCol,
            texPattern = game.selTex,
            texGlitter = game.selGlit,
            propsId = game.selProp,
            wheelId = game.selWheel,
        };
        foreach (var child in StickerParent?.Children ?? (IEnumerable<Node>)[])
        {
            var entry = new StickerInfo();
            if (child.Get<MoveStickerCarMatch>() is { } sticker)
            {
                entry.spriteId = sticker.id;
                entry.sortingOrder = child.Get<SpriteRenderer>()?.sortingOrder ?? 0;
                entry.position = new StickerPosition
                {
                    x = child.LocalPosition.X,
                    y = child.LocalPosition.Y,
                    z = child.LocalPosition.Z,
                };
            }
            record.stickerDatas.Add(entry);
        }
        GameDataLoader_CarMatch.WriteFile(Folder, record, carId);
    }

    /// <summary>Reads the player's copy of this car back and puts it on; without one nothing changes.</summary>
    public void LoadnSetCarData()
    {
        GameData_CarMatch? read = null;
        GameDataLoader_CarMatch.ReadFile(Folder, carId, ref read);
        if (read is null)
            return;
        gameData_CarMatch = read;
        foreach (var entry in read.stickerDatas)
            MakeSticker(entry, new Vector3(entry.position.x, entry.position.y, entry.position.z));
        var station = ColoringControllerCarMatch.instance;
        if (station is not null)
        {
            if ((uint)read.texColor < (uint)station.allColors.Count)
                PaintColor(station.allColors[read.texColor]);
            if ((uint)read.texPattern < (uint)station.allPatterns.Count)
                PaintPatt(station.PatternTexture(station.allPatterns, read.texPattern));
            if ((uint)read.texGlitter < (uint)station.allGliters.Count)
                PaintPatt(station.PatternTexture(station.allGliters, read.texGlitter));
        }
        selectedPropsId = read.propsId;
        if (currentProps is not null)
            Destroy(currentProps);
        currentProps = null;
        // A choice of −1 (the list was reopened before saving) or of the empty prop puts none on.
        if (
            PropsControllerCarMatch.instance is { } props
            && read.propsId > 0
            && read.propsId < props.allPropsPrefabs.Count
        )
            SetProps(props.allPropsPrefabs[read.propsId]);
        if (
            WheelControllerCarMatch.instance is { } wheels
            && (uint)read.wheelId < (uint)wheels.allWheelSprites.Count
        )
            SetWheel(wheels.allWheelSprites[read.wheelId]);
        selectedWheelId = read.wheelId;
    }

    private static string Folder =>
        AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarMatch.DefaultFolder;
}

/// <summary>The car match's colour rules: colours as bytes, and patterns tiled over a body.</summary>
public static class CarMatchColours
{
    /// <summary>A colour as bytes: each channel clamped to 0..1, times 255, rounded half to even.</summary>
    public static Color32 ToBytes(Color c) => new(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

    private static byte Byte(float v) =>
        (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f, MidpointRounding.ToEven);

    /// <summary>A pattern repeated from the lower left corner over a width and height, all four channels.</summary>
    public static Color32[] Tile(Texture2D pattern, int width, int height)
    {
        var source = pattern.Pixels;
        int pw = pattern.width,
            ph = pattern.height;
        var tiled = new Color32[width * height];
        for (int y = 0; y < height; y++)
        for (int x = 0; x < width; x++)
            tiled[y * width + x] = source[(y % ph) * pw + (x % pw)];
        return tiled;
    }

    /// <summary>The share, in percent, of the visible texels (alpha not 0) equal in all four bytes to the reference.</summary>
    public static float Share(
        ReadOnlySpan<Color32> texels,
        Func<int, Color32> reference,
        out int visible,
        out int matching
    )
    {
        visible = 0;
        matching = 0;
        for (int i = 0; i < texels.Length; i++)
        {
            var t = texels[i];
            if (t.a == 0)
                continue;
            visible++;
            if (t == reference(i))
                matching++;
        }
        return (float)matching / visible * 100f;
    }
}
