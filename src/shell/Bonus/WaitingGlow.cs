namespace Wobbletown.Shell;

/// <summary>
/// A soft glow behind a thing to touch that breathes while its collider waits for a touch and the
/// thing stands still, and is gone otherwise: the child sees at once what to touch, before any hand
/// comes, and a thing on its way needs none.
/// </summary>
public sealed class WaitingGlow : Behaviour
{
    private const string Picture = "EndGame/BonusBubbles/art/waiting-glow.svg#glow";

    /// <summary>Behind the games' things, in front of their scenery.</summary>
    private const int GlowOrder = BonusStage.ThingsOrder - 2;

    public Collider waiting = null!;
    public float period = 1.4f;

    /// <summary>
    /// A picture, with no tweens of its own, that gives a little hop each time the thing comes to wait again and every few
    /// seconds while it waits, for a thing that stands among so much that a glow alone is missed.
    /// </summary>
    public Node? nudged;

    /// <summary>How often, in seconds, <see cref="nudged"/> hops while the thing waits.</summary>
    private const float NudgeEvery = 2.5f;

    private static readonly Vector3 Nudge = new(0.08f, 0.12f, 0);

    private SpriteRenderer glow = null!;
    private Vector3 rest;
    private GlowBreath breath;
    private Vector2 last;
    private float waited = -1;

    /// <summary>World units a second above which a thing is on its way rather than waiting.</summary>
    private const float Still = 1f;

    /// <summary>
    /// A glow of <paramref name="diameter"/>, in the units of the node it hangs under, standing at
    /// <paramref name="at"/> behind the picture of <paramref name="thing"/>, which carries the collider;
    /// on a menu, at the <paramref name="order"/> and <paramref name="layer"/> just behind its picture.
    /// </summary>
    public static Node Behind(
        Node thing,
        Vector2 at,
        float diameter,
        int order = GlowOrder,
        string layer = "Default"
    )
    {
        float scale = diameter / 2f;
        var node = new Node("glow")
        {
            LocalPosition = new(at.X, at.Y, 0),
            LocalScale = new(scale, scale, 1),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = Art.Group(Picture),
                    sortingOrder = order,
                    sortingLayerName = layer,
                },
                new WaitingGlow { waiting = thing.Get<Collider>()! },
            },
        };
        thing.Children.Add(node);
        return node;
    }

    protected override void OnCreate()
    {
        glow = Node.Get<SpriteRenderer>()!;
        rest = Node.LocalScale;
        if (nudged is not null)
            nudgedRest = nudged.LocalScale;
    }

    protected override void OnUpdate()
    {
        var here = waiting.Node.Position2D;
        bool still = Vector2.Distance(here, last) <= Still * Time.deltaTime;
        last = here;
        bool on = still && TapHint.Waits(waiting);
        breath.Step(on, glow, Node, rest, period, 0.9f, 0.2f, 0.55f);
        Hop(on);
    }

    /// <summary>The hop comes the moment the thing waits, and again each time it has waited a while.</summary>
    private void Hop(bool on)
    {
        if (nudged is null)
            return;
        if (!on)
        {
            waited = -1;
            return;
        }
        if (waited < 0 || waited >= NudgeEvery)
        {
            waited = 0;
            Tweens.Kill(nudged);
            nudged.LocalScale = nudgedRest;
            nudged.PunchScale(Nudge, NudgeTime, vibrato: 4);
        }
        waited += Time.deltaTime;
    }

    private const float NudgeTime = 0.5f;
    private Vector3 nudgedRest;
}
