/*
 * Gives each piece a random course at the start and computes its fall, sway, turn and flip from
 * its age. FlyingPieces runs it: its OnStart calls Begin for each piece, and its OnUpdate calls
 * Fly for those already born until Lifetime is reached. The arrays here are indexed like the
 * base's pieces, renderers and born. Size and colour are kept on the nodes and renderers
 * themselves, so Fly reads them back from there.
 */
namespace Wobbletown.Kit;

/// <summary>
/// Confetti over the whole view: coloured pieces flutter down from above the top edge, swaying,
/// turning and flipping over, for a few seconds; then they fade and the effect is gone.
/// </summary>
public sealed class Confetti : FlyingPieces
{
    public const float DefaultSeconds = 3.5f;

    private const float FadeTime = 0.6f;

    /// <summary>Seconds the confetti lasts.</summary>
    public float seconds = DefaultSeconds;

    public int count = 90;

    private Vector2[] start = [];
    private float[] fall = [],
        sway = [],
        swaySpeed = [],
        phase = [],
        spin = [],
        flip = [];

    private const string PieceName = PieceArt.Effects + "#confetti",
        StreamerName = PieceArt.Effects + "#streamer";

    public static Node Make(float seconds = DefaultSeconds, int count = 90, int sortingOrder = 450)
    {
        // The pieces' pictures are drawn as the scene is built, not in the step of the win.
        Art.Group(PieceName);
        Art.Group(StreamerName);
        return new("confetti")
        {
            Components =
            {
                new Confetti
                {
                    seconds = seconds,
                    count = count,
                    sortingOrder = sortingOrder,
                },
            },
        };
    }

    protected override int Count => count;

    protected override void OnStart()
    {
        // Unlike the paths, the end is fixed beforehand: pieces still in the air then go with the
        // node.
        Lifetime = seconds;
        // Made before base.OnStart, because that calls Begin, which fills them.
        start = new Vector2[count];
        fall = new float[count];
        sway = new float[count];
        swaySpeed = new float[count];
        phase = new float[count];
        spin = new float[count];
        flip = new float[count];
        base.OnStart();
    }

    protected override void Begin(int i)
    {
        var view = View();
        // One chance in five.
        bool streamer = random.Next(5) == 0;
        renderers[i].sprite = Art.Group(streamer ? StreamerName : PieceName);
        renderers[i].color = HouseColours.All[random.Next(HouseColours.All.Count)];
        pieces[i].UniformScale = streamer ? Between(0.7f, 0.95f) : Between(0.7f, 1.1f);
        // Births fall in the first 45% of the time, so with 3.5 s the last piece appears by 1.575
        // s and still has at least 1.925 s to fall.
        born[i] = Between(0, seconds * 0.45f);
        start[i] = new Vector2(Between(view.Min.X, view.Max.X), view.Max.Y + 0.4f);
        fall[i] = Between(2.2f, 3.4f);
        sway[i] = Between(0.2f, 0.6f);
        swaySpeed[i] = Between(2f, 4f);
        phase[i] = Between(0, MathF.Tau);
        spin[i] = Between(-220f, 220f);
        flip[i] = Between(4f, 9f);
    }

    protected override void Fly(int i, float age)
    {
        var renderer = renderers[i];
        renderer.enabled = true;
        var node = pieces[i];
        node.Position = new Vector3(
            start[i].X + sway[i] * MathF.Sin(phase[i] + age * swaySpeed[i]),
            start[i].Y - fall[i] * age,
            0
        );
        node.LocalRotation = spin[i] * age;
        var scale = node.LocalScale;
        // The flip narrows the width through zero and mirrors it below. Size is taken from Y,
        // which stays as Begin set it, because X is overwritten on every step.
        float across = MathF.Abs(scale.Y) * MathF.Cos(phase[i] + age * flip[i]);
        node.LocalScale = new Vector3(across, scale.Y, scale.Z);
        // Birth plus age is the effect's clock, so all pieces fade together whatever their age:
        // with 0.3 s left, alpha is 0.5.
        float left = seconds - (born[i] + age);
        renderer.color = renderer.color.WithAlpha(Math.Clamp(left / FadeTime, 0f, 1f));
    }
}
