namespace Wobbletown.Engine;

/// <summary>
/// The one mixer: a fixed set of voices summed on the sound device's thread, then a soft
/// limiter. The game side only hands it commands (<see cref="Send"/>); the device thread takes
/// them at the start of each buffer. Nothing here allocates once running.
/// </summary>
internal sealed class Mixer
{
    public const int VoiceCount = 48;

    /// <summary>The loudest the limiter lets the sum be; below it the mix is untouched.</summary>
    public const float LimiterKnee = 0.8f;

    /// <summary>How quickly the limiter gives the level back after a loud moment: about a tenth of a second.</summary>
    public const float LimiterReleaseSeconds = 0.1f;

    private static readonly float ReleasePerFrame =
        1f - MathF.Exp(-1f / (LimiterReleaseSeconds * AudioClip.SampleRate));

    /// <summary>A voice that is stopped fades out over this many frames (5 ms), so it ends without a click.</summary>
    public const int StopFadeFrames = 240;

    /// <summary>
    /// A voice that starts inside its sound (a loop, which begins mid-wave so its seam is smooth, or a
    /// late join) fades in over this many frames (5 ms), so it starts without a click.
    /// </summary>
    public const int StartFadeFrames = 240;

    /// <summary>A clip still being made when its play began starts late from its beginning if it is ready within this time; later, it joins where it would be.</summary>
    public const float LateStartSeconds = 0.15f;

    internal enum Op
    {
        Start,
        Stop,
        Pause,
        Resume,
        Gain,
        Pitch,
        Loop,
        StopAll,
    }

    internal struct Command
    {
        public Op op;
        public long voice;
        public AudioClip? clip;
        public float position,
            delay,
            gain,
            pitch;
        public bool loop,
            oneShot;
    }

    private sealed class Voice
    {
        public long id;
        public long order;
        public AudioClip? clip;
        public ClipSamples? samples;
        public double position;
        public int delayFrames;
        public float gain,
            pitch;
        public bool loop,
            oneShot,
            paused,
            waiting;
        public int fade;
        public int fadeIn;

        public bool Free => id == 0;
    }

    private readonly Voice[] voices = new Voice[VoiceCount];
    private readonly object gate = new();
    private List<Command> pending = new(64),
        taking = new(64);
    private long started;
    private float limiterGain = 1f;

    public Mixer()
    {
        for (int i = 0; i < voices.Length; i++)
            voices[i] = new Voice();
    }

    /// <summary>Queues a command for the device thread; called from the game's thread.</summary>
    public void Send(in Command command)
    {
        lock (gate)
            pending.Add(command);
    }

    /// <summary>The number of voices sounding now: for tests, read between mixes.</summary>
    internal int Sounding
    {
        get
        {
            int n = 0;
            foreach (var v in voices)
                if (!v.Free)
                    n++;
            return n;
        }
    }

    public void Mix(Span<float> stereo)
    {
        lock (gate)
            (pending, taking) = (taking, pending);
        foreach (var c in taking)
            Apply(c);
        taking.Clear();

        stereo.Clear();
        foreach (var v in voices)
            if (!v.Free && !v.paused)
                Render(v, stereo);
        LimitLoudness(stereo);
    }

    /// <summary>
    /// Turns the whole mix down at once when its peak would pass <see cref="LimiterKnee"/>, and
    /// back up gently, so that many sounds together stay clean; the soft knee catches the rest.
    /// </summary>
    private void LimitLoudness(Span<float> stereo)
    {
        float gain = limiterGain;
        for (int i = 0; i + 1 < stereo.Length; i += 2)
        {
            float peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            float wanted = peak > LimiterKnee ? LimiterKnee / peak : 1f;
            gain = wanted < gain ? wanted : gain + (wanted - gain) * ReleasePerFrame;
            stereo[i] = SoftKnee(stereo[i] * gain);
            stereo[i + 1] = SoftKnee(stereo[i + 1] * gain);
        }
        limiterGain = gain;
    }

    /// <summary>A soft knee: untouched up to <see cref="LimiterKnee"/>, then bent smoothly towards full scale, never past it.</summary>
    internal static float SoftKnee(float x)
    {
        float a = MathF.Abs(x);
        if (a <= LimiterKnee)
            return x;
        const float room = 1f - LimiterKnee;
        float bent = LimiterKnee + room * MathF.Tanh((a - LimiterKnee) / room);
        return MathF.CopySign(bent, x);
    }

    private void Apply(in Command c)
    {
        if (c.op == Op.Start)
        {
            Start(c);
            return;
        }
        if (c.op == Op.StopAll)
        {
            foreach (var v in voices)
                if (!v.Free)
                    Stop(v);
            return;
        }
        var voice = Find(c.voice);
        if (voice is null)
            return;
        switch (c.op)
        {
            case Op.Stop:
                Stop(voice);
                break;
            case Op.Pause:
                voice.paused = true;
                break;
            case Op.Resume:
                voice.paused = false;
                break;
            case Op.Gain:
                voice.gain = c.gain;
                break;
            case Op.Pitch:
                voice.pitch = c.pitch;
                break;
            case Op.Loop:
                voice.loop = c.loop;
                break;
        }
    }

