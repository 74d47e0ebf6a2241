namespace Wobbletown.Games.Learning.Mazes;

/// <summary>
/// Through the intro, while the ladybug waits and nothing may yet be drawn, the hint hand shows
/// what the game asks: it glides from the ladybug's cell along the maze's way to the flower,
/// rests there, and starts again, until the play button comes and a hand shows that instead.
/// </summary>
public sealed class MazesWayHint : Behaviour
{
    /// <summary>World units a second the hand glides, and the seconds it rests at each end.</summary>
    public float speed = 3.2f;
    public float rest = 0.6f;

    /// <summary>The play button: once it is shown, this hand goes.</summary>
    public Node? until;

    private IReadOnlyList<Vector2> way = [];
    private float length,
        clock;

    protected override void OnStart()
    {
        if (MazesPathDrow.instance is not { } game || game.levelId >= game.levelLayouts.Count)
            return;
        way = game.levelLayouts[game.levelId].Way;
        length = 0f;
        for (int i = 1; i < way.Count; i++)
            length += Vector2.Distance(way[i - 1], way[i]);
    }

    protected override void OnUpdate()
    {
        if (until is { ActiveInHierarchy: true })
        {
            Node.Hide();
            return;
        }
        if (way.Count < 2)
            return;
        float glide = length / speed;
        clock = (clock + Time.deltaTime) % (glide + 2 * rest);
        Node.SetPosition2D(At(Math.Clamp((clock - rest) * speed, 0f, length)));
    }

    /// <summary>The point <paramref name="along"/> world units down the way.</summary>
    private Vector2 At(float along)
    {
        for (int i = 1; i < way.Count; i++)
        {
            float step = Vector2.Distance(way[i - 1], way[i]);
            if (along <= step)
                return Vector2.Lerp(way[i - 1], way[i], step > 0f ? along / step : 1f);
            along -= step;
        }
        return way[^1];
    }
}
