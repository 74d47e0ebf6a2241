using SkiaSharp;

namespace Wobbletown.Kit;

/// <summary>
/// The sprites made so far, one per name, and the files they come from. A scene's pictures are
/// freed once the next scene has loaded: every sprite not asked for since the scene before last
/// lets its picture go, and draws it again if it is shown later.
/// </summary>
internal sealed class PictureCache
{
    /// <param name="Pivot">In drawing units of the file, for placing it.</param>
    private sealed record Entry(Sprite Sprite, VectorPicture Source, Vector2 Pivot)
    {
        public int Stamp;
    }

    private readonly List<string> folders = [KitFiles.Art(""), Path.Combine(AppContext.BaseDirectory, "art")];
    private readonly Dictionary<string, SvgFile> files = [];
    private readonly Dictionary<string, Entry> sprites = [];
    private readonly Dictionary<string, (SKPicture Picture, SKRect Box)> prepared = [];
    private readonly Dictionary<string, SKRect> inkBoxes = [];
    private Dictionary<string, List<string>>? byFileName;

    /// <summary>While a build is only looked at: the groups it asked for that are not made yet.</summary>
    private List<(SvgFile File, string Id)>? wanted;
    private Illustrations? illustrations;
    private readonly SceneAge age;

    public PictureCache() => age = new SceneAge(ReleaseStale);

    public IReadOnlyList<string> Folders => folders;

    public void AddFolder(string folder)
    {
        folders.Add(folder);
        byFileName = null;
    }

    public Sprite Whole(string name) => WholeEntry(name).Sprite;

