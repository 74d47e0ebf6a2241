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

    /// <summary>From now on the hand carries a copy of <paramref name="thing"/>, its middle under the fingertip.</summary>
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
        carried = new Node("carried");
        Node.Children.Add(carried);
        carried.LocalPosition = Vector3.Zero;
        var handScale = Node.LossyScale;
        foreach (var picture in pictures)
        {
            var copy = new SpriteRenderer
            {
                sprite = picture.sprite,
                flipX = picture.flipX,
                flipY = picture.flipY,
                color = picture.color with { a = picture.color.a * alpha },
                sortingLayerName = hand?.sortingLayerName ?? picture.sortingLayerName,
                sortingOrder = under - (top - picture.sortingOrder),
            };
            var offset = picture.Node.Position - thing.Position;
            var scale = picture.Node.LossyScale;
            carried.Children.Add(
                new Node(picture.Node.Name)
                {
                    LocalPosition = new(offset.X / handScale.X, offset.Y / handScale.Y, 0),
                    LocalScale = new(scale.X / handScale.X, scale.Y / handScale.Y, 1),
                    LocalRotation = picture.Node.Rotation - Node.Rotation,
                    Components = { copy },
                }
            );
        }
    }
}
