namespace Wobbletown.Games.Colouring;

/// <summary>
/// A sticker placed on the page. It can be touched only while the pad's sticker tool is on, so
/// that it never blocks the brush; a touch brings it in front of every other sticker and shows
/// the bin, a drag carries its middle under the finger, and a drop on the bin throws it away.
/// </summary>
public class MoveStickerNormal : Behaviour
{
    /// <summary>A sticker is binned when a box of this side round its middle touches the bin.</summary>
    public const float BinReach = 1f;

    /// <summary>How long a binned sticker lingers before it goes.</summary>
    private const float BinnedAfter = 0.01f;

    private IStickerPad? pad;

    protected override void OnStart()
    {
        pad = ColoringPads.Open as IStickerPad;
        if (pad is not null)
            pad.OnClicked += EnableDisableColider;
    }

    protected override void OnDestroy()
    {
        if (pad is not null)
            pad.OnClicked -= EnableDisableColider;
    }

    public void EnableDisableColider(bool b)
    {
        if (Node.Get<Collider>() is { } collider)
            collider.enabled = b;
    }

    protected override void OnPointerDown()
    {
        if (pad is null)
            return;
        pad.dustbin?.Show();
        if (Node.Get<SpriteRenderer>() is { } renderer)
            renderer.sortingOrder = pad.stickerLayer;
        pad.stickerLayer++;
        var p = Node.Position;
        Node.Position = new(p.X, p.Y, pad.stickerLayer * -0.001f);
    }

    protected override void OnPointerDrag()
    {
        if (Camera.main is not { } camera)
            return;
        var finger = camera.ScreenToWorldPoint(Input.mousePosition);
        Node.Position = new(finger.X, finger.Y, Node.Position.Z);
    }

    protected override void OnPointerUp()
    {
        if (pad is null)
            return;
        var at = Node.Position2D;
        foreach (var c in Physics.OverlapBoxAll(at, new Vector2(BinReach, BinReach)))
        {
            if (c.Node.Get<ColoringGameDustbin>() is null)
                continue;
            pad.dustbin?.Hide();
            pad.stickerHolder.Remove(Node);
            Destroy(Node, BinnedAfter);
        }
        pad.dustbin?.Hide();
    }
}

/// <summary>The spooky pad's sticker, the same in every way.</summary>
public sealed class MoveStickerNormalSpooky : MoveStickerNormal;

/// <summary>The glow pad's sticker, the same in every way.</summary>
public sealed class MoveSticker : MoveStickerNormal;

/// <summary>The printable pad's sticker, the same in every way.</summary>
public sealed class MoveStickerNormalPrintable : MoveStickerNormal;
