namespace Wobbletown.Kit;

/// <summary>
/// Many small pictures that fly for a while and are gone: each is born at its own moment and
/// moved by the effect as it ages, then the effect removes itself. The pieces are made once,
/// when the effect first shows, from a random source seeded by <see cref="Rand"/>, so a run
/// repeats and no step allocates.
/// </summary>
public abstract class FlyingPieces : Behaviour
{
    public int sortingOrder = 450;

    protected Random random = null!;
    protected Node[] pieces = [];
    protected SpriteRenderer[] renderers = [];
    protected float[] born = [];

    private float clock;
    private bool done;

    /// <summary>Seconds from the first showing until the effect is gone.</summary>
    public float Lifetime { get; protected set; }

    protected override void OnStart()
    {
        random = new Random(Rand.Range(0, int.MaxValue));
        int count = Count;
        pieces = new Node[count];
        renderers = new SpriteRenderer[count];
        born = new float[count];
        for (int i = 0; i < count; i++)
        {
            renderers[i] = new SpriteRenderer { sortingOrder = sortingOrder, enabled = false };
            pieces[i] = new Node("piece") { Components = { renderers[i] } };
            Node.Children.Add(pieces[i]);
            Begin(i);
        }
    }

    protected override void OnUpdate()
    {
        if (done)
            return;
        clock += Time.deltaTime;
        for (int i = 0; i < pieces.Length; i++)
        {
            float age = clock - born[i];
            if (age >= 0)
                Fly(i, age);
        }
        if (clock < Lifetime)
            return;
        done = true;
        Node.Destroy();
    }

    /// <summary>How many pieces the effect has.</summary>
    protected abstract int Count { get; }

    /// <summary>Sets up piece <paramref name="i"/>: its picture, colour, birth and path.</summary>
    protected abstract void Begin(int i);

    /// <summary>Places piece <paramref name="i"/> at an age in seconds since its birth.</summary>
    protected abstract void Fly(int i, float age);

    protected float Between(float min, float max) => min + (max - min) * (float)random.NextDouble();

    /// <summary>The part of the world the main camera shows, or the default screen where none does.</summary>
    protected static Bounds View() =>
        Camera.main is { } camera
            ? camera.ViewBounds
            : new Bounds(new Vector2(-5 * Screen.Aspect, -5), new Vector2(5 * Screen.Aspect, 5));
}
