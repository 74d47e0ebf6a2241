namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>
/// What dresses a car in the scene that shows it: the sticker template and pictures, the roof
/// props by a look's number, and the wheel pictures. The workshop takes them from its stations;
/// the car dash holds its own.
/// </summary>
public interface ICarDressing
{
    Node? stickerPrefab { get; }
    IReadOnlyList<Sprite> allStickerSprites { get; }
    IReadOnlyList<Sprite> allWheelSprites { get; }

    /// <summary>The highest prop number a look may hold.</summary>
    int PropCount { get; }

    /// <summary>The prop template of a look's prop number from 1 to <see cref="PropCount"/>.</summary>
    Node? PropTemplate(int propsId);
}

/// <summary>
/// A car that wears a saved look: its id, its colour layer's painter, its wheels, its sticker
/// parent and its roof-prop holder. It reads the look before its first frame, turns its wheels
/// while it drives, and moves all of itself to another drawing layer when it is picked. A look
/// that does not fit the car (colours of another size, a sticker, prop or wheel it does not
/// have) is skipped whole, and the car keeps the look it has.
/// </summary>
public abstract class CarLookBody : Behaviour
{
    public int carId;

    /// <summary>The saved looks' folder.</summary>
    public string pathNormal = "";

    /// <summary>The look last read or built.</summary>
    public GameData_CarDecoration? gameData_CarDecoration;

    public PaintManagerCarDecoration? coloringArea;
    public SpriteRenderer[] carWheels = [];

    /// <summary>The hubs over the wheels' faces, which follow the wheel given.</summary>
    public SpriteRenderer[] wheelHubs = [];
    public Node? carPropsHolder;
    public Node? currentProps;
    public Node? StickerParent;
    public Particles? smokeParticle;

    /// <summary>Wheel turning speed; the wheels turn 10 times this many degrees a second, clockwise.</summary>
    public float wheelRotateSpeed = 5f;
    public bool rotateWheel;

    /// <summary>Where the car's stickers, props and wheels come from: the scene's.</summary>
    protected virtual ICarDressing? Dressing => CarStations.Dressing;

    /// <summary>Orders a prop read from a look is lifted by, so that the body's mask leaves it whole.</summary>
    public const int PropLift = 12000;

    /// <summary>The step in depth each sticker order takes, nearer the camera.</summary>
    public const float StickerDepth = -0.001f;

    protected override void OnCreate() =>
        pathNormal = AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.SavedFolder;

    protected override void OnUpdate()
    {
        if (!rotateWheel)
            return;
        float turn = -10f * wheelRotateSpeed * Time.deltaTime;
        foreach (var wheel in carWheels)
            if (wheel != null && wheel.Node.Parent is { } hub)
                hub.LocalRotation += turn;
    }

    public void RotateWheel() => rotateWheel = true;

    public void StopRotateWheel() => rotateWheel = false;

    /// <summary>Writes the car's look as its default, the first time only: the workshop's; a car that keeps no defaults does nothing.</summary>
    public virtual void SaveDefaultCarData() { }

    /// <summary>Gives every wheel that picture, and its hubs the kit's hub of that wheel.</summary>
    public void SetWheel(Sprite sprite)
    {
        foreach (var wheel in carWheels)
            wheel.sprite = sprite;
        if (wheelHubs.Length > 0 && Wobbletown.Kit.Cars.CarKit.HubOf(sprite) is { } hub)
            foreach (var over in wheelHubs)
                over.sprite = hub;
    }

    /// <summary>A copy of the prop template on the roof.</summary>
    public Node? SetProps(Node template) =>
        carPropsHolder is null ? null : Instantiate(template, carPropsHolder);

    /// <summary>Reads the car's look from a folder and shows it; without one, or with one that does not fit, the car stays as it is.</summary>
    public void LoadCarData(string path)
    {
        gameData_CarDecoration = null;
        GameDataLoader_CarDecoration.readFile(path, carId, ref gameData_CarDecoration);
        if (gameData_CarDecoration?.carDatas is { } look)
        {
            if (Fits(look, out var why))
                Apply(look);
            else
            {
                Log.Warning($"The look of car {carId} was skipped: {why}");
                gameData_CarDecoration = null;
            }
        }
        LookLoaded();
    }

