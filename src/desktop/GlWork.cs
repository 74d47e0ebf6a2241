/*
 * Counts, frame by frame, the work that the drawing library hands to the GL driver. Start looks up
 * the query functions and turns counting on; Entry, asked for GL names after that, stores the
 * driver's address and gives back a function of the same signature. Those functions add to one
 * shared record and pass the call on, and the draws also go through Drawing, which keeps an
 * occlusion query running over draws with equal blending. EndFrame reads the queries, hands out
 * the totals and starts the next record from zero. If Start has not run first, Entry gives back
 * the driver's own addresses and nothing is counted.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Wobbletown.Desktop;

/// <summary>What one frame asked of the GL driver: the figures that do not move with the machine's load.</summary>
internal struct FrameWork
{
    /// <summary>Draw calls, and how many of them were drawn with blending on.</summary>
    public long Draws,
        BlendedDraws;

    /// <summary>Vertices sent with the draw calls (six a quad, as a rule).</summary>
    public long Vertices;

    /// <summary>Fragments that reached a render target, with blending off and on.</summary>
    public long OpaquePixels,
        BlendedPixels;

    /// <summary>Texture uploads and their bytes, mip chains built, clears.</summary>
    public long Uploads,
        UploadBytes,
        Mipmaps,
        Clears;

    /// <summary>Shader programs switched, blending switched on or off, render targets switched.</summary>
    public long Programs,
        BlendSwitches,
        TargetSwitches;

    /// <summary>
    /// Fragments drawn over one another count again, so this can exceed the target's size: 1280 x
    /// 720 filled twice, at one sample a pixel, gives 1,843,200.
    /// </summary>
    public readonly long Pixels => OpaquePixels + BlendedPixels;

    public void Add(in FrameWork f)
    {
        // Sums field by field, so a counter added to the struct needs its line here too, or totals
        // over several frames would leave it out.
        Draws += f.Draws;
        BlendedDraws += f.BlendedDraws;
        Vertices += f.Vertices;
        OpaquePixels += f.OpaquePixels;
        BlendedPixels += f.BlendedPixels;
        Uploads += f.Uploads;
        UploadBytes += f.UploadBytes;
        Mipmaps += f.Mipmaps;
        Clears += f.Clears;
        Programs += f.Programs;
        BlendSwitches += f.BlendSwitches;
        TargetSwitches += f.TargetSwitches;
    }
}

/// <summary>
/// Counts what the drawing library asks of the GL driver, for the workbench: it stands between
/// the library and a few GL entry points (draws, uploads, program, blend and framebuffer
/// switches) and counts the fragments drawn with occlusion queries, apart for blending off and
/// on. Only the one GL context of the process is counted, on its own thread. The app never
/// turns it on: every counted call costs a trip through managed code.
/// </summary>
internal static unsafe class GlWork
{
    /// <summary>
    /// These are OpenGL's own enum values, passed to the driver or compared with what the library
    /// passes, so they cannot be renumbered.
    /// </summary>
    private const uint Blend = 0x0BE2;
    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;
    /// <summary>
    /// Uploaded takes these two formats as one byte a pixel.
    /// </summary>
    private const uint RedFormat = 0x1903;
    private const uint AlphaFormat = 0x1906;

    /// <summary>
    /// Running totals since the last EndFrame, which zeroes them. The blending, framebuffer and
    /// program below are kept from frame to frame, because GL state lasts too.
    /// </summary>
    private static FrameWork frame;
    /// <summary>
    /// Follows the library's glEnable and glDisable calls; it starts false because a new GL context
    /// has blending off.
    /// </summary>
    private static bool blending;
    private static uint boundFramebuffer;
    private static uint program;
    /// <summary>
    /// This frame's queries in the order they began, each with the blending it was begun under,
    /// which decides the total its result goes to.
    /// </summary>
    private static readonly List<(uint Query, bool Blended)> queries = [];
    /// <summary>
    /// Query names already read and ready for use again.
    /// </summary>
    private static readonly Stack<uint> freeQueries = [];
    /// <summary>
    /// Index in queries of the one now running, or -1 for none. GL allows one running query of this
    /// kind at a time.
    /// </summary>
    private static int open = -1;

    /// <summary>
    /// The driver's real addresses. Entry fills one in before it hands out the counting function
    /// that calls through it. Field, cast and function must agree on the signature, or the
    /// arguments would arrive garbled.
    /// </summary>
    private static delegate* unmanaged<uint, int, int, void> drawArrays;
    private static delegate* unmanaged<uint, int, uint, nint, void> drawElements;
    private static delegate* unmanaged<uint, int, int, int, void> drawArraysInstanced;
    private static delegate* unmanaged<uint, int, uint, nint, int, void> drawElementsInstanced;
    private static delegate* unmanaged<uint, uint, uint, int, uint, nint, void> drawRangeElements;
    private static delegate* unmanaged<uint, int, int, int, uint, void> drawArraysInstancedBase;
    private static delegate* unmanaged<uint, int, uint, nint, int, int, uint, void> drawElementsInstancedBase;
    private static delegate* unmanaged<uint, int, int, int, int, int, int, int, nint, void> texSubImage2D;
    private static delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void> texImage2D;
    private static delegate* unmanaged<uint, void> generateMipmap;
    private static delegate* unmanaged<uint, void> clear;
    private static delegate* unmanaged<uint, void> useProgram;
    private static delegate* unmanaged<uint, void> enable;
    private static delegate* unmanaged<uint, void> disable;
    private static delegate* unmanaged<uint, uint, void> bindFramebuffer;
    /// <summary>
    /// These four are called by the counter itself and are looked up in Start, not in Entry.
    /// </summary>
    private static delegate* unmanaged<int, uint*, void> genQueries;
    private static delegate* unmanaged<uint, uint, void> beginQuery;
    private static delegate* unmanaged<uint, void> endQuery;
    private static delegate* unmanaged<uint, uint, ulong*, void> getQueryResult;

    public static bool On { get; private set; }

    /// <summary>Counts from now on; call before the drawing library is given the GL entry points.</summary>
    public static void Start()
    {
        // The window's GL context is made current before this runs, as looking up GL functions may
        // depend on it.
        genQueries = (delegate* unmanaged<int, uint*, void>)SDL_GL_GetProcAddress("glGenQueries");
        beginQuery = (delegate* unmanaged<uint, uint, void>)SDL_GL_GetProcAddress("glBeginQuery");
        endQuery = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glEndQuery");
        getQueryResult = (delegate* unmanaged<uint, uint, ulong*, void>)SDL_GL_GetProcAddress(
            "glGetQueryObjectui64v"
        );
        // All four or none: with one missing, counting stays off and the library draws straight
        // through the driver.
        On = genQueries != null && beginQuery != null && endQuery != null && getQueryResult != null;
    }

    /// <summary>The entry point to hand the drawing library for <paramref name="name"/>: a counting one, or the driver's own.</summary>
    public static nint Entry(string name, nint real)
    {
        // A zero address is passed on as zero, so the library sees that the driver lacks the
        // function instead of getting one that would call through null.
        if (!On || real == 0)
            return real;
        switch (name)
        {
            // Each case stores the real address, then returns the counting function's. Counting
            // another GL call takes a field, a case here and a function below.
            case "glDrawArrays":
                drawArrays = (delegate* unmanaged<uint, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, void>)&DrawArrays;
            case "glDrawElements":
                drawElements = (delegate* unmanaged<uint, int, uint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, nint, void>)&DrawElements;
            case "glDrawArraysInstanced":
                drawArraysInstanced = (delegate* unmanaged<uint, int, int, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, void>)&DrawArraysInstanced;
            case "glDrawElementsInstanced":
                drawElementsInstanced = (delegate* unmanaged<uint, int, uint, nint, int, void>)real;
                return (nint)(delegate* unmanaged<uint, int, uint, nint, int, void>)&DrawElementsInstanced;
            case "glDrawRangeElements":
                drawRangeElements = (delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, uint, int, uint, nint, void>)&DrawRangeElements;
            case "glDrawArraysInstancedBaseInstance":
                drawArraysInstancedBase = (delegate* unmanaged<uint, int, int, int, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, int, int, int, uint, void>)&DrawArraysInstancedBase;
            case "glDrawElementsInstancedBaseVertexBaseInstance":
                drawElementsInstancedBase = (delegate* unmanaged<
                    uint,
                    int,
                    uint,
                    nint,
                    int,
                    int,
                    uint,
                    void>)real;
                return (nint)
                    (delegate* unmanaged<uint, int, uint, nint, int, int, uint, void>)
                        &DrawElementsInstancedBase;
            case "glTexSubImage2D":
                texSubImage2D = (delegate* unmanaged<
                    uint,
                    int,
                    int,
                    int,
                    int,
                    int,
                    int,
                    int,
                    nint,
                    void>)real;
                return (nint)
                    (delegate* unmanaged<uint, int, int, int, int, int, int, int, nint, void>)&TexSubImage2D;
            case "glTexImage2D":
                texImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)real;
                return (nint)
                    (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, nint, void>)&TexImage2D;
            case "glGenerateMipmap":
                generateMipmap = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&GenerateMipmap;
            case "glClear":
                clear = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&Clear;
            case "glUseProgram":
                useProgram = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&UseProgram;
            case "glEnable":
                enable = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&Enable;
            case "glDisable":
                disable = (delegate* unmanaged<uint, void>)real;
                return (nint)(delegate* unmanaged<uint, void>)&Disable;
            case "glBindFramebuffer":
                bindFramebuffer = (delegate* unmanaged<uint, uint, void>)real;
                return (nint)(delegate* unmanaged<uint, uint, void>)&BindFramebuffer;
            default:
                // Names not listed go straight to the driver and add nothing to the figures.
                return real;
        }
    }

    /// <summary>The figures of the frame drawn since the last call; the driver has finished it.</summary>
    public static FrameWork EndFrame()
    {
        if (!On)
            return default;
        // A query must be ended before its result can be read.
        if (open >= 0)
            endQuery(SamplesPassed);
        // The list is emptied below, so an index left standing would point past its end at the
        // next draw.
        open = -1;
        foreach (var (query, blended) in queries)
        {
            ulong samples;
            // Asking for the result waits until the GPU has finished the query's draws, so this
            // call can hold up the thread.
            getQueryResult(query, QueryResult, &samples);
            if (blended)
                frame.BlendedPixels += (long)samples;
            else
                frame.OpaquePixels += (long)samples;
            // Reusing names keeps the pool no larger than the most queries that one frame needed.
            freeQueries.Push(query);
        }
        queries.Clear();
        // FrameWork is a struct, so this is a copy that the reset on the next line does not touch.
        var done = frame;
        frame = default;
        return done;
    }

    /// <summary>Before a draw: the fragments it fills are counted under blending as it now stands.</summary>
    private static void Drawing(long vertices)
    {
        // Runs before the real draw is passed on, so that the query is already open when the
        // fragments are made.
        frame.Draws++;
        if (blending)
            frame.BlendedDraws++;
        frame.Vertices += vertices;
        // Draws in a row with the same blending share a query: off, off, on, off takes three
        // queries for four draws.
        if (open >= 0 && queries[open].Blended == blending)
            return;
        if (open >= 0)
            endQuery(SamplesPassed);
        // With the pool empty, the driver writes a new name into query.
        if (!freeQueries.TryPop(out uint query))
            genQueries(1, &query);
        queries.Add((query, blending));
        open = queries.Count - 1;
        beginQuery(SamplesPassed, query);
    }

    /// <summary>
    /// Native code calls this through the address from Entry; managed code cannot call it directly,
    /// and an exception must not leave it.
    /// </summary>
    [UnmanagedCallersOnly]
    private static void DrawArrays(uint mode, int first, int count)
    {
        Drawing(count);
        drawArrays(mode, first, count);
    }

    [UnmanagedCallersOnly]
    private static void DrawElements(uint mode, int count, uint type, nint indices)
    {
        // Here count is the number of indices, so a quad of two triangles counts six, though it
        // may have four distinct vertices.
        Drawing(count);
        drawElements(mode, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstanced(uint mode, int first, int count, int instances)
    {
        // Widened before multiplying so that a large product does not overflow an int; 6 vertices
        // in 1,000 instances count as 6,000.
        Drawing((long)count * instances);
        drawArraysInstanced(mode, first, count, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstanced(uint mode, int count, uint type, nint indices, int instances)
    {
        Drawing((long)count * instances);
        drawElementsInstanced(mode, count, type, indices, instances);
    }

    [UnmanagedCallersOnly]
    private static void DrawRangeElements(uint mode, uint start, uint end, int count, uint type, nint indices)
    {
        // The range from start to end only bounds the index values; count says how many are drawn.
        Drawing(count);
        drawRangeElements(mode, start, end, count, type, indices);
    }

    [UnmanagedCallersOnly]
    private static void DrawArraysInstancedBase(
        uint mode,
        int first,
        int count,
        int instances,
        uint baseInstance
    )
    {
        Drawing((long)count * instances);
        drawArraysInstancedBase(mode, first, count, instances, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void DrawElementsInstancedBase(
        uint mode,
        int count,
        uint type,
        nint indices,
        int instances,
        int baseVertex,
        uint baseInstance
    )
    {
        // The base vertex and base instance shift where data is read from, not how much is drawn.
        Drawing((long)count * instances);
        drawElementsInstancedBase(mode, count, type, indices, instances, baseVertex, baseInstance);
    }

    [UnmanagedCallersOnly]
    private static void TexSubImage2D(
        uint target,
        int level,
        int x,
        int y,
        int w,
        int h,
        int format,
        int type,
        nint pixels
    )
    {
        // This signature takes format as an int, while the format constants are uint, hence the
        // cast.
        Uploaded(w, h, (uint)format);
        texSubImage2D(target, level, x, y, w, h, format, type, pixels);
    }

    [UnmanagedCallersOnly]
    private static void TexImage2D(
        uint target,
        int level,
        int internalFormat,
        int w,
        int h,
        int border,
        uint format,
        uint type,
        nint pixels
    )
    {
        // Without pixels this only makes room for a texture to be drawn into or filled later.
        if (pixels != 0)
            Uploaded(w, h, format);
        // Passed on with or without pixels, since the library needs the texture's storage either
        // way.
        texImage2D(target, level, internalFormat, w, h, border, format, type, pixels);
    }

    private static void Uploaded(int w, int h, uint format)
    {
        frame.Uploads++;
        // Bytes follow from the format alone: 256 x 256 pixels come to 65,536 in red or alpha and
        // to 262,144 in another format.
        frame.UploadBytes += (long)w * h * (format is RedFormat or AlphaFormat ? 1 : 4);
    }

    [UnmanagedCallersOnly]
    private static void GenerateMipmap(uint target)
    {
        // One call counts once, however many levels the driver builds.
        frame.Mipmaps++;
        generateMipmap(target);
    }

    [UnmanagedCallersOnly]
    private static void Clear(uint mask)
    {
        frame.Clears++;
        clear(mask);
    }

    [UnmanagedCallersOnly]
    private static void UseProgram(uint p)
    {
        // Setting the program already in use is no switch, but the call still goes to the driver.
        if (p != program)
            frame.Programs++;
        program = p;
        useProgram(p);
    }

    [UnmanagedCallersOnly]
    private static void Enable(uint cap)
    {
        Switched(cap, true);
        enable(cap);
    }

    [UnmanagedCallersOnly]
    private static void Disable(uint cap)
    {
        Switched(cap, false);
        disable(cap);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Switched(uint cap, bool on)
    {
        // Other capabilities, and blending set to what it already is, count nothing: enable,
        // enable, disable makes two switches from off.
        if (cap != Blend || blending == on)
            return;
        // The running query is left alone here; the next draw compares its blending with this and
        // begins another if they differ, so a switch without a draw costs no query.
        blending = on;
        frame.BlendSwitches++;
    }

    [UnmanagedCallersOnly]
    private static void BindFramebuffer(uint target, uint framebuffer)
    {
        // Binding framebuffers 0, 3, 3, 0 in turn, starting from 0, counts two switches.
        if (framebuffer != boundFramebuffer)
            frame.TargetSwitches++;
        boundFramebuffer = framebuffer;
        bindFramebuffer(target, framebuffer);
    }
}
