/*
 * Stands in for a microphone and a camera, with sound and picture supplied by the test. Sound
 * passes through a queue that Start empties, Hear fills while listening and Read drains oldest
 * first. The camera paints one still frame in Start, with no clock or thread behind it.
 */
using Wobbletown.Engine;

namespace Wobbletown.Harness;

/// <summary>A microphone that hears what a test feeds it.</summary>
public sealed class FakeMicrophone : IMicrophone
{
    private readonly Queue<float> heard = new();

    public bool PermissionGranted { get; set; } = true;
    public bool Listening { get; private set; }
    public int SampleRate { get; private set; }
    /// <summary>
    /// Stop leaves this count alone, so a restart shows up as a higher number.
    /// </summary>
    public int Starts { get; private set; }

    public bool Start(int sampleRate)
    {
        Listening = true;
        SampleRate = sampleRate;
        Starts++;
        heard.Clear();
        return true;
    }

    /// <summary>The sound that reaches the microphone, heard only while it listens.</summary>
    public void Hear(ReadOnlySpan<float> samples)
    {
        if (!Listening)
            return;
        foreach (var s in samples)
            heard.Enqueue(s);
    }

    /// <summary>A steady tone of a given length at the rate the microphone was opened with.</summary>
    public void HearSeconds(float seconds, float level = 0.5f)
    {
        // The rate is that of the last Start: 0.5 seconds at 16000 gives 8000 samples, and before
        // any Start it is 0, so the tone is empty.
        var tone = new float[(int)(seconds * SampleRate)];
        Array.Fill(tone, level);
        Hear(tone);
    }

    public int Read(Span<float> into)
    {
        int n = 0;
        // Never waits for sound: with 300 samples queued and room for 512 it returns 300 and
        // leaves the rest of the span untouched.
        while (n < into.Length && heard.TryDequeue(out var s))
            into[n++] = s;
        return n;
    }

    public void Stop()
    {
        Listening = false;
        heard.Clear();
    }
}

/// <summary>A camera that shows a plain coloured picture.</summary>
public sealed class FakeCamera : ICamera
{
    public bool PermissionGranted { get; set; } = true;

    public List<CameraDevice> Cameras { get; } = [new("back", false), new("front", true)];

    public IReadOnlyList<CameraDevice> Devices => Cameras;

    public CameraDevice? Running { get; private set; }

    public bool IsPlaying { get; private set; }

    public CameraFrame? Latest { get; private set; }

    /// <summary>
    /// Read only while Start paints the frame, so a new colour shows after the next Start.
    /// </summary>
    public (byte R, byte G, byte B) Colour { get; set; } = (200, 120, 40);

    public bool Start(CameraDevice device)
    {
        Running = device;
        IsPlaying = true;
        const int Size = 64;
        var rgba = new byte[Size * Size * 4];
        for (int i = 0; i < rgba.Length; i += 4)
        {
            rgba[i] = Colour.R;
            rgba[i + 1] = Colour.G;
            rgba[i + 2] = Colour.B;
            rgba[i + 3] = 255;
        }
        Latest = new CameraFrame(Size, Size, rgba);
        return true;
    }

    public void Pause() => IsPlaying = false;

    /// <summary>
    /// Latest keeps its frame here, as it does after Pause, but Pause also leaves Running set.
    /// </summary>
    public void Stop()
    {
        IsPlaying = false;
        Running = null;
    }
}