    /// <summary>Whether a look is one this car can wear: its colour layer's size, and stickers, a prop and wheels the scene has.</summary>
    public bool Fits(CarData look, out string why)
    {
        var dressing = Dressing;
        int texels = coloringArea?.TexelCount ?? 0;
        why =
            look.textuteColor.Length != texels ? $"{look.textuteColor.Length} colours for a layer of {texels}"
            : dressing is null ? "the scene has nothing to dress a car with"
            : look.stickerDatas.Any(s => (uint)s.spriteId >= (uint)dressing.allStickerSprites.Count)
                ? "a sticker it does not have"
            : look.propsId < 0 || look.propsId > dressing.PropCount ? $"prop {look.propsId}"
            : (uint)look.wheelId >= (uint)dressing.allWheelSprites.Count ? $"wheel {look.wheelId}"
            : "";
        return why.Length == 0;
    }

    private void Apply(CarData look)
    {
        var dressing = Dressing!;
        coloringArea!.SetSavedTexture(look.textuteColor);
        if (dressing.stickerPrefab is { } template && StickerParent is { } parent)
            foreach (var entry in look.stickerDatas)
            {
                var sticker = Instantiate(template, parent);
                // Its depth is set locally, so the saved place comes back exactly, not through the world's transform.
                sticker.LocalPosition = new Vector3(
                    entry.position.X,
                    entry.position.Y,
                    entry.sortingOrder * StickerDepth - parent.Position.Z
                );
                sticker.LocalRotation = 0f;
                var renderer = sticker.Get<SpriteRenderer>();
                if (renderer is not null)
                {
                    renderer.sprite = dressing.allStickerSprites[entry.spriteId];
                    renderer.sortingOrder = entry.sortingOrder;
                    renderer.sortingLayerName = "Default";
                }
                StickerMade(sticker, entry);
            }
        StickersMade();

        if (currentProps is not null)
            Destroy(currentProps);
        currentProps = null;
        if (look.propsId != 0 && dressing.PropTemplate(look.propsId) is { } prop)
        {
            currentProps = SetProps(prop);
            foreach (
                var sprite in currentProps?.GetAllInChildren<SpriteRenderer>(includeInactive: true) ?? []
            )
            {
                sprite.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                sprite.sortingLayerName = "Default";
                sprite.sortingOrder += PropLift;
            }
        }
        PropsRead(look.propsId);
        SetWheel(dressing.allWheelSprites[look.wheelId]);
        WheelRead(look.wheelId);
    }

    /// <summary>A sticker re-made from a look: the workshop gives it its id and keeps its order counter ahead of it.</summary>
    protected virtual void StickerMade(Node sticker, StickerData entry) { }

    /// <summary>Every sticker of a look is made: the workshop switches their colliders off until the sticker station.</summary>
    protected virtual void StickersMade() { }

    protected virtual void PropsRead(int propsId) { }

    protected virtual void WheelRead(int wheelId) { }

    /// <summary>After the look is read or not: the car dash moves its car from the workshop to the picked layer here.</summary>
    protected virtual void LookLoaded() { }

    /// <summary>Moves the whole car to a drawing layer: every sprite, every mask's range, the stickers, and the prop, no longer clipped or lifted.</summary>
    public void SetAllBodyPartsLayer(string layer, bool includeInactive = false)
    {
        foreach (var sprite in Node.GetAllInChildren<SpriteRenderer>(includeInactive))
            sprite.sortingLayerName = layer;
        foreach (var mask in Node.GetAllInChildren<SpriteMask>(includeInactive))
        {
            mask.frontSortingLayerName = layer;
            mask.backSortingLayerName = layer;
        }
        if (StickerParent is not null)
            foreach (var sticker in StickerParent.Children)
                if (sticker.Get<SpriteRenderer>() is { } renderer)
                    renderer.sortingLayerName = layer;
        if (currentProps is not null)
            foreach (var sprite in currentProps.GetAllInChildren<SpriteRenderer>(includeInactive))
            {
                sprite.maskInteraction = SpriteMaskInteraction.None;
                sprite.sortingLayerName = layer;
                sprite.sortingOrder -= PropLift;
            }
    }
}
