using SkiaSharp;

namespace Wobbletown.Kit;

/// <summary>
/// The sprites made so far, one per name, and the files they come from. A scene's pictures are
/// freed once the next scene has loaded: every sprite not asked for since the scene before last
/// lets its picture go, and draws it again if it is shown later; so does every file not asked for
/// since then with its parsed document, read again when a picture of it is next recorded.
/// </summary>
internal sealed partial class PictureCache
{
    /// <param name="Pivot">In drawing units of the file, for placing it.</param>
    private sealed record Entry(Sprite Sprite, VectorPicture Source, Vector2 Pivot)
    {
        public int Stamp;
    }

    private readonly List<string> folders = [KitFiles.Art(""), Path.Combine(AppContext.BaseDirectory, "art")];
    private readonly Dictionary<string, SvgFile> files = [];
    private readonly Dictionary<SvgFile, int> fileStamps = [];
    private readonly Dictionary<string, Entry> sprites = [];
    private readonly Dictionary<string, (SKPicture Picture, SKRect Box)> prepared = [];
    private readonly Dictionary<string, SKRect> inkBoxes = [];
    private Dictionary<string, List<string>>? byFileName;

    /// <summary>The file each name asked for was found at.</summary>
    private readonly Dictionary<string, string> located = [];

    /// <summary>While a build is only looked at: the groups it asked for that are not made yet.</summary>
    private List<(SvgFile File, string Id)>? wanted;

    /// <summary>The thread that looks at a build, while <see cref="wanted"/> is set.</summary>
    private int lookingThread;

    /// <summary>
    /// Held by every use of the cache: a build can be looked at on another thread (see
    /// <see cref="Needs"/>), holding it throughout, while the app's thread goes on.
    /// </summary>
    private readonly Lock gate = new();
    private Illustrations? illustrations;
    private readonly SceneAge age;

    public PictureCache() => age = new SceneAge(ReleaseStale);

    public IReadOnlyList<string> Folders => folders;

    /// <summary>
    /// True on the thread that only looks at a build while it does, where the sprites it gets
    /// are stand-ins.
    /// </summary>
    public bool Looking => wanted is not null && lookingThread == Environment.CurrentManagedThreadId;

    public void AddFolder(string folder)
    {
        lock (gate)
        {
            folders.Add(folder);
            byFileName = null;
            located.Clear();
        }
    }

    public Sprite Whole(string name)
    {
        lock (gate)
            return WholeEntry(name).Sprite;
    }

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

    public Sprite Group(string name)
    {
        lock (gate)
            return GroupEntry(name).Sprite;
    }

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

    private readonly Dictionary<string, Sprite> coarse = [];

    public Sprite Coarse(string name, float texelsPerUnit)
    {
        lock (gate)
            return CoarseOf(name, texelsPerUnit);
    }

    private Sprite CoarseOf(string name, float texelsPerUnit)
    {
        var (file, id) = FileAndGroup(name);
        var key = GroupKey(file, id) + "@" + texelsPerUnit;
        if (coarse.TryGetValue(key, out var made))
            return made;
        int? stamp = sprites.TryGetValue(GroupKey(file, id), out var was) ? was.Stamp : null;
        var entry = GroupEntry(name);
        // Asking for the coarse picture is no use of the group's own: that one, drawn ahead at
        // full resolution or only recorded here, goes when it would have gone.
        entry.Stamp = stamp ?? int.MinValue;
        // A build only looked at gets the group's stand-in, which is never drawn.
        if (Looking)
            return entry.Sprite;
        // Stretched, a picture's edge blends over its last half texel: the picture reaches a
        // texel past its group's box on each side, so that no edge of it shows inside the box.
        var image = entry.Source.RasteriseInk(texelsPerUnit, 2);
        var ppu = image.Height / (entry.Source.WorldSize.Y + 2 / texelsPerUnit);
        return coarse[key] = new Sprite(entry.Sprite.name, image, entry.Sprite.pivot, ppu);
    }