    /// <summary>A sounding voice fades out; a silent one (paused, or not yet begun) ends at once.</summary>
    private static void Stop(Voice v)
    {
        if (v.paused || v.delayFrames > 0 || v.waiting)
            Release(v);
        else if (v.fade == 0)
            v.fade = StopFadeFrames;
    }

    private Voice? Find(long id)
    {
        foreach (var v in voices)
            if (v.id == id)
                return v;
        return null;
    }

    private void Start(in Command c)
    {
        var v = Find(c.voice) ?? FreeVoice();
        v.id = c.voice;
        v.order = ++started;
        v.clip = c.clip;
        v.samples = c.clip!.SamplesIfReady();
        v.waiting = v.samples is null;
        v.position = c.position * AudioClip.SampleRate;
        v.delayFrames = (int)(c.delay * AudioClip.SampleRate);
        v.gain = c.gain;
        v.pitch = c.pitch;
        v.loop = c.loop;
        v.oneShot = c.oneShot;
        v.paused = false;
        v.fade = 0;
        v.fadeIn = c.position > 0 || (c.loop && StartsLoud(v.samples)) ? StartFadeFrames : 0;
    }

    /// <summary>A free voice, or else the oldest one-shot, or else the oldest voice of all.</summary>
    private Voice FreeVoice()
    {
        Voice? oldestShot = null,
            oldest = null;
        foreach (var v in voices)
        {
            if (v.Free)
                return v;
            if (v.oneShot && (oldestShot is null || v.order < oldestShot.order))
                oldestShot = v;
            if (oldest is null || v.order < oldest.order)
                oldest = v;
        }
        return oldestShot ?? oldest!;
    }

    private static void Release(Voice v)
    {
        v.id = 0;
        v.clip = null;
        v.samples = null;
    }

    private static void Render(Voice v, Span<float> stereo)
    {
        int frames = stereo.Length / 2;
        int f = 0;
        if (v.delayFrames > 0)
        {
            int wait = Math.Min(v.delayFrames, frames);
            v.delayFrames -= wait;
            f = wait;
        }
        if (v.waiting && !CatchUp(v))
        {
            Advance(v, frames - f, v.clip!.length * AudioClip.SampleRate);
            return;
        }
        var s = v.samples!;
        var data = s.Data;
        float scale = s.Scale;
        int channels = s.Channels;
        int length = s.Frames;
        if (length == 0)
        {
            Release(v);
            return;
        }
        if (v.position >= length)
        {
            if (!v.loop)
            {
                Release(v);
                return;
            }
            v.position %= length;
        }
        double step = v.pitch;
        for (; f < frames; f++)
        {
            float gain = v.gain;
            if (v.fadeIn > 0)
                gain *= 1f - v.fadeIn-- / (float)StartFadeFrames;
            if (v.fade > 0)
            {
                gain *= v.fade / (float)StopFadeFrames;
                if (--v.fade == 0)
                {
                    Release(v);
                    return;
                }
            }
            int i = (int)v.position;
            float frac = (float)(v.position - i);
            int next = i + 1 < length ? i + 1 : (v.loop ? 0 : i);
            int at = i * channels,
                then = next * channels;
            float l0 = data[at] * scale;
            float l = l0 + (data[then] * scale - l0) * frac;
            float r = l;
            if (channels == 2)
            {
                float r0 = data[at + 1] * scale;
                r = r0 + (data[then + 1] * scale - r0) * frac;
            }
            stereo[2 * f] += l * gain;
            stereo[2 * f + 1] += r * gain;
            v.position += step;
            if (v.position >= length)
            {
                if (!v.loop)
                {
                    Release(v);
                    return;
                }
                v.position -= length;
                if (v.position >= length)
                    v.position %= length;
            }
        }
    }

    /// <summary>Whether the samples of a clip that was still being made have arrived.</summary>
    /// <summary>A sound whose first sample is far from silence would click if it began at full level.</summary>
    private static bool StartsLoud(ClipSamples? samples) =>
        samples is { Frames: > 0 }
        && MathF.Max(MathF.Abs(samples.Left(0)), MathF.Abs(samples.Right(0))) > ClickLevel;

    /// <summary>A jump bigger than this at a voice's start is heard as a click.</summary>
    private const float ClickLevel = 0.02f;

    private static bool CatchUp(Voice v)
    {
        v.samples = v.clip!.SamplesIfReady();
        if (v.samples is null)
            return false;
        v.waiting = false;
        if (v.position < LateStartSeconds * AudioClip.SampleRate)
            v.position = 0;
        else
        {
            if (v.loop && v.samples.Frames > 0)
                v.position %= v.samples.Frames;
            v.fadeIn = StartFadeFrames;
        }
        return true;
    }

    /// <summary>Moves a voice on without sound, as if it played, ending it at its clip's end.</summary>
    private static void Advance(Voice v, int frames, double length)
    {
        if (v.fade > 0)
        {
            Release(v);
            return;
        }
        v.position += frames * (double)v.pitch;
        if (v.position >= length && !v.loop && v.position >= LateStartSeconds * AudioClip.SampleRate)
            Release(v);
    }
}
