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
/// The welcome home of a won level, at the earth the rocket landed on: Pachy comes out on the
/// moon's ground in front, beside the far earth and clear of what the level has there; and each
/// time the score counts up, one more lantern of the star string shines again with a bounce and a
/// sparkle, so the count reads without digits.
/// </summary>
public sealed class WonStars : Behaviour
{
    /// <summary>The star strings of the counter: the one on show is the level's.</summary>
    public List<StarLanterns> strings = [];

    /// <summary>The score text whose every change makes one more lantern shine.</summary>
    public TextRenderer score = null!;

    /// <summary>
    /// Pachy, how tall and how wide he stands, where his feet meet the ground, and the nearest to
    /// the screen's middle he may stand, clear of Next and Replay.
    /// </summary>
    public Node pachy = null!;
    public float pachyHeight = 2.3f;
    public float pachyHalfWidth = 0.9f;
    public float ground = -4.9f;
    public float nearestMiddle = 3.9f;
    public float halfWidth = 9.6f;

    /// <summary>How far outwards of the earth's middle Pachy would stand, so that the way into the earth from the maze, which comes from the middle's side, runs clear of his head.</summary>
    public float outward = 1f;

    /// <summary>How far what stops the rocket is drawn beyond its circle: the rocks that tumble along a belt.</summary>
    public float drawnRoom = 0.75f;

    /// <summary>The burst of stars the earth gives as the rocket comes home; an inactive template under the welcome.</summary>
    public Node? burst;

    private string? seen;
    private int shone;

    protected override void OnEnable()
    {
        seen = score.text;
        shone = 0;
        if (
            PathDrow.instance?.levelInstantiated is not { } level
            || level.Children.FirstOrDefault(c => c.Name == "earth") is not { } earth
        )
            return;
        var at = earth.Position2D;
        Node.Position = new(at, Node.Position.Z);
        StandPachy(level, at);
        // Pachy jumps for joy as the rocket comes home.
        pachy.GetInChildren<CastRig>()?.Play("happy");
        if (burst != null)
            World.Instantiate(burst, Node.Position, Node).Show();
    }

    /// <summary>Puts Pachy on the moon's ground near the level's earth, over nothing of the level where there is room.</summary>
    public void StandPachy(Node level, Vector2 earth)
    {
        float x = StandingX(earth, level.Children.SelectMany(Things));
        pachy.Position = new(x, ground, pachy.Position.Z);
    }

    /// <summary>
    /// The circles that Pachy should not stand over: the pictures of the earth and the big planet,
    /// and whatever stops the rocket, with the room its drawing takes round its circle.
    /// </summary>
    private IEnumerable<(Vector2 At, float Radius)> Things(Node thing)
    {
        if (thing.Name.StartsWith("star") || thing.Name == "player" || !thing.ActiveSelf)
            yield break;
        if (
            thing.Name is "earth" or "planet"
            && thing.GetInChildren<SpriteRenderer>() is { sprite: { } picture } drawn
        )
            yield return (thing.Position2D, picture.Size.X * drawn.Node.LossyScale.X / 2f);
        else if (thing.Get<CircleCollider>() is { } circle)
            yield return (thing.Position2D, circle.radius + drawnRoom);
    }

    /// <summary>
    /// Where Pachy stands: under the earth's outer side if there is room, else the nearest place towards the
    /// screen's middle where he stands over nothing, never nearer the middle than Next and Replay
    /// leave; failing that, the first such place on the other side, from the middle outwards; and
    /// where there is none, the place where he stands over the least.
    /// </summary>
    private float StandingX(Vector2 earth, IEnumerable<(Vector2 At, float Radius)> things)
    {
        var all = things.ToList();
        float side = earth.X > 0 ? 1f : -1f;
        float edge = halfWidth - pachyHalfWidth;
        var places = Steps(MathF.Min(MathF.Abs(earth.X) + outward, edge), nearestMiddle)
            .Select(x => side * x)
            .Concat(Steps(nearestMiddle, edge).Select(x => -side * x));
        float best = side * nearestMiddle,
            least = float.MaxValue;
        foreach (float x in places)
        {
            float over = all.Sum(t => Overlap(x, t.At, t.Radius));
            if (over <= 0f)
                return x;
            if (over < least)
                (best, least) = (x, over);
        }
        return best;
    }

    /// <summary>Distances from the middle, a fifth of a unit apart, from one to the other, both included.</summary>
    private static IEnumerable<float> Steps(float from, float to)
    {
        int count = (int)MathF.Ceiling(MathF.Abs(to - from) / 0.2f);
        float step = to > from ? 0.2f : -0.2f;
        return Enumerable.Range(0, count + 1).Select(i => i == count ? to : from + i * step);
    }

    /// <summary>How deep a circle reaches into Pachy's box standing at <paramref name="x"/>; 0 when clear.</summary>
    private float Overlap(float x, Vector2 at, float radius)
    {
        float nearX = Math.Clamp(at.X, x - pachyHalfWidth, x + pachyHalfWidth);
        float nearY = Math.Clamp(at.Y, ground, ground + pachyHeight);
        return MathF.Max(radius - Vector2.Distance(new(nearX, nearY), at), 0f);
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
