/*
 * Composes a small scene in code, with its pictures drawn through Skia and its sounds computed
 * sample by sample. Build yields the nodes in turn: camera, chime, backdrop, then one balloon per
 * colour. Each balloon carries a sprite, a press area, a silent audio source and a Sway, which
 * moves the node on every update and plays the bloop through that audio source when pressed. The
 * balloons share one bloop clip but have their own sprites and sway phases. Sway records its
 * node's starting position first, and later positions are offsets from it.
 */
using SkiaSharp;

namespace Wobbletown.App;

/// <summary>
/// A first scene for the window: a pale room with a floor and a bunch of balloons that sway
/// gently, a little chime as it opens, and a soft bloop when a balloon is pressed. The
/// shell's home screen takes its place.
/// </summary>
internal static class DemoScene
{
    public const string Name = "Demo";

    /// <summary>A little more than the balloon's radius, so a small finger that lands near it counts.</summary>
    private const float BalloonReach = 1.3f;

    /// <summary>How far the middle of a balloon is above the end of its string's knot, its pivot.</summary>
    private const float BalloonMiddle = 1.26f;

    private static readonly string[] BalloonColours = ["#FF5A52", "#FFD23D", "#2FBF62", "#2FB4FF", "#8D5BD6"];

    /// <summary>
    /// As an iterator it makes nothing until it is enumerated, and enumerating it again makes a
    /// fresh set of nodes, pictures and clips.
    /// </summary>
    public static IEnumerable<Node> Build()
    {
        yield return new Node("Main Camera")
        {
            Tag = "MainCamera",
            LocalPosition = new(0, 0, -10),
            Components =
            {
                new Camera { orthographicSize = 5f, backgroundColor = Color.Hex("#FFF4E0") },
            },
        };
        yield return new Node("chime")
        {
            Components =
            {
                new AudioSource { clip = Chime(), volume = 0.8f },
            },
        };
        var bloop = Bloop();
        yield return new Node("backdrop")
        {
            Components =
            {
                new SpriteRenderer { sprite = Backdrop(), sortingOrder = -10 },
            },
        };
        for (int i = 0; i < BalloonColours.Length; i++)
        {
            // Five balloons land at -6, -3, 0, 3 and 6, centred on zero. A sixth colour would land
            // at 9 and unbalance the row, so change the start along with the list.
            float x = -6f + 3f * i;
            yield return new Node($"balloon {i}")
            {
                LocalPosition = new(x, 0.6f + (i % 2) * 0.7f, 0),
                Components =
                {
                    new SpriteRenderer { sprite = Balloon(BalloonColours[i]), sortingOrder = i },
                    new CircleCollider(BalloonReach) { offset = new(0, BalloonMiddle) },
                    new AudioSource { playOnAwake = false },
                    new Sway { phase = i * 1.3f, bloop = bloop },
                },
            };
        }
    }

    /// <summary>A wall fading from warm cream to peach, and a soft green floor.</summary>
    private static Sprite Backdrop()
    {
        // At 108 pixels per unit, 1080 rows give a height of 10 units, twice the camera's
        // orthographicSize. Change the three numbers together.
        const int w = 1920,
            h = 1080;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var canvas = surface.Canvas;
        using var wall = new SKPaint
        {
            Shader = SKShader.CreateLinearGradient(
                new SKPoint(0, 0),
                new SKPoint(0, h * 0.75f),
                [SKColor.Parse("#FFF4E0"), SKColor.Parse("#FFE1C8")],
                SKShaderTileMode.Clamp
            ),
        };
        canvas.DrawRect(0, 0, w, h, wall);
        // Drawn over the wall from row 842.4 down. The gradient ends higher, at row 810, and Clamp
        // holds its last colour across the gap.
        using var floor = new SKPaint { Color = SKColor.Parse("#9BDB8A"), IsAntialias = true };
        canvas.DrawRect(0, h * 0.78f, w, h * 0.22f, floor);
        using var edge = new SKPaint { Color = SKColor.Parse("#7CC96E"), IsAntialias = true };
        canvas.DrawRect(0, h * 0.78f, w, 18, edge);
        return new Sprite("backdrop", surface.Snapshot(), new Vector2(0.5f, 0.5f), pixelsPerUnit: 108f);
    }

    /// <summary>A round balloon with a darker lower side, a highlight, a knot and a string.</summary>
    private static Sprite Balloon(string hex)
    {
        const int w = 220,
            h = 420;
        var baseTone = SKColor.Parse(hex);
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        // One paint serves all the shapes, so each step sets what it needs and the order counts:
        // the string goes first, so that the knot covers its top end.
        using var paint = new SKPaint { IsAntialias = true };
        paint.Color = SKColor.Parse("#321B41").WithAlpha(140);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = 5;
        using (var path = new SKPathBuilder())
        {
            path.MoveTo(110, 250);
            path.CubicTo(80, 300, 140, 350, 110, 415);
            using var line = path.Detach();
            canvas.DrawPath(line, paint);
        }
        paint.Style = SKPaintStyle.Fill;
        paint.Color = Darker(baseTone);
        canvas.DrawOval(new SKRect(10, 10, 210, 245), paint);
        // The lighter oval stops 12 pixels short of the darker one on the right and 17 short at
        // the bottom, which leaves the shaded rim.
        paint.Color = baseTone;
        canvas.DrawOval(new SKRect(10, 8, 198, 228), paint);
        paint.Color = Darker(baseTone);
        using (var knot = new SKPathBuilder())
        {
            // The tip at row 240 reaches into the dark oval, which ends at row 245, so no gap
            // shows between them.
            knot.MoveTo(98, 258);
            knot.LineTo(122, 258);
            knot.LineTo(110, 240);
            knot.Close();
            using var triangle = knot.Detach();
            canvas.DrawPath(triangle, paint);
        }
        paint.Color = SKColors.White.WithAlpha(150);
        canvas.DrawOval(new SKRect(48, 42, 86, 98), paint);
        // Counted from the bottom, 0.4 of 420 is 168 pixels, which is row 252, within the knot.
        // BalloonMiddle is measured from this point, so moving the pivot means changing it too.
        return new Sprite($"balloon {hex}", surface.Snapshot(), new Vector2(0.5f, 0.4f));
    }

