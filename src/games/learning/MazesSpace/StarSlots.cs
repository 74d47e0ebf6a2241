namespace Wobbletown.Games.Learning.MazesSpace;

/// <summary>
/// Places in the sky, one for each star of the level, that light as the stars are found, so a
/// child who cannot count in digits still sees how many are found and how many are left. The
/// counter's places light as stars reach it, and the next star flies to the first free one; the
/// won level's board lights its places one by one as the score counts up.
/// </summary>
public sealed class StarSlots : Behaviour
{
    private const float LightTime = 0.25f;

    /// <summary>Each place, with its pale socket as child 0 and its found star, hidden until then, as child 1.</summary>
    public List<Node> slots = [];

    /// <summary>How far apart the places stand, and how many make a row before the next row starts below.</summary>
    public float pitch;
    public int perRow = int.MaxValue;

    /// <summary>The counter's point to which a found star flies; it stands on the first free place.</summary>
    public Node? target;

    /// <summary>The score text whose every change lights one more place; without it, the rocket's count does.</summary>
    public TextRenderer? score;

    private int shown = -1,
        lit;
    private string? scoreSeen;

    protected override void OnUpdate()
    {
        if (PathDrow.instance is not { levelInstantiated: { } level } game)
            return;
        if (shown < 0)
            Lay(game.starCollectCounter + StillToFind(level));
        LightUpTo(Found(game));
        if (target != null && shown > 0)
            target.LocalPosition = slots[Math.Min(game.starCollectCounter, shown - 1)].LocalPosition;
    }

    /// <summary>The level's stars not yet touched: those picked up lose their collider on the way to the counter.</summary>
    private static int StillToFind(Node level) =>
        level.Children.Count(c =>
            c.Name.StartsWith("star", StringComparison.Ordinal) && c.Get<Collider>() is { enabled: true }
        );

    private int Found(PathDrow game)
    {
        if (score == null)
            return game.player?.Get<PlayerOnTap>()?.counter ?? 0;
        if (scoreSeen != null && score.text != scoreSeen)
            lit++;
        scoreSeen = score.text;
        return lit;
    }

    /// <summary>Shows as many places as the level has stars, in centred rows.</summary>
    private void Lay(int count)
    {
        shown = Math.Min(count, slots.Count);
        int rows = (shown + perRow - 1) / Math.Max(perRow, 1);
        for (int i = 0; i < slots.Count; i++)
        {
            if (i >= shown)
            {
                slots[i].Hide();
                continue;
            }
            int row = i / perRow,
                inRow = Math.Min(perRow, shown - row * perRow);
            float x = (i % perRow - (inRow - 1) / 2f) * pitch,
                y = ((rows - 1) / 2f - row) * pitch;
            slots[i].LocalPosition = new(x, y, 0);
            slots[i].Show();
        }
    }

    private void LightUpTo(int found)
    {
        for (int i = 0; i < shown; i++)
        {
            var star = slots[i].Child(1);
            bool on = i < found;
            if (on == star.ActiveSelf)
                continue;
            if (!on)
            {
                star.Hide();
                continue;
            }
            star.Show();
            star.LocalScale = Vector3.Zero;
            star.ScaleTo(1f, LightTime).SetEase(Ease.OutBack);
        }
    }
}