    private Entry WholeEntry(string name)
    {
        var file = File(name);
        return Get(
            file,
            "file:" + file.Name,
            () =>
            {
                var box = SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height);
                var source = new VectorPicture(file.RenderWhole, box, file.UnitsPerWorldUnit);
                return (Stem(file.Name), source, file.PivotOfRoot ?? Centre(file.ViewBox));
            }
        );
    }

    public Sprite Group(string name) => GroupEntry(name).Sprite;

    private Entry GroupEntry(string name)
    {
        var (file, id) = FileAndGroup(name);
        var key = GroupKey(file, id);
        if (wanted is not null && !sprites.ContainsKey(key) && !prepared.ContainsKey(key))
        {
            // Only looking for what a build needs: noted, and a stand-in of the file's size given.
            wanted.Add((file, id));
            return Make(file, () => (id, StandIn(file), file.PivotOf(id) ?? Centre(file.ViewBox)));
        }
        return Get(
            file,
            key,
            () =>
            {
                var (picture, box) = prepared.Remove(key, out var ready) ? ready : Measure(file, id);
                if (box.IsEmpty)
                    throw new PictureNotFoundException(name, $"the group \"{id}\" draws nothing");
                var first = picture;
                var source = new VectorPicture(
                    () => Interlocked.Exchange(ref first, null) ?? file.RenderGroup(id),
                    box,
                    file.UnitsPerWorldUnit
                );
                return (id, source, file.PivotOf(id) ?? Centre(box) + Corner(file));
            }
        );
    }

    /// <summary>
    /// Several groups of one file drawn together, in the order given, each with its own tint, as
    /// one sprite over the box of all their ink: a backdrop's still layers, which would otherwise
    /// each fill their part of the screen every frame, or a piece whose parts fade as one.
    /// </summary>
    /// <param name="name">The sprite's name; the groups' ids joined where null.</param>
    /// <param name="pivotAtOrigin">
    /// The pivot at the file's origin, so that the sprite shows in place at a node's origin;
    /// otherwise in the middle of the ink, placed by <see cref="LayersPlace"/>.
    /// </param>
    public Sprite Layers(
        IReadOnlyList<(string Group, Color Tint)> layers,
        string? name,
        bool pivotAtOrigin
    ) => LayersEntry(layers, name, pivotAtOrigin).Sprite;

    private Entry LayersEntry(
        IReadOnlyList<(string Group, Color Tint)> layers,
        string? name,
        bool pivotAtOrigin
    )
    {
        if (layers.Count == 0)
            throw new ArgumentException("Layers need one group at least", nameof(layers));
        var parts = layers.Select(l => (FileAndGroup(l.Group), Tint: (Color32)l.Tint)).ToList();
        var file = parts[0].Item1.File;
        if (parts.Any(p => p.Item1.File != file))
            throw new ArgumentException("Layers are groups of one file", nameof(layers));
        var ids = parts.Select(p => p.Item1.Id).ToList();
        name ??= string.Join("+", ids);
        var key =
            (pivotAtOrigin ? "layers@origin:" + name + ":" : "layers:")
            + file.Name
            + "#"
            + string.Join("+", parts.Select(p => $"{p.Item1.Id}*{p.Tint}"));
        if (wanted is not null && !sprites.ContainsKey(key))
        {
            foreach (var id in ids)
                if (!inkBoxes.ContainsKey(GroupKey(file, id)))
                    wanted.Add((file, id));
            return Make(
                file,
                () => (name, StandIn(file), pivotAtOrigin ? file.Origin : Centre(file.ViewBox))
            );
        }
        return Get(
            file,
            key,
            () =>
            {
                // A group's box once found serves all the tints it is drawn in.
                var measured = ids.Select(id => InkOf(file, id)).ToList();
                var box = SKRect.Empty;
                for (int i = 0; i < ids.Count; i++)
                {
                    if (measured[i].Box.IsEmpty)
                    {
                        measured.ForEach(m => m.Picture?.Dispose());
                        throw new PictureNotFoundException(
                            file.Name + "#" + ids[i],
                            $"the group \"{ids[i]}\" draws nothing"
                        );
                    }
                    box = box.IsEmpty ? measured[i].Box : SKRect.Union(box, measured[i].Box);
                }
                List<SKPicture?>? first = [.. measured.Select(m => m.Picture)];
                var tints = parts.Select(p => p.Tint).ToList();
                var source = new VectorPicture(
                    () =>
                    {
                        var pictures = Interlocked.Exchange(ref first, null);
                        try
                        {
                            return Together(file, ids, tints, pictures);
                        }
                        finally
                        {
                            pictures?.ForEach(p => p?.Dispose());
                        }
                    },
                    box,
                    file.UnitsPerWorldUnit
                );
                return (name, source, pivotAtOrigin ? file.Origin : Centre(box) + Corner(file));
            }
        );
    }

    /// <summary>
    /// A group's box of ink, with its recording where it had to be made for that; the box is
    /// kept, so that the group drawn again in other layers is not measured again.
    /// </summary>
    private (SKPicture? Picture, SKRect Box) InkOf(SvgFile file, string id)
    {
        var key = GroupKey(file, id);
        if (sprites.TryGetValue(key, out var made))
            return (null, made.Source.Box);
        if (inkBoxes.TryGetValue(key, out var box))
            return (null, box);
        var measured = prepared.Remove(key, out var ready) ? ready : Measure(file, id);
        inkBoxes[key] = measured.Box;
        return measured;
    }

    /// <summary>One recording of several groups in order, each through its tint as a sprite would multiply it.</summary>
    private static SKPicture Together(
        SvgFile file,
        List<string> ids,
        List<Color32> tints,
        List<SKPicture?>? recorded
    )
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height));
        for (int i = 0; i < ids.Count; i++)
        {
            var picture = recorded?[i] ?? file.RenderGroup(ids[i]);
            var c = tints[i];
            if (c == new Color32(255, 255, 255, 255))
                canvas.DrawPicture(picture);
            else
            {
                using var filter = SKColorFilter.CreateBlendMode(
                    new SKColor(c.r, c.g, c.b, c.a),
                    SKBlendMode.Modulate
                );
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.DrawPicture(picture, paint);
            }
            if (recorded?[i] is null)
                picture.Dispose();
        }
        return recorder.EndRecording();
    }

    /// <summary>A picture of the file's whole box that is never drawn, for a build that only looks.</summary>
    private static VectorPicture StandIn(SvgFile file) =>
        new(
            () => throw new InvalidOperationException("A stand-in picture is never drawn"),
            SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height),
            file.UnitsPerWorldUnit
        );

    private static string GroupKey(SvgFile file, string id) => "group:" + file.Name + "#" + id;

    /// <summary>A group's recording and the box of its ink.</summary>
    private static (SKPicture Picture, SKRect Box) Measure(SvgFile file, string id)
    {
        var picture = file.RenderGroup(id);
        var area = SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height);
        return (picture, VectorPicture.InkBox(picture, area));
    }

    /// <summary>
    /// Records and measures every group of the files not made yet, at once on several cores, and
    /// keeps them for the sprites that the scene being built makes next. What that scene did not
    /// take is dropped once it has loaded; a group that cannot be drawn is left to fail where it
    /// is asked for.
    /// </summary>
    public void Prepare(IEnumerable<string> fileNames)
    {
        var work = new List<(SvgFile File, string Id)>();
        foreach (var file in fileNames.Select(File).Distinct())
        foreach (var id in file.GroupIds)
            work.Add((file, id));
        Take(MeasureAll(Unmade(work), age.Now));
    }

    /// <summary>
    /// Runs <paramref name="build"/> only to see which groups it would record and measure,
    /// giving it stand-ins of the right files' sizes, and returns the work of recording and
    /// measuring them, to run on any thread; <see cref="Take"/>, on the app's thread, then keeps
    /// them for the sprites that the real build makes. What the look finds wrong is left for the
    /// real build to report.
    /// </summary>
    public Func<MeasuredGroups> Needs(Action build)
    {
        var stamp = age.Now;
        wanted = [];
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

    /// <summary>Keeps groups measured ahead, unless a scene has loaded since they were asked for.</summary>
    public void Take(MeasuredGroups measured)
    {
        bool stale = measured.Stamp != age.Now;
        foreach (var (key, ready) in measured.Groups)
            if (stale || sprites.ContainsKey(key) || !prepared.TryAdd(key, ready))
                ready.Picture.Dispose();
        measured.Groups.Clear();
    }

    private List<(SvgFile File, string Id)> Unmade(IEnumerable<(SvgFile File, string Id)> groups) =>
        [
            .. groups
                .Distinct()
                .Where(g =>
                    !sprites.ContainsKey(GroupKey(g.File, g.Id))
                    && !prepared.ContainsKey(GroupKey(g.File, g.Id))
                ),
        ];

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

    public Sprite Illustration(string name, float size)
    {
        var found =
            Illustrations.Find(name)
            ?? throw new PictureNotFoundException(name, "the illustration set has no such name");
        return Get(
            null,
            $"illustration:{name}@{size}",
            () =>
            {
                var box = SKRect.Create(0, 0, found.Width, found.Height);
                var units = Math.Max(found.Width, found.Height) / size;
                var source = new VectorPicture(() => Art.Record(found.Svg, name), box, units);
                return (name, source, new Vector2(box.MidX, box.MidY));
            }
        ).Sprite;
    }

    public Vector2 Place(string name)
    {
        var hash = name.IndexOf('#');
        var file = hash < 0 ? File(name) : FileAndGroup(name).File;
        return FromOrigin(file, (hash < 0 ? WholeEntry(name) : GroupEntry(name)).Pivot);
    }

    /// <summary>Where the pivot of <see cref="Layers"/> lies from the file's origin, in world units.</summary>
    public Vector2 LayersPlace(IReadOnlyList<(string Group, Color Tint)> layers) =>
        FromOrigin(FileAndGroup(layers[0].Group).File, LayersEntry(layers, null, false).Pivot);

    public IReadOnlyList<string> GroupIds(string name) => File(name).GroupIds;

    public bool HasGroup(string name, string id) => File(name).HasGroup(id);

    public int DrawOrder(string name)
    {
        var (file, id) = FileAndGroup(name);
        return file.DrawOrder(id);
    }

    /// <summary>A group's stated pivot as a place from the file's origin, for marks that draw nothing.</summary>
    public Vector2? Mark(string name)
    {
        var (file, id) = FileAndGroup(name);
        return file.PivotOf(id) is { } pivot ? FromOrigin(file, pivot) : null;
    }

    /// <summary>A point of a drawing in world units from the file's origin, y up.</summary>
    private static Vector2 FromOrigin(SvgFile file, Vector2 point)
    {
        var offset = point - file.Origin;
        return new Vector2(offset.X, -offset.Y) / file.UnitsPerWorldUnit;
    }

    private void ReleaseStale()
    {
        foreach (var (picture, _) in prepared.Values)
            picture.Dispose();
        prepared.Clear();
        foreach (var e in sprites.Values)
            if (age.IsStale(e.Stamp) && e.Source.IsHeld)
                e.Source.Release(e.Sprite);
    }

    /// <param name="make">The sprite's name, its source, and its pivot in the file's drawing units.</param>
    private Entry Get(
        SvgFile? file,
        string key,
        Func<(string Name, VectorPicture Source, Vector2 Pivot)> make
    )
    {
        if (!sprites.TryGetValue(key, out var entry))
            sprites[key] = entry = Make(file, make);
        entry.Stamp = age.Now;
        return entry;
    }

    private static Entry Make(SvgFile? file, Func<(string Name, VectorPicture Source, Vector2 Pivot)> make)
    {
        var (name, source, pivot) = make();
        var corner = file is null ? Vector2.Zero : Corner(file);
        var sprite = new Sprite(
            name,
            source.WorldSize,
            PivotFraction(pivot - corner, source.Box),
            source.Rasterise
        )
        {
            DrawsApart = source.RasteriseLater,
        };
        return new Entry(sprite, source, pivot);
    }

    private Illustrations Illustrations => illustrations ??= Illustrations.Load(KitFiles.Illustrations);

    private (SvgFile File, string Id) FileAndGroup(string name)
    {
        var hash = name.IndexOf('#');
        if (hash < 0)
            throw new PictureNotFoundException(name, "a group is named as \"file.svg#group\"");
        var file = File(name[..hash]);
        var id = name[(hash + 1)..];
        if (!file.HasGroup(id))
            throw new PictureNotFoundException(name, $"the file \"{file.Name}\" has no group \"{id}\"");
        return (file, id);
    }

    private SvgFile File(string name)
    {
        var relative = name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? name : name + ".svg";
        var path =
            Locate(relative)
            ?? throw new PictureNotFoundException(name, $"no file \"{relative}\" in the art folders");
        if (!files.TryGetValue(path, out var file))
            files[path] = file = SvgFile.Load(relative, path);
        return file;
    }

    private string? Locate(string relative)
    {
        if (relative.Contains("..", StringComparison.Ordinal) || Path.IsPathRooted(relative))
            return null;
        foreach (var folder in folders)
        {
            var path = Path.Combine(folder, relative);
            if (System.IO.File.Exists(path))
                return Path.GetFullPath(path);
        }
        if (relative.Contains('/'))
            return null;
        byFileName ??= IndexFolders();
        return byFileName.TryGetValue(relative, out var found) switch
        {
            false => null,
            true when found.Count == 1 => found[0],
            _ => throw new PictureNotFoundException(
                relative,
                "several art folders have a file of that name: " + string.Join(", ", found)
            ),
        };
    }

    private Dictionary<string, List<string>> IndexFolders()
    {
        var index = new Dictionary<string, List<string>>(StringComparer.Ordinal);
        foreach (var folder in folders.Where(Directory.Exists))
        foreach (var path in Directory.EnumerateFiles(folder, "*.svg", SearchOption.AllDirectories))
        {
            var full = Path.GetFullPath(path);
            var list = index.TryGetValue(Path.GetFileName(path), out var l)
                ? l
                : index[Path.GetFileName(path)] = [];
            if (!list.Contains(full))
                list.Add(full);
        }
        return index;
    }

    private static Vector2 Corner(SvgFile file) => new(file.ViewBox.Left, file.ViewBox.Top);

    private static Vector2 Centre(SKRect box) => new(box.MidX, box.MidY);

    private static string Stem(string file) => Path.GetFileNameWithoutExtension(file);

    /// <summary>A pivot in drawing units (y down) as the sprite's fraction of its box (y up).</summary>
    private static Vector2 PivotFraction(Vector2 pivot, SKRect box) =>
        new((pivot.X - box.Left) / box.Width, (box.Bottom - pivot.Y) / box.Height);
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
