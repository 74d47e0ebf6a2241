using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// The sticker station: a tap on a sticker button makes a sticker beside the car, which the
/// child drags onto the body. The stickers live under the car's sticker parent, as its look
/// records them, and each one touched is drawn over all the others.
/// </summary>
public sealed class StickerActivityControllerCarDecoration : Behaviour, ICarStickerStation
{
    public static StickerActivityControllerCarDecoration? instance;

    public delegate void ClickAction(bool on);

    public List<Image> allStickerButtons = [];
    public Node? stickerPrefab;
    public List<Sprite> allStickerSprites = [];

    /// <summary>The order the next sticker brought to the top gets.</summary>
    public int stickerLayer;

    /// <summary>Every live sticker's collider switch.</summary>
    public event ClickAction? StickerColliderSet;
    public Node? hint_arrow_Tap_Sticker;
    public HandDrag? hint_arrow_Drag_Sticker;
    public bool isStickerSelectedOnce,
        isStickerDraggedOnce;
    public SceneManagerCarDecoration? carDecorationManagerObj;

    /// <summary>Where a new sticker appears from the car's colour layer.</summary>
    public static readonly Vector2 NewStickerOffset = new(-0.5f, -1.5f);
    private const float DragHintDelay = 3f;

    protected override void OnCreate()
    {
        if (!Only.ClaimInScene(ref instance, this))
            return;
        CarStations.Stickers = this;
        allStickerSprites = [.. allStickerButtons.Select(b => b.sprite).OfType<Sprite>()];
        stickerLayer = stickerPrefab?.Get<SpriteRenderer>()?.sortingOrder ?? 0;
    }

    protected override void OnStart() => carDecorationManagerObj = SceneManagerCarDecoration.instance;

    protected override void OnDestroy()
    {
        if (instance != this)
            return;
        instance = null;
        if (ReferenceEquals(CarStations.Stickers, this))
            CarStations.Stickers = null;
    }

    public void SelectSticker(int index)
    {
        var workshop = carDecorationManagerObj ?? SceneManagerCarDecoration.instance;
        if (workshop is not { canTapOnPlayableUI: true } || stickerPrefab is null)
            return;
        if (index < 0 || index >= allStickerSprites.Count)
            return;
        var car = workshop.finalSelectedCar;
        if (car?.StickerParent is not { } parent || car.coloringArea is not { } layer)
            return;
        var at = layer.Node.Position;
        var sticker = Instantiate(stickerPrefab, parent);
        sticker.Position = new Vector3(
            at.X + NewStickerOffset.X,
            at.Y + NewStickerOffset.Y,
            sticker.Position.Z
        );
        sticker.Rotation = 0f;
        sticker.Show();
        if (sticker.Get<MoveStickerCarDecoration>() is { } move)
        {
            move.id = index;
            if (move.thisSpriteRenderer is not null)
                move.thisSpriteRenderer.sprite = allStickerSprites[index];
        }
        isStickerSelectedOnce = true;
        hint_arrow_Tap_Sticker?.Hide();
        Invoke(Activate_hint_arrow_Drag_Sticker, DragHintDelay);
    }

    public void SetStickerCollider(bool on) => StickerColliderSet?.Invoke(on);

    public void Activate_hint_arrow_Tap_Sticker()
    {
        if (!isStickerSelectedOnce)
            hint_arrow_Tap_Sticker?.Show();
    }

    /// <summary>The hand drags the newest sticker onto the car, unless a sticker has been dragged.</summary>
    public void Activate_hint_arrow_Drag_Sticker()
    {
        var car = SceneManagerCarDecoration.instance?.finalSelectedCar;
        if (isStickerDraggedOnce || hint_arrow_Drag_Sticker is null || car?.StickerParent is not { } parent)
            return;
        if (parent.ChildCount == 0)
            return;
        var sticker = parent.Child(parent.ChildCount - 1);
        hint_arrow_Drag_Sticker.Guide(sticker.Position, parent.Position + new Vector3(0, 0.4f, 0));
    }

    public void HideHints()
    {
        hint_arrow_Tap_Sticker?.Hide();
        hint_arrow_Drag_Sticker?.Stop();
    }

    /// <summary>A sticker was dragged: the drag hint has done its work.</summary>
    public void StickerDragged()
    {
        isStickerDraggedOnce = true;
        hint_arrow_Drag_Sticker?.Stop();
    }

    /// <summary>The next order at the top, taken.</summary>
    public int NextOrder() => stickerLayer++;

    public void Remade(Node sticker, StickerData entry)
    {
        if (sticker.Get<MoveStickerCarDecoration>() is { } move)
            move.id = entry.spriteId;
        if (stickerLayer < entry.sortingOrder)
            stickerLayer = entry.sortingOrder;
    }
}
