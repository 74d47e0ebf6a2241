namespace Wobbletown.Games.Vehicles.CarLooks;

/// <summary>A car's look file: the one car look it holds.</summary>
public sealed class GameData_CarDecoration
{
    public CarData carDatas = new();
}

/// <summary>
/// The look the child gave a car: its painted colour layer, its stickers, its roof prop and its
/// wheels. The colour layer is one texel a entry, bottom row first, each row left to right; its
/// alpha is the body's own shape, which painting never changes.
/// </summary>
public sealed class CarData
{
    public Color32[] textuteColor = [];
    public List<StickerData> stickerDatas = [];

    /// <summary>0 for no roof prop; k for the k-th prop of the workshop's list.</summary>
    public int propsId;

    /// <summary>The wheel, counted from 0 in the workshop's list of wheels.</summary>
    public int wheelId;
}

/// <summary>One sticker on a car: which, its drawing order, and where it sits on the body.</summary>
public sealed class StickerData
{
    public int spriteId;
    public int sortingOrder;

    /// <summary>In the sticker parent's local units; z is the small step nearer the camera that each order takes.</summary>
    public Vector3 position;
}
