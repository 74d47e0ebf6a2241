namespace Wobbletown.Games.Learning.SortFishAndAlien;

/// <summary>A creature waiting on the belt: a fish or an alien, and which of their looks.</summary>
public readonly record struct Coming(bool Fish, int Look);

/// <summary>
/// The line of creatures still to come on the belt, as a queue: when the race calls for a creature
/// of a kind, the first of that kind in line hops off the belt's end to float in, those behind it
/// move up, and a new one joins at the back. The line always holds both kinds, so there is one to
/// take whichever kind the race calls for; each look is drawn at random, so the one taken is as
/// random as a draw among all the looks of its kind.
/// </summary>
public sealed class ComingLine : Behaviour
{
    /// <summary>Who waits, front first, one a child of the line in the same order.</summary>
    public List<Coming> line = [];

    /// <summary>Makes the picture of a waiting creature: a fish or an alien of a look, in its bubble, at the line's scale.</summary>
    public Func<Coming, Node> picture = null!;

    /// <summary>How many looks each kind has.</summary>
    public int fishLooks,
        alienLooks;

    /// <summary>Where the front of the line waits and how far apart they wait, in the line's own space.</summary>
    public Vector3 front;
    public float step;

    /// <summary>Where a taken creature hops off to, in the world, right of the view; and how quickly the line moves.</summary>
    public Vector3 leaveTo;
    public float moveTime = 0.45f;

    /// <summary>The burst a waiting bubble gives as it pops once the race is won, a template; and how far apart the bubbles pop.</summary>
    public Node? pop;
    public float popEvery = 0.22f;

    private readonly List<Node> slots = [];

    protected override void OnCreate()
    {
        for (int i = 0; i < Node.ChildCount; i++)
            slots.Add(Node.Child(i));
    }

    /// <summary>Takes the first creature of a kind off the line, and answers its look.</summary>
    public int Take(bool fish)
    {
        int at = line.FindIndex(c => c.Fish == fish);
        if (at < 0 || at >= slots.Count)
            return Rand.Range(0, fish ? fishLooks : alienLooks);
        int look = line[at].Look;
        var gone = slots[at];
        line.RemoveAt(at);
        slots.RemoveAt(at);
        Tweens.Kill(gone);
        // Straight down off the belt first, then away along the waterline under the others, so
        // that it never crosses a bubble still waiting; those behind move up once it is down.
        float drop = moveTime * DropShare;
        gone.MoveTo(gone.Position with { Y = leaveTo.Y }, drop)
            .SetEase(Ease.InQuad)
            .OnComplete(() =>
                gone.MoveTo(leaveTo, moveTime).SetEase(Ease.InSine).OnComplete(() => Destroy(gone))
            );
        for (int i = 0; i < slots.Count; i++)
            slots[i].MoveLocalX(front.X + i * step, moveTime).SetDelay(drop).SetEase(Ease.InOutSine);
        Join(drop + moveTime);
        return look;
    }

    /// <summary>The share of the line's move that a taken creature takes to drop off the belt, before the others close up.</summary>
    private const float DropShare = 0.5f;

    /// <summary>A new creature joins at the back once the line has closed up: of the kind missing from the line, else of either.</summary>
    private void Join(float after)
    {
        bool fish = !line.Exists(c => c.Fish) || (line.Exists(c => !c.Fish) && Rand.Range(0, 2) == 0);
        var coming = new Coming(fish, Rand.Range(0, fish ? fishLooks : alienLooks));
        var node = picture(coming);
        var scale = node.LocalScale;
        node.LocalPosition = node.LocalPosition with { X = front.X + line.Count * step };
        node.LocalScale = Vector3.Zero;
        Node.Children.Add(node);
        node.ScaleTo(scale, moveTime).SetDelay(after).SetEase(Ease.OutBack);
        line.Add(coming);
        slots.Add(node);
    }

    /// <summary>The race is won and no one is still to come: the waiting bubbles pop one after another, front first, and the line stands empty.</summary>
    public void PopAll() => StartRoutine(Popping());

    private IEnumerator<Wait> Popping()
    {
        var popping = slots.ToList();
        slots.Clear();
        line.Clear();
        foreach (var bubble in popping)
        {
            Tweens.Kill(bubble);
            if (pop != null)
                Instantiate(pop, bubble.Position);
            SoundManager.instance?.PlayEffect(Sfx.Pop);
            bubble.ScaleTo(Vector3.Zero, 0.15f).SetEase(Ease.InBack).OnComplete(() => Destroy(bubble));
            yield return popEvery;
        }
    }
}
