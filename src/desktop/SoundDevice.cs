using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>
/// The sound output: a 48 kHz stereo float stream that the device's own thread fills from
/// the app's mixer. Without a device the app runs silently, and play is timed the same.
/// </summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    /// <summary>About 5 ms a buffer, so that a note follows its key press quickly.</summary>
    private const string FramesPerBuffer = "256";

    private static float[] buffer = new float[16384];
    private readonly SDL_AudioStream* stream;

    private SoundDevice(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>Opens the default output, or returns null (and says so once) if there is none.</summary>
    public static SoundDevice? Open()
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, FramesPerBuffer);
        QuietAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return Silent();
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = AudioClip.SampleRate,
        };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Fill, 0);
        if (stream == null)
            return Silent();
        SDL_ResumeAudioStreamDevice(stream);
        return new SoundDevice(stream);
    }

    private static SoundDevice? Silent()
    {
        Log.Info($"No sound device ({SDL_GetError()}); Wobbletown runs silently.");
        return null;
    }

    /// <summary>
    /// ALSA's library prints lines of its own on the terminal when a machine has no sound card;
    /// the app says so once, plainly, instead.
    /// </summary>
    private static void QuietAlsa()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler)
        )
            (
                (delegate* unmanaged[Cdecl]<
                    delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>,
                    int>)setHandler
            )(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userdata, SDL_AudioStream* stream, int additional, int total)
    {
        int floats = additional / sizeof(float);
        if (floats <= 0)
            return;
        floats -= floats % 2;
        if (buffer.Length < floats)
            buffer = new float[floats];
        var span = buffer.AsSpan(0, floats);
        try
        {
            Host.MixAudio(span);
        }
        catch (Exception e)
        {
            // The device thread must never die: a fault is heard as silence and logged.
            span.Clear();
            Log.Exception(e, "mixing sound");
        }
        fixed (float* p = buffer)
            SDL_PutAudioStreamData(stream, (nint)p, floats * sizeof(float));
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);
}
