using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// A car of the workshop. Every car of every garage shows its saved look; the one the child picks
/// carries the decoration from station to station, writes its first look as its default the first
/// time its colour layer is set up, and writes its saved look when it goes (the workshop left for
/// the car dash, or the app closed). It turns its wheels while it drives, fades its dirt for the
/// wash, and switches the colliders the stations need.
/// </summary>
public sealed class CarBodyManager : CarLookBody
{
    /// <summary>The default looks' folder.</summary>
    public string pathDefault = "";

    /// <summary>The dirt layer's painter, an eraser.</summary>
    public PaintManagerCarDecoration? dustArea;

    /// <summary>The body's outline, which keeps a released sticker on the car and takes the sponge's bubbles.</summary>
    public PolygonCollider? StickerParentCollider;

    /// <summary>The colour layer's paint collider, on at the colour station only.</summary>
    public BoxCollider? CarBodyBoxCol;

    /// <summary>The dirt layer's collider, on while the duster is held.</summary>
    public BoxCollider? dustAreaBoxCol;

    public Collider[] wheelColliders = [];
    public Particles? waterDrop;
    public SpriteRenderer[] allMuds = [];
    public SpriteRenderer? dustAreaSpriteRenderer;
    public Node? soapBubbleParent;

    /// <summary>The roof prop in the look file's numbering: 0 none, k the prop list's entry k − 1.</summary>
    public int selectedPropsId;
    public int selectedWheelId;

    protected override void OnCreate()
    {
        base.OnCreate();
        pathDefault = AppFolders.Data.TrimEnd('/', '\\') + GameDataLoader_CarDecoration.DefaultFolder;
    }

    protected override void OnStart()
    {
        LoadCarData(pathNormal);
        dustAreaSpriteRenderer = dustArea?.Node.Get<SpriteRenderer>();
    }

    /// <summary>Whether the colour layer holds this visit's colours: set up at a station, or filled from a saved look.</summary>
    private bool ColourLayerReady => coloringArea?.SetUp == true;

    protected override void OnDisable()
    {
        // Only the picked car writes, and only once its colour layer holds its colours: a car left
        // before its first station has none yet, and would write an empty layer over its look.
        if (CarStations.Workshop?.finalSelectedCar == this && ColourLayerReady)
            SaveCarData(pathNormal);
    }

    /// <summary>Builds the car's look and writes it to the folder, off the step.</summary>
    public void SaveCarData(string path)
    {
        var look = new CarData
        {
            textuteColor = coloringArea?.m_Texture?.GetPixels32() ?? [],
            propsId = selectedPropsId,
            wheelId = selectedWheelId,
        };
        if (StickerParent is not null)
            foreach (var child in StickerParent.Children)
                look.stickerDatas.Add(
                    new StickerData
                    {
                        position = child.LocalPosition,
                        sortingOrder = child.Get<SpriteRenderer>()?.sortingOrder ?? 0,
                        spriteId = child.Get<ICarSticker>()?.id ?? 0,
                    }
                );
        gameData_CarDecoration = new GameData_CarDecoration { carDatas = look };
        GameDataLoader_CarDecoration.queueFile(path, gameData_CarDecoration, carId);
    }

    /// <summary>Writes the car's look as its default, unless a default was written before: one is never replaced.</summary>
    public override void SaveDefaultCarData()
    {
        if (!GameDataLoader_CarDecoration.HasFile(pathDefault, carId))
            SaveCarData(pathDefault);
    }

    /// <summary>The car as it was before its first decoration: its stickers go, and its default look comes back.</summary>
    public void ResetData()
    {
        if (StickerParent is not null)
            foreach (var child in StickerParent.Children.ToList())
                Destroy(child);
        LoadCarData(pathDefault);
    }

    /// <summary>Fades the dirt layer and the mud to an alpha over a time: 1 dirty, 0 clean.</summary>
    public void FadeCarDirt(float alpha, float seconds)
    {
        foreach (var sprite in allMuds.Prepend(dustAreaSpriteRenderer))
            if (sprite is not null)
            {
                if (seconds <= 0f)
                    sprite.color = sprite.color with { a = alpha };
                else
                    sprite.FadeTo(alpha, seconds);
            }
    }

    protected override void StickerMade(Node sticker, StickerData entry) =>
        CarStations.Stickers?.Remade(sticker, entry);

    protected override void StickersMade() => CarStations.Stickers?.SetStickerCollider(false);

    protected override void PropsRead(int propsId) => selectedPropsId = propsId;

    protected override void WheelRead(int wheelId) => selectedWheelId = wheelId;
}
