namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// The shopper thinking of what it wants: whenever its wish bubble is not showing, from the first
/// moment it walks in and between wishes, a bubble stands in its place with the wish that is
/// coming, swelling gently, or dots swelling in turn while none is drawn yet, so that a wish is
/// plainly there. Once the shopping is done it thinks no more.
/// </summary>
public sealed class Pondering : Behaviour
{
    /// <summary>The wish bubble that the rules show; this one stands in for it while it is hidden.</summary>
    public Node wish = null!;

    /// <summary>The dots, left to right.</summary>
    public List<Node> dots = [];

    /// <summary>The coming wish's picture, drawn as the bubble will show it.</summary>
    public SpriteRenderer coming = null!;

    /// <summary>Seconds for one dot to swell and settle; the next follows a third of that later.</summary>
    public float beat = 1.2f;

    private float time;
    private Vector3 comingSize;

    protected override void OnStart() => comingSize = coming.Node.LocalScale;

    protected override void OnLateUpdate()
    {
        time += Time.deltaTime;
        var game = SceneManagerMovingShelves.instance;
        bool thinking = game != null && game.foodCount < game.numberOfFoodToCollect && !wish.ActiveSelf;
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).SetActive(thinking);
        if (!thinking)
            return;
        bool known = game!.comingWish >= 0 && game.comingWish < game.food.Count;
        foreach (var dot in dots)
            dot.SetActive(!known);
        coming.Node.SetActive(known);
        if (known)
        {
            coming.sprite = game.food[game.comingWish];
            float swell = 1f + 0.06f * MathF.Sin(time * MathF.Tau / beat);
            coming.Node.LocalScale = comingSize * swell;
            return;
        }
        for (int k = 0; k < dots.Count; k++)
        {
            float phase = time / beat - k / 3f;
            float swell = MathF.Max(0f, MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI));
            float size = 0.7f + 0.5f * swell;
            dots[k].LocalScale = new Vector3(size, size, 1);
        }
    }
}
