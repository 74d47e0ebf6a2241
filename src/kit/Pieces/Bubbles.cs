/*
 * Draws each bubble's course at random once, then moves it along by its age. Make builds the node;
 * when the effect starts, FlyingPieces creates the pieces and calls Begin for each, and on every
 * update calls Fly for those already born. The arrays here share one index with the base's pieces,
 * renderers and born. The base destroys the node once its clock reaches Lifetime.
 */
namespace Wobbletown.Kit;

/// <summary>
/// Soap bubbles rising from a strip along the node: each one wobbles as it floats up, then pops
/// into a little ring of spray. When the last has popped the effect is gone.
/// </summary>
public sealed class Bubbles : FlyingPieces
{
    private const float PopTime = 0.18f;

    /// <summary>The width of the strip the bubbles rise from, centred on the node.</summary>
    public float width = 4f;

    public int count = 12;

    /// <summary>Seconds over which new bubbles keep coming.</summary>
    public float seconds = 3f;

    private Vector2[] start = [];
    private float[] rise = [],
        size = [],
        wobble = [],
        phase = [],
        life = [];
    private Sprite bubble = null!,
        pop = null!;

    public static Node Make(float width = 4f, int count = 12, float seconds = 3f, int sortingOrder = 450) =>
        new("bubbles")
        {
            Components =
            {
                new Bubbles
                {
                    width = width,
                    count = count,
                    seconds = seconds,
                    sortingOrder = sortingOrder,
                },
            },
        };

    protected override int Count => count;

    protected override void OnStart()
    {
        // These arrays must exist before base.OnStart, which calls Begin for each piece and so
        // writes into them.
        start = new Vector2[count];
        rise = new float[count];
        size = new float[count];
        wobble = new float[count];
        phase = new float[count];
        life = new float[count];
        bubble = Art.Group(PieceArt.Effects + "#bubble");
        pop = Art.Group(PieceArt.Effects + "#pop");
        base.OnStart();
        // The end of the last pop can be found only now that Begin has filled born and life: a
        // bubble born at 2 s with a life of 3 s ends at 5.18 s.
        for (int i = 0; i < count; i++)
            Lifetime = MathF.Max(Lifetime, born[i] + life[i] + PopTime);
    }

    protected override void Begin(int i)
    {
        // Read once, so moving the node later does not shift the paths.
        var here = Node.Position2D;
        born[i] = Between(0, seconds);
        start[i] = here + new Vector2(Between(-width / 2, width / 2), 0);
        rise[i] = Between(1.1f, 1.9f);
        size[i] = Between(0.45f, 1.05f);
        wobble[i] = Between(2.5f, 4.5f);
        phase[i] = Between(0, MathF.Tau);
        life[i] = Between(1.6f, 3.2f);
    }

    protected override void Fly(int i, float age)
    {
        var renderer = renderers[i];
        var node = pieces[i];
        // Negative while the bubble floats, then the seconds since it burst.
        float popped = age - life[i];
        if (popped >= PopTime)
        {
            renderer.enabled = false;
            return;
        }
        renderer.enabled = true;
        if (popped < 0)
        {
            // One wave drives both drift and stretch: at w = 1 the bubble is 0.18 to the right, 7%
            // wider and 7% shorter.
            float w = MathF.Sin(phase[i] + age * wobble[i]);
            float grow = MathF.Min(1f, age / 0.25f);
            renderer.sprite = bubble;
            renderer.color = Color.white;
            node.Position = new Vector3(start[i].X + 0.18f * w, start[i].Y + rise[i] * age, 0);
            node.LocalScale = new Vector3(
                size[i] * grow * (1 + 0.07f * w),
                size[i] * grow * (1 - 0.07f * w),
                1
            );
            return;
        }
        // Halfway through the pop, t = 0.5 gives half alpha and 1.25 times the bubble's size; the
        // position stays where the last floating step left it.
        float t = popped / PopTime;
        renderer.sprite = pop;
        renderer.color = new Color(1, 1, 1, 1 - t);
        node.UniformScale = size[i] * (1f + 0.5f * t);
    }
}
