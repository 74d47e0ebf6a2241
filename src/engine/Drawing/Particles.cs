using System.Numerics;
using SkiaSharp;

namespace Wobbletown.Engine;

/// <summary>
/// A small particle emitter: a burst at the start of each cycle and a steady rate while it
/// plays; each particle flies out at a speed within a cone, falls by gravity, turns, and goes
/// from the start size and colour to the end ones over its life. Particles live in the world,
/// so they stay where they were emitted when the node moves. Simulated on game time as frames
/// are drawn, with its own random source, so effects never change how a game plays.
/// </summary>
public sealed class Particles : Renderer, IColored
{
    private static SKImage? dot;
    private static int seeds;

    private Particle[] live = new Particle[100];
    private SKRect[] parts = new SKRect[100];
    private SKRotationScaleMatrix[] places = new SKRotationScaleMatrix[100];
    private SKColor[] tints = new SKColor[100];
    private int count;
    private readonly Random random = new(Interlocked.Increment(ref seeds));
    private double simulatedTo = -1;
    private float cycleTime;
    private float owedEmissions;
    private bool burstDone;
    private Bounds extent;

    private struct Particle
    {
        public Vector2 Position,
            Velocity;
        public float Age,
            Life,
            Rotation,
            Spin;
    }

    /// <summary>The picture of each particle; a soft round dot when none is given.</summary>
    public Sprite? sprite { get; set; }

    /// <summary>Seconds of one cycle of emission.</summary>
    public float duration { get; set; } = 1f;

    public bool loop { get; set; } = true;

    public bool playOnAwake { get; set; } = true;

    /// <summary>Particles at the start of each cycle.</summary>
    public int burstCount { get; set; }

    /// <summary>Particles a second while a cycle runs.</summary>
    public float rateOverTime { get; set; } = 10f;

    public float lifetime { get; set; } = 1f;

    public float minSpeed { get; set; } = 1f;

    public float maxSpeed { get; set; } = 2f;

    /// <summary>The direction particles fly in, in degrees from the node's right, turning with the node.</summary>
    public float angle { get; set; } = 90f;

    /// <summary>The width of the cone around <see cref="angle"/>, in degrees; 360 sends them every way.</summary>
    public float spread { get; set; } = 30f;

    /// <summary>World units a second squared, downwards.</summary>
    public float gravity { get; set; }

    /// <summary>Size in world units at birth and at death.</summary>
    public float startSize { get; set; } = 0.3f;

    public float endSize { get; set; } = 0.3f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>The colour at death; the start colour faded out when not set.</summary>
    public Color? endColor { get; set; }

    /// <summary>The start colour, which tweens of the effect's colour drive.</summary>
    public Color color
    {
        get => startColor;
        set => startColor = value;
    }

    /// <summary>The largest turn a second, in degrees, either way.</summary>
    public float maxSpin { get; set; }

    public int maxParticles
    {
        get => live.Length;
        set
        {
            value = Math.Max(1, value);
            if (value == live.Length)
                return;
            Array.Resize(ref live, value);
            parts = new SKRect[value];
            places = new SKRotationScaleMatrix[value];
            tints = new SKColor[value];
            count = Math.Min(count, value);
        }
    }

    public bool isPlaying { get; private set; }

    public void Play()
    {
        if (!isPlaying && count == 0)
            simulatedTo = Time.timeAsDouble;
        isPlaying = true;
        cycleTime = 0;
        burstDone = false;
        owedEmissions = 0;
    }

