/*
 * Records through a single SDL audio stream: Start opens it, Read drains whatever has arrived
 * without waiting, and Stop destroys it.
 */
using SDL;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>The default recording device through SDL, as mono float samples at the rate asked for.</summary>
internal sealed unsafe class SdlMicrophone : IMicrophone
{
    private SDL_AudioStream* stream;

    /// <summary>A desktop asks no permission of its own; a machine without a recording device has none to give.</summary>
    public bool PermissionGranted => Ready() && HasDevice();

    private static bool Ready() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);

    private static bool HasDevice()
    {
        int count;
        var devices = SDL_GetAudioRecordingDevices(&count);
        if (devices != null)
            SDL_free(devices);
        return count > 0;
    }

    public bool Start(int sampleRate)
    {
        // Closes any earlier recording first, so its unread samples are dropped and a failed start
        // leaves no stream, from which Read returns 0.
        Stop();
        if (!Ready())
            return false;
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 1,
            freq = sampleRate,
        };
        stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_RECORDING, &spec, null, 0);
        if (stream == null)
        {
            Log.Warning($"The microphone could not be opened: {SDL_GetError()}");
            return false;
        }
        // SDL opens the device paused; without this call no samples would arrive.
        SDL_ResumeAudioStreamDevice(stream);
        return true;
    }

    public int Read(Span<float> into)
    {
        if (stream == null || into.Length == 0)
            return 0;
        fixed (float* p = into)
        {
            // SDL counts in bytes, so 40 bytes are 10 samples. Nothing waiting and an error both
            // come back as 0, and the caller must use only the returned count of the span.
            int bytes = SDL_GetAudioStreamData(stream, (IntPtr)p, into.Length * sizeof(float));
            return bytes <= 0 ? 0 : bytes / sizeof(float);
        }
    }

    public void Stop()
    {
        if (stream == null)
            return;
        SDL_DestroyAudioStream(stream);
        stream = null;
    }
}
