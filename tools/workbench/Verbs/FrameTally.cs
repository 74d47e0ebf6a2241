using System.Diagnostics;
using Wobbletown.Desktop;

namespace Wobbletown.Workbench;

/// <summary>
/// What a scene's frames asked of the window's renderer once it was up, a frame on average,
/// and the processor time of the whole process (all its threads, the GL driver's among them)
/// a frame: figures that move far less with the machine's load than the clock does.
/// </summary>
internal sealed class FrameTally
{
    private const double ScreenPixels = 1280.0 * 720.0;

    private FrameWork sum;
    private int frames;
    private TimeSpan cpuAtStart;
    private bool counting;

    public static string Heading =>
        $"{"", 28} {"CPU ms", 9} {"draws", 7} {"blended", 8} {"vertices", 9} {"screens", 8} {"blended", 8} {"uploads", 8} {"up KB", 7} {"mips", 5} {"clears", 7} {"programs", 9} {"blend sw", 9} {"targets", 8}";

    /// <summary>Starts the tally: the scene is up.</summary>
    public void Start()
    {
        counting = true;
        cpuAtStart = ProcessorTime();
    }

    public void Add(in FrameWork work)
    {
        if (!counting)
            return;
        sum.Add(work);
        frames++;
    }

    /// <summary>Processor time a frame, in milliseconds, once ended.</summary>
    public double CpuMs { get; private set; }

    /// <summary>Fragments filled a frame, in screens of 1280 x 720, once ended.</summary>
    public double Screens { get; private set; }

    /// <summary>Ends the tally.</summary>
    public FrameTally End()
    {
        counting = false;
        double n = Math.Max(frames, 1);
        CpuMs = (ProcessorTime() - cpuAtStart).TotalMilliseconds / n;
        Screens = sum.Pixels / n / ScreenPixels;
        return this;
    }

    /// <summary>The tally's line.</summary>
    public override string ToString()
    {
        double n = Math.Max(frames, 1);
        return $"{"  a frame", -28} {CpuMs, 9:0.00} {sum.Draws / n, 7:0} {sum.BlendedDraws / n, 8:0} {sum.Vertices / n, 9:0} {sum.Pixels / n / ScreenPixels, 8:0.00} {sum.BlendedPixels / n / ScreenPixels, 8:0.00} {sum.Uploads / n, 8:0.0} {sum.UploadBytes / n / 1024, 7:0} {sum.Mipmaps / n, 5:0.0} {sum.Clears / n, 7:0.0} {sum.Programs / n, 9:0.0} {sum.BlendSwitches / n, 9:0.0} {sum.TargetSwitches / n, 8:0.0}";
    }

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }
}