    /// <summary>Stops emitting; the particles in the air live out their lives unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        isPlaying = false;
        if (clear)
            Clear();
    }

    public void Clear() => count = 0;

    /// <summary>Sends out particles at once, playing or not.</summary>
    private void Emit(int particles)
    {
        for (int i = 0; i < particles && count < live.Length; i++)
            Spawn();
    }

    public override Bounds bounds
    {
        get
        {
            var here = Node.Position2D;
            float reach = MathF.Max(startSize, endSize);
            var own = new Bounds(here - new Vector2(reach), here + new Vector2(reach));
            return count == 0 ? own : own.Encapsulate(extent);
        }
    }

    internal override void EngineActivated()
    {
        base.EngineActivated();
        simulatedTo = Time.timeAsDouble;
        if (playOnAwake)
            Play();
    }

    private void Spawn()
    {
        var m = Node.LocalToWorld;
        float turn = MathF.Atan2(m.M12, m.M11) * (180f / MathF.PI);
        float degrees = angle + turn + ((float)random.NextDouble() - 0.5f) * spread;
        float rad = degrees * (MathF.PI / 180f);
        float speed = minSpeed + (maxSpeed - minSpeed) * (float)random.NextDouble();
        live[count++] = new Particle
        {
            Position = Node.Position2D,
            Velocity = new Vector2(MathF.Cos(rad), MathF.Sin(rad)) * speed,
            Life = MathF.Max(lifetime, 1e-3f),
            Rotation = (float)random.NextDouble() * 360f * (maxSpin > 0 ? 1 : 0),
            Spin = ((float)random.NextDouble() * 2f - 1f) * maxSpin,
        };
    }

    /// <summary>Brings the particles up to the current game time, a step of 1/60 s at a time.</summary>
    private void Simulate()
    {
        double now = Time.timeAsDouble;
        if (simulatedTo < 0)
            simulatedTo = now;
        // After a long pause (or off screen), catch up two seconds at the most.
        if (now - simulatedTo > 2)
            simulatedTo = now - 2;
        while (simulatedTo + Time.Step / 2 <= now)
        {
            Advance(Time.Step);
            simulatedTo += Time.Step;
        }
    }

    private void Advance(float dt)
    {
        if (isPlaying)
            EmitFor(dt);
        int kept = 0;
        Vector2 min = new(float.MaxValue),
            max = new(float.MinValue);
        for (int i = 0; i < count; i++)
        {
            var p = live[i];
            p.Age += dt;
            if (p.Age >= p.Life)
                continue;
            p.Velocity.Y -= gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.Spin * dt;
            live[kept++] = p;
            min = Vector2.Min(min, p.Position);
            max = Vector2.Max(max, p.Position);
        }
        count = kept;
        float reach = MathF.Max(startSize, endSize);
        extent = count == 0 ? default : new Bounds(min - new Vector2(reach), max + new Vector2(reach));
    }

    private void EmitFor(float dt)
    {
        if (!burstDone)
        {
            Emit(burstCount);
            burstDone = true;
        }
        owedEmissions += rateOverTime * dt;
        int due = (int)owedEmissions;
        owedEmissions -= due;
        Emit(due);
        cycleTime += dt;
        if (cycleTime < duration)
            return;
        if (loop)
        {
            cycleTime -= duration;
            burstDone = false;
        }
        else
            isPlaying = false;
    }

    internal override void Draw(DrawContext context)
    {
        Simulate();
        if (count == 0)
            return;
        float largest = MathF.Max(MathF.Abs(startSize), MathF.Abs(endSize));
        SKImage? image;
        SKRect part;
        float side;
        if (sprite is not null)
        {
            float shown = context.PixelsPerUnit * largest / MathF.Max(sprite.Size.X, 1e-3f);
            // Particles shrink far below their picture's size, so they are sampled through mip levels.
            image = sprite.PictureFor(context, shown, out part, withMips: true);
            side = MathF.Max(part.Width, part.Height);
        }
        else
        {
            image = dot ??= Dot();
            part = new SKRect(0, 0, image.Width, image.Height);
            side = image.Width;
        }
        if (image is null || side <= 0)
            return;
        var end = endColor ?? startColor.WithAlpha(0);
        for (int i = 0; i < live.Length; i++)
        {
            if (i >= count)
            {
                // Spare slots draw nothing; the arrays keep their length so that no frame allocates.
                parts[i] = part;
                places[i] = new SKRotationScaleMatrix(0, 0, 0, 0);
                tints[i] = SKColors.Transparent;
                continue;
            }
            var p = live[i];
            float t = p.Age / p.Life;
            float scale = (startSize + (endSize - startSize) * t) / side;
            // Drawn in a space with y down, where pictures stand upright.
            float rad = -p.Rotation * (MathF.PI / 180f);
            float c = MathF.Cos(rad) * scale,
                s = MathF.Sin(rad) * scale;
            float hw = part.Width / 2f,
                hh = part.Height / 2f;
            parts[i] = part;
            places[i] = new SKRotationScaleMatrix(
                c,
                s,
                p.Position.X - (c * hw - s * hh),
                -p.Position.Y - (s * hw + c * hh)
            );
            tints[i] = DrawingSystem.ToSk(Color.Lerp(startColor, end, t));
        }
        var canvas = context.Canvas;
        canvas.Save();
        canvas.Scale(1, -1);
        canvas.DrawAtlas(
            image,
            parts,
            places,
            tints,
            SKBlendMode.Modulate,
            DrawContext.Smooth,
            context.Paint
        );
        canvas.Restore();
    }

    /// <summary>A soft white dot, the particle picture when the effect has no sprite.</summary>
    private static SKImage Dot()
    {
        const int size = 64;
        using var surface = SKSurface.Create(
            new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul)
        );
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Shader = SKShader.CreateRadialGradient(
                new SKPoint(size / 2f, size / 2f),
                size / 2f,
                [SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)],
                [0f, 0.6f, 1f],
                SKShaderTileMode.Clamp
            ),
        };
        surface.Canvas.DrawCircle(size / 2f, size / 2f, size / 2f, paint);
        return surface.Snapshot();
    }
}
