namespace Wobbletown.Games.Learning.UfoColorPattern;

/// <summary>
/// The landing pads on the grass show, in pale flickering light, the part that comes to them next
/// while they stand empty: from the first second, and in every wait between one stage and the
/// next, the child sees what will be beamed down and where. Once the part itself is out, its pad's
/// picture goes. Only pictures change; nothing here is taken.
/// </summary>
public sealed class PadHolograms : Behaviour
{
    public SceneManagerUFO_Color_Pattern_Match? game;

    /// <summary>Each pad's across, and under it one picture a stage, in the stages' order.</summary>
    public List<(float X, Node[] Stages)> pads = [];

    /// <summary>How faint the pictures flicker down to, and how quickly.</summary>
    public float brightest = 0.95f,
        faintest = 0.6f,
        period = 1.4f;

    /// <summary>How near across a part must stand to a pad to be on it.</summary>
    private const float OnPad = 0.5f;

    private float clock;

    /// <summary>The parts that have been out: one of them hidden again, or no longer to take, has gone to its saucer.</summary>
    private readonly HashSet<Node> seen = [];

    private bool Gone(UFO_Color_Pattern_Match_Drag_Items item) =>
        seen.Contains(item.Node)
        && (!item.Node.ActiveSelf || item.Node.Get<Collider>() is not { enabled: true });

    protected override void OnUpdate()
    {
        if (game == null)
            return;
        clock += Time.deltaTime;
        float swing = (MathF.Sin(clock * MathF.Tau / period) + 1f) / 2f;
        float alpha = faintest + (brightest - faintest) * swing;
        foreach (var (x, stages) in pads)
        {
            int shown = Coming(x);
            for (int s = 0; s < stages.Length; s++)
            {
                bool on = s == shown;
                if (stages[s].ActiveSelf != on)
                    stages[s].SetActive(on);
                if (on)
                    foreach (var r in stages[s].GetAllInChildren<SpriteRenderer>())
                        r.color = r.color with { a = alpha };
            }
        }
    }

    /// <summary>Where a part belongs across: its home once it is out (it may be in the child's hand), its place until then.</summary>
    private static float Home(UFO_Color_Pattern_Match_Drag_Items item) =>
        item.Node.ActiveSelf ? item.defaultPosition.X : item.Node.LocalPosition.X;

    /// <summary>
    /// The stage whose part this pad waits for: the current stage's until its part is out, the
    /// next one's once it has gone to its saucer; none while a part stands on it.
    /// </summary>
    private int Coming(float x)
    {
        var items = game!.ItemsOfStage(game.roundCount);
        if (items.Count == 0)
            return -1;
        foreach (var item in items)
            if (item.Node.ActiveSelf)
                seen.Add(item.Node);
        var here = items.FirstOrDefault(i => !Gone(i) && MathF.Abs(Home(i) - x) < OnPad);
        if (here == null)
            return game.roundCount + 1;
        return here.Node.ActiveSelf ? -1 : game.roundCount;
    }
}
