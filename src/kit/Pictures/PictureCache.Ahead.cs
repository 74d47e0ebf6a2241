using SkiaSharp;

namespace Wobbletown.Kit;

// Groups recorded and measured ahead of a build, on other threads, and the stand-ins of a build only looked at.
internal sealed partial class PictureCache
{
    /// <summary>A picture of the file's whole box that is never drawn, for a build that only looks.</summary>
    private static VectorPicture StandIn(SvgFile file) =>
        new(
            () => throw new InvalidOperationException("A stand-in picture is never drawn"),
            SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height),
            file.UnitsPerWorldUnit
        );

    /// <summary>
    /// Records and measures every group of the files not made yet, at once on several cores, and
    /// keeps them for the sprites that the scene being built makes next. What that scene did not
    /// take is dropped once it has loaded; a group that cannot be drawn is left to fail where it
    /// is asked for.
    /// </summary>
    public void Prepare(IEnumerable<string> fileNames)
    {
        List<(SvgFile File, string Id)> unmade;
        int stamp;
        lock (gate)
        {
            var work = new List<(SvgFile File, string Id)>();
            foreach (var file in fileNames.Select(File).Distinct())
            foreach (var id in file.GroupIds)
                work.Add((file, id));
            unmade = Unmade(work);
            stamp = age.Now;
        }
        Take(MeasureAll(unmade, stamp));
    }

    /// <summary>
    /// Runs <paramref name="build"/> only to see which groups it would record and measure,
    /// giving it stand-ins of the right files' sizes, and returns the work of recording and
    /// measuring them, to run on any thread; <see cref="Take"/>, on the app's thread, then keeps
    /// them for the sprites that the real build makes. What the look finds wrong is left for the
    /// real build to report. It may look on any thread: it holds the cache throughout, and any
    /// other thread that asks for a picture meanwhile waits for it.
    /// </summary>
    public Func<MeasuredGroups> Needs(Action build)
    {
        lock (gate)
        {
            var stamp = age.Now;
            wanted = [];
            lookingThread = Environment.CurrentManagedThreadId;
            try
            {
                build();
            }
            catch (Exception)
            {
                // The stand-ins can trip code that reads their size; the real build shows any fault.
            }
            var work = Unmade(wanted);
            wanted = null;
            return () => MeasureAll(work, stamp);
        }
    }

    /// <summary>Keeps groups measured ahead, unless a scene has loaded since they were asked for.</summary>
    public void Take(MeasuredGroups measured)
    {
        lock (gate)
        {
            bool stale = measured.Stamp != age.Now;
            foreach (var (key, ready) in measured.Groups)
                if (stale || sprites.ContainsKey(key) || !prepared.TryAdd(key, ready))
                    ready.Picture.Dispose();
            measured.Groups.Clear();
        }
    }

    /// <summary>
    /// The groups asked for that are neither made nor measured yet, each once. A plain loop over
    /// their keys: the queries' iterators and the comparer of these pairs are not in the
    /// ahead-compiled image and would be compiled in the middle of the step that first looks at
    /// a build.
    /// </summary>
    private List<(SvgFile File, string Id)> Unmade(List<(SvgFile File, string Id)> groups)
    {
        var seen = new HashSet<string>(groups.Count);
        var unmade = new List<(SvgFile File, string Id)>(groups.Count);
        foreach (var group in groups)
        {
            var key = GroupKey(group.File, group.Id);
            if (seen.Add(key) && !sprites.ContainsKey(key) && !prepared.ContainsKey(key))
                unmade.Add(group);
        }
        return unmade;
    }

    private static MeasuredGroups MeasureAll(List<(SvgFile File, string Id)> work, int stamp)
    {
        var results = new (SKPicture Picture, SKRect Box)?[work.Count];
        Parallel.For(
            0,
            work.Count,
            i =>
            {
                try
                {
                    results[i] = Measure(work[i].File, work[i].Id);
                }
                catch (InvalidDataException) { }
            }
        );
        var groups = new List<(string, (SKPicture, SKRect))>();
        for (int i = 0; i < work.Count; i++)
            if (results[i] is { } ready)
                groups.Add((GroupKey(work[i].File, work[i].Id), ready));
        return new MeasuredGroups(stamp, groups);
    }
}

/// <summary>
/// Groups recorded and measured ahead, on any thread, for <see cref="Art.TakeMeasured"/>; disposing
/// frees those not taken.
/// </summary>
public sealed class MeasuredGroups : IDisposable
{
    internal MeasuredGroups(int stamp, List<(string Key, (SKPicture Picture, SKRect Box) Ready)> groups)
    {
        Stamp = stamp;
        Groups = groups;
    }

    internal int Stamp { get; }

    internal List<(string Key, (SKPicture Picture, SKRect Box) Ready)> Groups { get; }

    public void Dispose()
    {
        foreach (var (_, ready) in Groups)
            ready.Picture.Dispose();
        Groups.Clear();
    }
}
