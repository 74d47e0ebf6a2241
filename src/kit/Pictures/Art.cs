using SkiaSharp;
using Svg.Skia;

namespace Wobbletown.Kit;

/// <summary>
/// Sprites from our SVG files and from the illustration set. Names are
/// <c>"file.svg"</c> (the whole drawing), <c>"file.svg#group"</c> (one group, trimmed to its ink and
/// kept in its place) and, for <see cref="Illustration"/>, the illustration's name. The ".svg" may be
/// left out, and a file may be named by its path under an art folder or, where it is the only one of
/// that name, by its name alone. Each name gives one sprite object for the program's life, redrawn at
/// the resolution it is shown at. An unknown name throws <see cref="PictureNotFoundException"/>.
/// </summary>
public static class Art
{
    private static readonly PictureCache Cache = new();

    /// <summary>
    /// The folders searched for SVG files, in order: the kit's own art, then <c>art/</c> beside the
    /// program, where the games ship theirs.
    /// </summary>
    public static IReadOnlyList<string> Folders => Cache.Folders;

    /// <summary>Adds a folder to search after the others.</summary>
    public static void AddFolder(string folder) => Cache.AddFolder(folder);

    /// <summary>The whole drawing of a file, at its view box, pivot in the middle unless the file states one.</summary>
    public static Sprite Sprite(string file) => Cache.Whole(file);

    /// <summary>
    /// Records and measures all the groups of these files at once, on several cores, ahead of a
    /// scene's build that shows most of them: the sprites it then asks for are made at once.
    /// </summary>
    public static void Prepare(params IEnumerable<string> files) => Cache.Prepare(files);

    /// <summary>
    /// Runs <paramref name="build"/> only to see which groups it would record and measure, drawing
    /// nothing, and returns that work to run on another thread. Given to
    /// <see cref="TakeMeasured"/> on the app's thread, its result lets the same build, run again,
    /// make those sprites at once, so that a large picture never stalls a step. What the build
    /// makes while it is looked at must be thrown away: its sprites are stand-ins. It may look on
    /// another thread, so that what the look itself costs (files read, code run for the first
    /// time) is spent there: a picture asked for on any other thread meanwhile waits for the look,
    /// and a build looked at so must do no more than make nodes and pictures.
    /// </summary>
    public static Func<MeasuredGroups> MeasureApart(Action build) => Cache.Needs(build);

    /// <summary>
    /// True on the thread where <see cref="MeasureApart"/> looks at a build while it does: what
    /// is made there then holds stand-ins and must not be kept for later builds.
    /// </summary>
    internal static bool Looking => Cache.Looking;

    /// <summary>Keeps what <see cref="MeasureApart"/> measured for the next build; unless a scene has loaded since.</summary>
    public static void TakeMeasured(MeasuredGroups measured) => Cache.Take(measured);

    /// <summary>One group of a file, trimmed to its ink, pivot at its stated joint or in the middle.</summary>
    public static Sprite Group(string fileAndGroup) => Cache.Group(fileAndGroup);

    /// <summary>
    /// One group drawn once at <paramref name="texelsPerUnit"/> and stretched wherever it is shown,
    /// for a large picture with no detail finer than that, such as a sky's gradient: its
    /// <see cref="Group"/> sprite would be redrawn at the screen's resolution, a screen or more of
    /// texels for a few shades. It reaches a texel past the group's box on each side, where its
    /// stretched edge fades. The same name and resolution give the same sprite.
    /// </summary>
    public static Sprite Coarse(string fileAndGroup, float texelsPerUnit) =>
        Cache.Coarse(fileAndGroup, texelsPerUnit);

    /// <summary>An illustration by name, <paramref name="size"/> world units across its grid.</summary>
    public static Sprite Illustration(string name, float size = 1f) => Cache.Illustration(name, size);

    /// <summary>
    /// An illustration's outline alone, white wherever it has ink, for a tint to colour: the shadow
    /// that the same illustration fits.
    /// </summary>
    public static Sprite Silhouette(string name, float size = 1f) =>
        Cache.Illustration(name, size, flat: true);

    /// <summary>
    /// Where a group's pivot lies in world units from the file's origin (its <c>data-origin</c>, or
    /// the top left of the drawing): the local position that puts it in place.
    /// </summary>
    public static Vector2 Place(string fileAndGroup) => Cache.Place(fileAndGroup);

