/*
 * Keeps at most one SDL camera open and hands out its pictures as managed RGBA arrays. Reading
 * Devices rebuilds the table from device to SDL id that Start uses to open one. No frame is
 * fetched in the background: reading Latest pulls one if the camera is playing and permitted.
 * Pause keeps the camera open and its last picture; Stop closes it and forgets the picture.
 */
using SDL;
using Wobbletown.Engine;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>The machine's cameras through SDL; each picture is converted to RGBA as it is asked for.</summary>
internal sealed unsafe class SdlCamera : ICamera
{
    private SDL_Camera* camera;
    private SDL_CameraID openId;
    private readonly Dictionary<CameraDevice, SDL_CameraID> ids = [];
    private CameraFrame? latest;
    private bool playing;

    private static bool Ready() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA);

    /// <summary>Refused only when the system said no to an opened camera; with no camera there is nothing to allow.</summary>
    public bool PermissionGranted =>
        Ready() && Devices.Count > 0 && (camera == null || SDL_GetCameraPermissionState(camera) >= 0);

    public IReadOnlyList<CameraDevice> Devices
    {
        get
        {
            ids.Clear();
            if (!Ready())
                return [];
            int count;
            var list = SDL_GetCameras(&count);
            if (list == null)
                return [];
            var found = new List<CameraDevice>();
            for (int i = 0; i < count; i++)
            {
                var id = list[i];
                var device = new CameraDevice(
                    SDL_GetCameraName(id) ?? $"camera {i + 1}",
                    SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING
                );
                ids[device] = id;
                found.Add(device);
            }
            SDL_free(list);
            return found;
        }
    }

    public bool Start(CameraDevice device)
    {
        if (!ids.TryGetValue(device, out var id))
        {
            // Read only to refill the table, so a device the table lacks gets one fresh search
            // before Start gives up.
            _ = Devices;
            if (!ids.TryGetValue(device, out id))
                return false;
        }
        // The same camera stays open, so Start after Pause resumes without reopening it.
        if (camera != null && openId != id)
            Stop();
        if (camera == null)
        {
            // With no format requested SDL chooses one, which is why Acquire converts each frame.
            camera = SDL_OpenCamera(id, null);
            if (camera == null)
            {
                Log.Warning($"The camera could not be opened: {SDL_GetError()}");
                return false;
            }
            openId = id;
        }
        playing = true;
        return true;
    }

    public CameraFrame? Latest
    {
        get
        {
            // Zero means the user has not answered yet and a negative state is a refusal; in both
            // cases the getter returns what it already holds.
            if (playing && camera != null && SDL_GetCameraPermissionState(camera) > 0)
                Acquire();
            return latest;
        }
    }

    private void Acquire()
    {
        ulong stamp;
        var frame = SDL_AcquireCameraFrame(camera, &stamp);
        // No new frame is ready, so the previous picture stands.
        if (frame == null)
            return;
        // Four bytes a pixel in red, green, blue, alpha order on a little-endian machine.
        var rgba = SDL_ConvertSurface(frame, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888);
        // The converted surface is a separate copy, so the frame goes back at once, even when
        // conversion failed.
        SDL_ReleaseCameraFrame(camera, frame);
        if (rgba == null)
            return;
        int width = rgba->w,
            height = rgba->h;
        var bytes = new byte[width * height * 4];
        var source = (byte*)rgba->pixels;
        // Rows are copied singly because pitch can exceed width * 4; the result has no padding, so
        // at width 3 row 2 starts at byte 24.
        for (int row = 0; row < height; row++)
            new ReadOnlySpan<byte>(source + row * rgba->pitch, width * 4).CopyTo(
                bytes.AsSpan(row * width * 4)
            );
        SDL_DestroySurface(rgba);
        latest = new CameraFrame(width, height, bytes);
    }

    public bool IsPlaying => playing && camera != null;

    public void Pause() => playing = false;

    public void Stop()
    {
        playing = false;
        latest = null;
        if (camera == null)
            return;
        SDL_CloseCamera(camera);
        camera = null;
    }
}

/// <summary>Hands the shell the desktop's microphone and camera; the window's start-up calls it once SDL runs.</summary>
public static class DesktopDevices
{
    public static void Install()
    {
        Devices.Microphone ??= new SdlMicrophone();
        Devices.Camera ??= new SdlCamera();
    }
}
