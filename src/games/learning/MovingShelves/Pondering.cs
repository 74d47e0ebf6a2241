namespace Wobbletown.Games.Learning.MovingShelves;

/// <summary>
/// The shopper thinking of what it wants: whenever its wish bubble is not showing, from the first
/// moment it walks in and between wishes, an empty bubble stands in its place with dots swelling
/// in turn, so that a wish is plainly coming. Once the shopping is done it thinks no more.
/// </summary>
public sealed class Pondering : Behaviour
{
    /// <summary>The wish bubble that the rules show; this one stands in for it while it is hidden.</summary>
    public Node wish = null!;

    /// <summary>The dots, left to right.</summary>
    public List<Node> dots = [];

    /// <summary>Seconds for one dot to swell and settle; the next follows a third of that later.</summary>
    public float beat = 1.2f;

    private float time;

    protected override void OnLateUpdate()
    {
        time += Time.deltaTime;
        var game = SceneManagerMovingShelves.instance;
        bool thinking = game != null && game.foodCount < game.numberOfFoodToCollect && !wish.ActiveSelf;
        for (int i = 0; i < Node.ChildCount; i++)
            Node.Child(i).SetActive(thinking);
        if (!thinking)
            return;
        for (int k = 0; k < dots.Count; k++)
        {
            float phase = time / beat - k / 3f;
            float swell = MathF.Max(0f, MathF.Sin((phase - MathF.Floor(phase)) * MathF.PI));
            float size = 0.7f + 0.5f * swell;
            dots[k].LocalScale = new Vector3(size, size, 1);
        }
    }
}
