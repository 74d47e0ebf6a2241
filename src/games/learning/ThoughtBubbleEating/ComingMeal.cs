namespace Wobbletown.Games.Learning.ThoughtBubbleEating;

/// <summary>
/// The first round's meal while it is coming: over each friend a cloud with the foods it is
/// thinking of, where its bubble will show them, and those foods waiting on the belt, which
/// stands still until the first food rides in. They swell gently from the first moment, and go
/// as the round's bubbles fill.
/// </summary>
public sealed class ComingMeal : Behaviour
{
    /// <summary>For each bubble, its clouds for one, two and three pictures, in that order.</summary>
    public List<List<Node>> clouds = [];

    /// <summary>For each bubble, its three pictures, left to right.</summary>
    public List<List<SpriteRenderer>> pictures = [];

    /// <summary>For each bubble, its food waiting on the belt.</summary>
    public List<SpriteRenderer> onBelt = [];

    /// <summary>Sets the belt's marks moving, once, when the first food is on it.</summary>
    public Action? startBelt;

    public float beat = 1.4f;

    private float time;
    private readonly Dictionary<Node, Vector3> sizes = [];

    protected override void OnLateUpdate()
    {
        time += Time.deltaTime;
        var game = SceneManagerThoughtBubbleEating.instance;
        var wishes = game?.comingWishes;
        if (startBelt is not null && game?.foodparent.Children.Count > 0)
        {
            startBelt();
            startBelt = null;
        }
        for (int b = 0; b < clouds.Count; b++)
        {
            bool shown = wishes is not null && b < wishes.Length && !game!.thoughtBubbles[b].ActiveSelf;
            int count = shown ? wishes![b].Count : 0;
            for (int i = 0; i < clouds[b].Count; i++)
                clouds[b][i].SetActive(i == count - 1);
            for (int i = 0; i < pictures[b].Count; i++)
                Swell(pictures[b][i], i < count ? wishes![b].Food : null, b + i);
            Swell(onBelt[b], shown ? wishes![b].Food : null, b);
        }
    }

    private void Swell(SpriteRenderer picture, Sprite? food, int k)
    {
        var node = picture.Node;
        node.SetActive(food is not null);
        if (food is null)
            return;
        picture.sprite = food;
        if (!sizes.TryGetValue(node, out var size))
            sizes[node] = size = node.LocalScale;
        node.LocalScale = size * (1f + 0.06f * MathF.Sin((time / beat - k / 3f) * MathF.Tau));
    }
}
