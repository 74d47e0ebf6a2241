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
/// The won level's card shows the stars found: one more pops up each time the score counts up,
/// so the count reads without digits. The stars stand in rows centred beside the earth, as many
/// as were found; with none found, the earth and Pachy stand in the card's middle.
/// </summary>
public sealed class WonStars : Behaviour
{
    private const float PopTime = 0.25f;

    /// <summary>A star for each the level may have, hidden until counted.</summary>
    public List<Node> stars = [];

    /// <summary>The score text whose every change shows one more star.</summary>
    public TextRenderer score = null!;

    /// <summary>How far apart the stars stand, and how many to a row.</summary>
    public float pitch = 2.8f;
    public int perRow = 3;

    /// <summary>The earth and Pachy, and where they stand beside the stars.</summary>
    public List<Node> home = [];
    public float homeX;

    private string? seen;
    private int shown;

    protected override void OnEnable()
    {
        seen = score.text;
        shown = 0;
        foreach (var star in stars)
            star.Hide();
        int found = Math.Min(PathDrow.instance?.starCollectCounter ?? stars.Count, stars.Count);
        LayOut(found);
        foreach (var node in home)
            node.LocalPosition = node.LocalPosition with { X = found == 0 ? 0f : homeX };
    }

    /// <summary>Rows of up to <see cref="perRow"/>, each centred, the rows centred on the middle.</summary>
    private void LayOut(int found)
    {
        int rows = (found + perRow - 1) / perRow;
        for (int i = 0; i < found; i++)
        {
            int row = i / perRow;
            int inRow = Math.Min(perRow, found - row * perRow);
            stars[i].LocalPosition = new(
                (i % perRow - (inRow - 1) / 2f) * pitch,
                ((rows - 1) / 2f - row) * pitch,
                0
            );
        }
    }

    protected override void OnUpdate()
    {
        if (score.text == seen)
            return;
        seen = score.text;
        if (shown >= stars.Count)
            return;
        var star = stars[shown++];
        star.Show();
        star.LocalScale = Vector3.Zero;
        star.ScaleTo(1f, PopTime).SetEase(Ease.OutBack);
    }
}
