using Wobbletown.Games.Colouring;

namespace Wobbletown.Games.Vehicles.CarColoring;

/// <summary>
/// A sticker of the car pad. Lifted, it leaves the car (and its mask) and the car's parts stop
/// taking touches; let go, the first thing under it decides: the car's sticker area takes it
/// back, clipped to the body again, the bin throws it away, and anywhere else it falls out of
/// the picture and is gone.
/// </summary>
public sealed class MoveStickerColoringCar : MoveStickerNormal
{
    /// <summary>How far and how long a sticker dropped beside the car falls.</summary>
    public const float FallDistance = 20f,
        FallTime = 2f;

    /// <summary>The name of the car body's node that takes stickers.</summary>
    public const string StickerArea = "stricker_area";

    public SpriteRenderer? sp;
    public Collider? collDer;

    private static ColoringActivityControllerColoringCar? Pad =>
        ColoringActivityControllerColoringCar.instence;

    protected override void OnStart()
    {
        base.OnStart();
        sp = Node.Get<SpriteRenderer>();
        collDer = Node.Get<Collider>();
    }

    protected override void OnPointerDown()
    {
        if (Pad is not { } pad)
            return;
        pad.dustbin?.Show();
        if (sp is not null)
        {
            sp.sortingLayerName = "MenuObject";
            sp.maskInteraction = SpriteMaskInteraction.None;
        }
        var p = Node.Position;
        Node.Position = new(p.X, p.Y, pad.stickerLayer * -0.001f);
        pad.ColoringAreaColliderOff();
        if (collDer is not null)
            collDer.enabled = false;
        Node.SetParent(null, keepWorldPose: true);
    }

    protected override void OnPointerUp()
    {
        if (Pad is not { } pad)
            return;
        var first = Physics.OverlapBox(Node.Position2D, new Vector2(BinReach, BinReach), 0f);
        if (first is not null && first.Node.Name == StickerArea)
            StickTo(first.Node, pad);
        else if (first?.Node.Get<ColoringGameDustbin>() is not null)
        {
            pad.dustbin?.Hide();
            pad.stickerHolder.Remove(Node);
            Destroy(Node, 0.01f);
        }
        else
            Fall(pad);
        pad.dustbin?.Hide();
        pad.ColoringAreaColliderOn();
    }

    private void StickTo(Node area, ColoringActivityControllerColoringCar pad)
    {
        Node.SetParent(area, keepWorldPose: true);
        var local = Node.LocalPosition;
        Node.LocalPosition = new(local.X, local.Y, pad.stickerLayer * -0.1f);
        if (sp is not null)
        {
            sp.sortingLayerName = "Default";
            sp.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
            sp.sortingOrder = pad.stickerLayer;
        }
        pad.stickerLayer++;
        if (collDer is not null)
            collDer.enabled = true;
    }

    private void Fall(ColoringActivityControllerColoringCar pad)
    {
        var sticker = Node;
        Node.MoveY(Node.Position.Y - FallDistance, FallTime)
            .OnComplete(() =>
            {
                pad.stickerHolder.Remove(sticker);
                Destroy(sticker);
            });
    }
}