    /// <summary>
    /// A group drawn over the box of another group of its file (a frame that is never shown),
    /// into exactly <paramref name="width"/> by <paramref name="height"/> texels, its pivot at
    /// the frame's centre; with the frame's centre as a place from the file's origin. For a
    /// picture whose texels are data of a fixed size, such as a layer a child paints.
    /// </summary>
    public (Sprite Sprite, Vector2 Place) Framed(string name, string frameName, int width, int height)
    {
        lock (gate)
        {
            var (file, id) = FileAndGroup(name);
            var (frameFile, frameId) = FileAndGroup(frameName);
            if (frameFile != file)
                throw new PictureNotFoundException(frameName, "a frame is a group of the picture's own file");
            var (frameDrawing, inked) = Measure(file, frameId);
            frameDrawing.Dispose();
            if (inked.IsEmpty)
                throw new PictureNotFoundException(frameName, $"the frame \"{frameId}\" draws nothing");
            // The ink box keeps a clear unit all round; a frame drawn on whole units comes back exact.
            var frame = SKRect.Inflate(inked, -1f, -1f);
            using var picture = file.RenderGroup(id);
            using var surface = SKSurface.Create(
                new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul)
            );
            var canvas = surface.Canvas;
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(width / frame.Width, height / frame.Height);
            canvas.Translate(-frame.Left, -frame.Top);
            canvas.DrawPicture(picture);
            var texelsPerUnit = width / (frame.Width / file.UnitsPerWorldUnit);
            var sprite = new Sprite(id, surface.Snapshot(), new Vector2(0.5f, 0.5f), texelsPerUnit);
            return (sprite, FromOrigin(file, new Vector2(frame.MidX, frame.MidY)));
        }
    }

    /// <summary>A group's box, from its ink, as a centre and a size in world units from the file's origin.</summary>
    public (Vector2 Centre, Vector2 Size) Box(string name)
    {
        lock (gate)
        {
            var (file, id) = FileAndGroup(name);
            var (drawing, inked) = Measure(file, id);
            drawing.Dispose();
            var box = SKRect.Inflate(inked, -1f, -1f);
            return (
                FromOrigin(file, new Vector2(box.MidX, box.MidY)),
                new Vector2(box.Width, box.Height) / file.UnitsPerWorldUnit
            );
        }
    }

    private static string GroupKey(SvgFile file, string id) => "group:" + file.Name + "#" + id;

    /// <summary>A group's recording and the box of its ink.</summary>
    private static (SKPicture Picture, SKRect Box) Measure(SvgFile file, string id)
    {
        var picture = file.RenderGroup(id);
        var area = SKRect.Create(0, 0, file.ViewBox.Width, file.ViewBox.Height);
        return (picture, VectorPicture.InkBox(picture, area));
    }

    public Sprite Illustration(string name, float size, bool flat = false)
    {
        lock (gate)
            return IllustrationOf(name, size, flat);
    }

    private Sprite IllustrationOf(string name, float size, bool flat) =>
        Get(
            null,
            $"{(flat ? "silhouette" : "illustration")}:{name}@{size}",
            () =>
            {
                // Looked up only for a sprite not made yet: finding it reads the set's file.
                var found =
                    Illustrations.Find(name)
                    ?? throw new PictureNotFoundException(name, "the illustration set has no such name");
                var box = SKRect.Create(0, 0, found.Width, found.Height);
                var units = Math.Max(found.Width, found.Height) / size;
                var source = new VectorPicture(() => Art.Record(found.Svg, name, flat), box, units);
                return (name, source, new Vector2(box.MidX, box.MidY));
            }
        ).Sprite;

    public Vector2 Place(string name)
    {
        lock (gate)
            return PlaceOf(name);
    }

    private Vector2 PlaceOf(string name)
    {
        var hash = name.IndexOf('#');
        var file = hash < 0 ? File(name) : FileAndGroup(name).File;
        return FromOrigin(file, (hash < 0 ? WholeEntry(name) : GroupEntry(name)).Pivot);
    }

    public IReadOnlyList<string> GroupIds(string name)
    {
        lock (gate)
            return File(name).GroupIds;
    }

    public bool HasGroup(string name, string id)
    {
        lock (gate)
            return File(name).HasGroup(id);
    }

    public int DrawOrder(string name)
    {
        lock (gate)
        {
            var (file, id) = FileAndGroup(name);
            return file.DrawOrder(id);
        }
    }

    /// <summary>A group's stated pivot as a place from the file's origin, for marks that draw nothing.</summary>
    public Vector2? Mark(string name)
    {
        lock (gate)
        {
            var (file, id) = FileAndGroup(name);
            return file.PivotOf(id) is { } pivot ? FromOrigin(file, pivot) : null;
        }
    }

    /// <summary>A point of a drawing in world units from the file's origin, y up.</summary>
    private static Vector2 FromOrigin(SvgFile file, Vector2 point)
    {
        var offset = point - file.Origin;
        return new Vector2(offset.X, -offset.Y) / file.UnitsPerWorldUnit;
    }

    private void ReleaseStale()
    {
        lock (gate)
            ReleaseStaleNow();
    }

    private void ReleaseStaleNow()
    {
        foreach (var (picture, _) in prepared.Values)
            picture.Dispose();
        prepared.Clear();
        foreach (var e in sprites.Values)
            if (age.IsStale(e.Stamp) && e.Source.IsHeld)
                e.Source.Release(e.Sprite);
        foreach (var (file, stamp) in fileStamps)
            if (age.IsStale(stamp))
                file.Release();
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
        // Found once for each name as it is asked: every sprite of a build names its file, and
        // looking in the folders asks the disk.
        if (!located.TryGetValue(name, out var path))
        {
            var relative = Relative(name);
            located[name] = path =
                Locate(relative)
                ?? throw new PictureNotFoundException(name, $"no file \"{relative}\" in the art folders");
        }
        if (!files.TryGetValue(path, out var file))
            files[path] = file = SvgFile.Load(Relative(name), path);
        fileStamps[file] = age.Now;
        return file;
    }

    private static string Relative(string name) =>
        name.EndsWith(".svg", StringComparison.OrdinalIgnoreCase) ? name : name + ".svg";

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
