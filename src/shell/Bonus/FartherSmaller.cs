namespace Wobbletown.Shell;

/// <summary>
/// Draws a walker on a ground seen from above and ahead smaller the farther up the ground it
/// stands, so that of two walkers of one size the one at the back looks the smaller. Only its
/// pictures shrink: what it can be touched by keeps its full size.
/// </summary>
public sealed class FartherSmaller : Behaviour
{
    /// <summary>The pictures that shrink with distance.</summary>
    public List<Node> pictures = [];

    /// <summary>The walker's height in its parent, near the eye and at the far rim.</summary>
    public float nearY,
        farY = 1f;

    /// <summary>How large its pictures are drawn at the far rim; full size near the eye.</summary>
    public float farScale = 0.7f;

    private RectTransform rect = null!;

    protected override void OnCreate()
    {
        rect = RectTransform.Of(Node);
        Fit();
    }

    protected override void OnUpdate() => Fit();

    private void Fit()
    {
        float far = Math.Clamp((rect.anchoredPosition.Y - nearY) / (farY - nearY), 0f, 1f);
        float scale = 1f + (farScale - 1f) * far;
        foreach (var picture in pictures)
            picture.LocalScale = new(scale, scale, 1);
    }
}
