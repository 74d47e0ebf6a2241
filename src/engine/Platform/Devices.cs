namespace Wobbletown.Engine;

/// <summary>
/// A sound input. The shell asks for permission, starts a capture and reads what was heard since
/// the last read; the device keeps no take of its own, so a long take is never cut by its buffer.
/// </summary>
public interface IMicrophone
{
    /// <summary>The user lets the app listen; false when the system refused it.</summary>
    bool PermissionGranted { get; }

    /// <summary>Starts listening in mono at a sample rate; false when the device could not be opened.</summary>
    bool Start(int sampleRate);

    /// <summary>Moves what was heard since the last read into <paramref name="into"/>; returns how many samples.</summary>
    int Read(Span<float> into);

    /// <summary>Stops listening; what was heard and not read is dropped.</summary>
    void Stop();
}

/// <summary>One picture from a camera: rows from the top, four bytes a pixel in red, green, blue, alpha.</summary>
public sealed record CameraFrame(int Width, int Height, byte[] Rgba);

/// <summary>A camera of the machine, by the name the system gives it.</summary>
public sealed record CameraDevice(string Name, bool FrontFacing);

/// <summary>A picture input: a list of cameras, one of which runs at a time.</summary>
public interface ICamera
{
    /// <summary>The user lets the app see; false when the system refused it.</summary>
    bool PermissionGranted { get; }

    IReadOnlyList<CameraDevice> Devices { get; }

    /// <summary>Starts or resumes a camera; false when it could not be opened.</summary>
    bool Start(CameraDevice device);

    /// <summary>The latest picture, or null while none has arrived.</summary>
    CameraFrame? Latest { get; }

    bool IsPlaying { get; }

    /// <summary>Stops sending pictures, keeping the camera open for a quick restart.</summary>
    void Pause();

    /// <summary>Closes the camera.</summary>
    void Stop();
}

/// <summary>The machine's microphone and camera; null when it has none (the headless platform has none).</summary>
public static class Devices
{
    public static IMicrophone? Microphone { get; set; }
    public static ICamera? Camera { get; set; }
}