    /// <summary>Three soft bell notes rising, C, E and G.</summary>
    private static AudioClip Chime() =>
        AudioClip.Deferred(
            "demo chime",
            1.4f,
            () =>
            {
                // Two floats per frame, left then right. The 1.4 seconds must match the length
                // given to Deferred above.
                var samples = new float[(int)(1.4f * AudioClip.SampleRate) * 2];
                float[] notes = [1046.5f, 1318.5f, 1568f];
                // Notes start at 0, 0.18 and 0.36 seconds and ring over one another. With the
                // overtone each peaks at no more than 0.22 * 1.3, so the three together stay under
                // 0.86, within full scale.
                for (int n = 0; n < notes.Length; n++)
                    AddBell(samples, n * 0.18f, notes[n], 0.22f);
                return samples;
            }
        );

    /// <summary>A short, round "bloop" that falls in pitch.</summary>
    private static AudioClip Bloop() =>
        AudioClip.Deferred(
            "demo bloop",
            0.2f,
            () =>
            {
                int frames = (int)(0.2f * AudioClip.SampleRate);
                var samples = new float[frames * 2];
                double phase = 0;
                for (int i = 0; i < frames; i++)
                {
                    float t = i / (float)AudioClip.SampleRate;
                    // The phase is summed step by step because the pitch changes, from 640 Hz down
                    // to 360 Hz at 0.2 seconds. Multiplying the current pitch by t instead would
                    // make it fall twice as fast.
                    phase += 2 * Math.PI * (640 - 1400 * t) / AudioClip.SampleRate;
                    // A 4 ms rise, a decay, and a straight fade over the last 10 ms, so that
                    // neither end clicks.
                    float envelope =
                        MathF.Min(1f, t / 0.004f) * MathF.Exp(-t * 18f) * MathF.Min(1f, (0.2f - t) / 0.01f);
                    samples[2 * i] = samples[2 * i + 1] = (float)Math.Sin(phase) * envelope * 0.45f;
                }
                return samples;
            }
        );

    /// <summary>
    /// Adds one note to interleaved stereo samples, from start (in seconds, not negative) to the
    /// end of the buffer. It adds to what is there, so notes can overlap; a start past the end adds
    /// nothing.
    /// </summary>
    private static void AddBell(float[] samples, float start, float frequency, float peak)
    {
        int first = (int)(start * AudioClip.SampleRate);
        int frames = samples.Length / 2;
        for (int i = first; i < frames; i++)
        {
            float t = (i - first) / (float)AudioClip.SampleRate;
            // The last factor fades the final 480 frames, since the decay alone would leave a late
            // note audible at the cut.
            float envelope =
                MathF.Min(1f, t / 0.003f) * MathF.Exp(-t * 4f) * MathF.Min(1f, (frames - i) / 480f);
            float tone =
                MathF.Sin(2 * MathF.PI * frequency * t) + 0.3f * MathF.Sin(2 * MathF.PI * 2 * frequency * t);
            samples[2 * i] += tone * envelope * peak;
            samples[2 * i + 1] += tone * envelope * peak;
        }
    }

    /// <summary>
    /// Scales each channel to four fifths and drops the fraction, so 82 becomes 65; alpha is kept.
    /// </summary>
    private static SKColor Darker(SKColor c) =>
        new((byte)(c.Red * 0.8f), (byte)(c.Green * 0.8f), (byte)(c.Blue * 0.8f), c.Alpha);
}

/// <summary>Sways a balloon gently on its string, each with its own phase; a press makes it bob and bloop.</summary>
internal sealed class Sway : Behaviour
{
    private const float BobSeconds = 0.35f;

    public float phase;
    public AudioClip? bloop;
    private Vector3 home;
    /// <summary>
    /// Starts at the full length, which means no bob is running; a press sets it to zero.
    /// </summary>
    private float bobbed = BobSeconds;

    protected override void OnStart() => home = Node.LocalPosition;

    protected override void OnPointerDown()
    {
        Get<AudioSource>()?.PlayOneShot(bloop);
        bobbed = 0f;
    }

    protected override void OnUpdate()
    {
        float t = Time.time + phase;
        // Computed from home each time rather than from the last position, so errors don't build
        // up; a move made by other code is overwritten at the next update. The differing rates
        // keep the path from looking like a plain loop.
        Node.LocalPosition = home + new Vector3(MathF.Sin(t * 0.7f) * 0.15f, MathF.Sin(t * 1.1f) * 0.25f, 0);
        Node.LocalRotation = MathF.Sin(t * 0.9f) * 4f;
        bobbed = MathF.Min(BobSeconds, bobbed + Time.deltaTime);
        // Half a sine wave over the bob: halfway, at 0.175 seconds, squash is 0.12 and the scale
        // 1.12 by 0.88. At both ends it is about zero, so the shape returns to normal.
        float squash = MathF.Sin(bobbed / BobSeconds * MathF.PI) * 0.12f;
        Node.LocalScale = new Vector3(1f + squash, 1f - squash, 1f);
    }
}