    /// <summary>The ids of a file's groups, in document order.</summary>
    public static IReadOnlyList<string> Groups(string file) => Cache.GroupIds(file);

    /// <summary>Where a group draws in its file's back-to-front order; higher is nearer.</summary>
    public static int DrawOrder(string fileAndGroup) => Cache.DrawOrder(fileAndGroup);

    /// <summary>
    /// The place of a group's <c>data-pivot</c> from the file's origin, also for an empty group that
    /// only marks a point; null where it states none.
    /// </summary>
    public static Vector2? Mark(string fileAndGroup) => Cache.Mark(fileAndGroup);

    /// <summary>
    /// A group drawn into exactly <paramref name="width"/> by <paramref name="height"/> texels over
    /// the box of its file's group <paramref name="frame"/>, which is never shown; with the frame's
    /// centre as a place from the file's origin. A picture made of data, such as a layer a child
    /// paints, has the size its data asks for.
    /// </summary>
    public static (Sprite Sprite, Vector2 Place) Framed(
        string fileAndGroup,
        string frame,
        int width,
        int height
    ) => Cache.Framed(fileAndGroup, frame, width, height);

    /// <summary>A group's box from its ink: its centre from the file's origin and its size, in world units.</summary>
    public static (Vector2 Centre, Vector2 Size) Box(string fileAndGroup) => Cache.Box(fileAndGroup);

    /// <summary>Whether a file has a group of that id.</summary>
    public static bool HasGroup(string file, string id) => Cache.HasGroup(file, id);

    /// <summary>A node named after the group, showing it, at its place relative to the file's origin.</summary>
    public static Node Node(string fileAndGroup) => Node(fileAndGroup, out _);

    /// <inheritdoc cref="Node(string)"/>
    public static Node Node(string fileAndGroup, out SpriteRenderer renderer)
    {
        var hash = fileAndGroup.IndexOf('#');
        var sprite = hash < 0 ? Sprite(fileAndGroup) : Group(fileAndGroup);
        renderer = new SpriteRenderer { sprite = sprite };
        var place = Place(fileAndGroup);
        return new Node(sprite.name) { LocalPosition = new Vector3(place, 0), Components = { renderer } };
    }

    /// <summary>
    /// A node showing several groups of one file as one picture, drawn together in the order
    /// given, each multiplied by its tint as its own sprite would be, and placed where the file
    /// puts them. For a backdrop's layers that stand still: one picture fills the screen once
    /// where its layers would fill it once each. A layer that moves or changes on its own keeps
    /// its own node.
    /// </summary>
    public static Node Layers(params IReadOnlyList<(string FileAndGroup, Color Tint)> layers)
    {
        var sprite = Cache.Layers(layers, null, pivotAtOrigin: false);
        return new Node(sprite.name)
        {
            LocalPosition = new Vector3(Cache.LayersPlace(layers), 0),
            Components = { new SpriteRenderer { sprite = sprite } },
        };
    }

    /// <summary>
    /// The same layers as one sprite named <paramref name="name"/>, its pivot at the file's
    /// origin: a piece whose parts show in place at its node's origin and fade as one.
    /// </summary>
    internal static Sprite Layered(string name, IReadOnlyList<(string FileAndGroup, Color Tint)> layers) =>
        Cache.Layers(layers, name, pivotAtOrigin: true);

    /// <summary>The same for layers drawn as they are, untinted.</summary>
    public static Node Layers(params IEnumerable<string> fileAndGroups) =>
        Layers([.. fileAndGroups.Select(g => (g, Color.white))]);

    internal static SKPicture Record(string svgText, string name, bool flat = false)
    {
        using var svg = SKSvg.CreateFromSvg(svgText);
        var picture = svg.Picture ?? throw new InvalidDataException($"The picture \"{name}\" draws nothing");
        // Our own copy: the loader's recording goes with the loader. Flat, every inked pixel turns white.
        using var recorder = new SKPictureRecorder();
        using var whiten = flat
            ? new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(SKColors.White, SKBlendMode.SrcIn) }
            : null;
        recorder.BeginRecording(picture.CullRect).DrawPicture(picture, whiten);
        return recorder.EndRecording();
    }
}
