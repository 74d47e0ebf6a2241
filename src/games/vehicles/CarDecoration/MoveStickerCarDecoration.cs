using Wobbletown.Games.Vehicles.CarLooks;

namespace Wobbletown.Games.Vehicles.CarDecoration;

/// <summary>
/// A sticker of the workshop: dragged, it rides on top unclipped; released over the car body it
/// stays there, clipped to the body's outline; released anywhere else it jumps away and is gone.
/// </summary>
public sealed class MoveStickerCarDecoration : Behaviour, ICarSticker
{
    public int id { get; set; }
    public bool isDropped;
    public BoxCollider? thisCollider;
    public SpriteRenderer? thisSpriteRenderer;

    /// <summary>Orders a held sticker is lifted by, over everything on the car.</summary>
    public const int HeldLift = 500;
    private static readonly Vector2 DropProbe = new(1f, 1f);
    private static readonly Vector3 FallAway = new(2f, -15f, 0f);
    private const float FallPower = 15f,
        FallTime = 1.2f;

    private static StickerActivityControllerCarDecoration? Station =>
        StickerActivityControllerCarDecoration.instance;

    protected override void OnCreate()
    {
        thisSpriteRenderer = Node.Get<SpriteRenderer>();
        SetSticker(SpriteMaskInteraction.VisibleInsideMask);
        // The collider is fitted to the template's own picture, which is a sticker's size.
        thisCollider = Node.Get<BoxCollider>() ?? Node.Add(new BoxCollider());
        thisCollider.FitToSprite();
    }

    /// <summary>Brings the sticker to the top of the car's stickers with the given clipping.</summary>
    public void SetSticker(SpriteMaskInteraction interaction)
    {
        if (thisSpriteRenderer is null)
            return;
        if (Station is { } station)
        {
            thisSpriteRenderer.sortingOrder = station.NextOrder();
            var at = Node.Position;
            Node.Position = new Vector3(at.X, at.Y, station.stickerLayer * CarLookBody.StickerDepth);
        }
        thisSpriteRenderer.maskInteraction = interaction;
    }

    protected override void OnEnable()
    {
        if (Station is { } station)
            station.StickerColliderSet += EnableDisableColider;
    }

    protected override void OnDisable()
    {
        if (Station is { } station)
            station.StickerColliderSet -= EnableDisableColider;
    }

    public void EnableDisableColider(bool on)
    {
        if (thisCollider is not null)
            thisCollider.enabled = on;
    }

    protected override void OnPointerDown()
    {
        isDropped = false;
        SetSticker(SpriteMaskInteraction.None);
        if (thisSpriteRenderer is not null)
            thisSpriteRenderer.sortingOrder += HeldLift;
        Station?.StickerDragged();
    }

    protected override void OnPointerDrag()
    {
        if (Camera.main is not { } camera)
            return;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        Node.Position = new Vector3(finger.X, finger.Y, Node.Position.Z);
    }

    protected override void OnPointerUp()
    {
        if (thisSpriteRenderer is not null)
            thisSpriteRenderer.sortingOrder -= HeldLift;
        var at = Node.Position2D;
        foreach (var hit in Physics.OverlapBoxAll(at, DropProbe))
            if (hit.Node.Get<PolygonCollider>() is not null)
            {
                if (thisSpriteRenderer is not null)
                    thisSpriteRenderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
                isDropped = true;
                return;
            }
        if (thisCollider is not null)
            thisCollider.enabled = false;
        Node.SetParent(null);
        var to = new Vector3(at.X + FallAway.X, at.Y + FallAway.Y, 0);
        Node.JumpTo(to, FallPower, 1, FallTime).SetEase(Ease.Linear).OnComplete(() => Destroy(Node));
    }
}
