namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// The star counter: the string of star lanterns that has a lantern for each star of the level
/// shows, the others stay hidden. A lantern lights as each star reaches the counter, and the
/// point the next star flies to stands on the lantern that lights next, so a child who cannot
/// count in digits sees how many are found and how many are left.
/// </summary>
public sealed class StarCounter : Behaviour
{
    /// <summary>A string for each number of stars a level may have.</summary>
    public List<StarLanterns> strings = [];

    /// <summary>The point to which a found star flies.</summary>
    public Node target = null!;

    private StarLanterns? shown;

    protected override void OnUpdate()
    {
        if (PathDrow.instance is not { levelInstantiated: { } level } game)
            return;
        shown ??= Choose(game.starCollectCounter + StillToFind(level));
        if (shown == null)
            return;
        int found = game.player?.Get<PlayerOnTap>()?.counter ?? 0;
        while (shown.Filled() < found && shown.Fill()) { }
        target.Position = shown.NextAt() with { Z = target.Position.Z };
    }

    private StarLanterns? Choose(int stars)
    {
        var chosen = strings.Find(s => s.Count() == stars);
        foreach (var s in strings)
            if (s != chosen)
                s.Node.Hide();
        return chosen;
    }

    /// <summary>The level's stars not yet touched: those picked up lose their collider on the way to the counter.</summary>
    public static int StillToFind(Node level) =>
        level.Children.Count(c =>
            c.Name.StartsWith("star", StringComparison.Ordinal) && c.Get<Collider>() is { enabled: true }
        );
}

/// <summary>
/// The welcome home of a won level, at the earth the rocket landed on: Pachy stands on it, on its
/// top or, where the screen's top is too near, on its shoulder facing the sky; and each time the
/// score counts up, one more lantern of the star string shines again with a bounce and a sparkle,
/// so the count reads without digits.
/// </summary>
public sealed class WonStars : Behaviour
{
    /// <summary>The star strings of the counter: the one on show is the level's.</summary>
    public List<StarLanterns> strings = [];

    /// <summary>The score text whose every change makes one more lantern shine.</summary>
    public TextRenderer score = null!;

    /// <summary>Pachy, how tall he stands, how far his feet sink into the earth's rim, and the highest his head may reach.</summary>
    public Node pachy = null!;
    public float pachyHeight = 2.3f;
    public float sink = 0.35f;
    public float top = 5.2f;

    /// <summary>The burst of stars the earth gives as the rocket comes home; an inactive template under the welcome.</summary>
    public Node? burst;

    private string? seen;
    private int shone;

    protected override void OnEnable()
    {
        seen = score.text;
        shone = 0;
        if (
            PathDrow.instance?.levelInstantiated?.Children.FirstOrDefault(c => c.Name == "earth")
            is not { } earth
        )
            return;
        var at = earth.Position2D;
        Node.Position = new(at, Node.Position.Z);
        float radius = earth.Child(0).Get<SpriteRenderer>()?.sprite is { } picture
            ? picture.Size.X * earth.Child(0).LocalScale.X / 2f - sink
            : 1f;
        pachy.LocalPosition = new(OnRim(at, radius), 0);
        if (burst != null)
            World.Instantiate(burst, Node.Position, Node).Show();
    }

    /// <summary>
    /// Where Pachy's feet go on the earth's rim: its top, or lower on the side towards the screen's
    /// middle, so that he stands whole under the top edge.
    /// </summary>
    private Vector2 OnRim(Vector2 earth, float radius)
    {
        float up = MathF.Min(radius, top - pachyHeight - earth.Y);
        if (up >= radius)
            return new(0, radius);
        up = MathF.Max(up, 0f);
        float side = MathF.Sqrt(MathF.Max(radius * radius - up * up, 0f));
        return new(earth.X > 0 ? -side : side, up);
    }

    protected override void OnUpdate()
    {
        if (score.text == seen)
            return;
        seen = score.text;
        if (strings.Find(s => s.Node.ActiveInHierarchy) is not { } shown || shone >= shown.lanterns.Count)
            return;
        var lantern = shown.lanterns[shone++].Node;
        lantern.PunchScale(new Vector3(0.45f, 0.45f, 0), 0.5f, vibrato: 6);
        if (shown.sparkle != null)
            World.Instantiate(shown.sparkle, lantern.Position, shown.Node).Show();
    }
}
