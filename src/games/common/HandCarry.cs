namespace Wobbletown.Games.Common;

/// <summary>
/// A faint copy of what a hint hand shows being dragged, held under its fingertip, so that the
/// child sees the hand take the thing along instead of travelling alone. <see cref="Take"/> copies
/// the thing's pictures as they stand; the copy is a child of the hand, so it shows, moves and
/// hides with it. Nothing of the copy can be pressed.
/// </summary>
public sealed class HandCarry : Behaviour
{
    /// <summary>How much of the thing shows through: enough to know it, little enough not to take it for the thing.</summary>
    public float alpha = 0.7f;

    private Node? carried;

    /// <summary>
    /// From now on the hand carries a copy of <paramref name="thing"/>, its middle under the
    /// fingertip. The thing's masks come along, so a piece that shows its picture only within its
    /// cut is carried as that piece and not as the whole picture.
    /// </summary>
    public void Take(Node thing)
    {
        carried?.Destroy();
        carried = null;
        var pictures = thing
            .GetAllInChildren<SpriteRenderer>()
            .Where(r => r.enabled && r.sprite != null)
            .ToList();
        if (pictures.Count == 0)
            return;
        // Drawn just under the hand, in the thing's own order among its pictures.
        var hand = Node.GetInChildren<SpriteRenderer>();
        int top = pictures.Max(r => r.sortingOrder);
        int under = (hand?.sortingOrder ?? Hints.HandOrder) - 1;
        int Order(int order) => under - (top - order);
        carried = new Node("carried");
        Node.Children.Add(carried);
        carried.LocalPosition = Vector3.Zero;
        foreach (var picture in pictures)
        {
            var copy = new SpriteRenderer
            {
                sprite = picture.sprite,
                flipX = picture.flipX,
                flipY = picture.flipY,
                color = picture.color with { a = picture.color.a * alpha },
                maskInteraction = picture.maskInteraction,
                sortingLayerName = hand?.sortingLayerName ?? picture.sortingLayerName,
                sortingOrder = Order(picture.sortingOrder),
            };
            carried.Children.Add(Placed(picture, thing, copy));
        }
        foreach (var mask in thing.GetAllInChildren<SpriteMask>().Where(m => m.enabled && m.sprite != null))
        {
            string layer = hand?.sortingLayerName ?? mask.frontSortingLayerName;
            var copy = new SpriteMask
            {
                sprite = mask.sprite,
                alphaCutoff = mask.alphaCutoff,
                isCustomRangeActive = mask.isCustomRangeActive,
                frontSortingLayerName = layer,
                backSortingLayerName = layer,
                frontSortingOrder = Order(mask.frontSortingOrder),
                backSortingOrder = Order(mask.backSortingOrder),
            };
            carried.Children.Add(Placed(mask, thing, copy));
        }
    }

    /// <summary>A node for <paramref name="copy"/> under the hand, where <paramref name="original"/> stands in <paramref name="thing"/>.</summary>
    private Node Placed(Renderer original, Node thing, Renderer copy)
    {
        var handScale = Node.LossyScale;
        var offset = original.Node.Position - thing.Position;
        var scale = original.Node.LossyScale;
        return new Node(original.Node.Name)
        {
            LocalPosition = new(offset.X / handScale.X, offset.Y / handScale.Y, 0),
            LocalScale = new(scale.X / handScale.X, scale.Y / handScale.Y, 1),
            LocalRotation = original.Node.Rotation - Node.Rotation,
            Components = { copy },
        };
    }
}
