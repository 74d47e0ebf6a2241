namespace Wobbletown.Kit;

/// <summary>
/// A thought bubble: a cloud with small bubbles trailing down and to the left, towards whoever
/// thinks it, or to the right when asked. It holds one picture, fitted inside
/// the cloud, on its child "picture".
/// </summary>
public sealed class ThoughtBubble : Behaviour
{
    /// <summary>The largest side of the picture inside the cloud, in world units.</summary>
    public const float PictureSide = 1.3f;

    private const float GrowTime = 0.35f;
    private const float TrailLead = 0.12f;

    public Node? cloud;
    public Node? trail;
    public Node? picture;

    public static Node Make(Sprite? picture = null, bool trailRight = false, int sortingOrder = 0)
    {
        var trail = PieceArt.Part(PieceArt.Bubble, "trail", out var trailArt);
        trailArt.sortingOrder = sortingOrder;
        var cloud = PieceArt.Part(PieceArt.Bubble, "cloud", out var cloudArt);
        cloudArt.sortingOrder = sortingOrder;
        if (trailRight)
        {
            // Mirrored about the cloud's middle; the picture inside stays the right way round.
            trail.LocalScale = new Vector3(-1, 1, 1);
            cloud.LocalScale = new Vector3(-1, 1, 1);
        }
        var shown = new Node("picture")
        {
            Components = { new SpriteRenderer { sortingOrder = sortingOrder + 1 } },
        };
        var bubble = new ThoughtBubble
        {
            cloud = cloud,
            trail = trail,
            picture = shown,
        };
        bubble.Show(picture);
        return new Node("thought-bubble") { Children = { trail, cloud, shown }, Components = { bubble } };
    }

    /// <summary>Shows a picture in the cloud, scaled to fit; null leaves the cloud empty.</summary>
    public void Show(Sprite? sprite)
    {
        if (picture?.Get<SpriteRenderer>() is not { } shown)
            return;
        Tweens.Complete(picture);
        shown.sprite = sprite;
        float side = sprite is null ? 0 : MathF.Max(sprite.Size.X, sprite.Size.Y);
        if (side > 0)
            picture.UniformScale = PictureSide / side;
    }

    /// <summary>Pops the bubble into view: the trail first, then the cloud and its picture.</summary>
    public void Appear()
    {
        Grow(trail, 0f);
        Grow(cloud, TrailLead);
        Grow(picture, TrailLead * 2);
    }

    private static void Grow(Node? node, float delay)
    {
        if (node is null)
            return;
        Tweens.Complete(node);
        var rest = node.LocalScale;
        node.LocalScale = Vector3.Zero;
        node.ScaleTo(rest, GrowTime).SetDelay(delay).SetEase(Ease.OutBack);
    }
}
