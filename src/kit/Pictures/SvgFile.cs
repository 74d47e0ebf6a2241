using System.Globalization;
using System.Xml.Linq;
using SkiaSharp;

namespace Wobbletown.Kit;

/// <summary>
/// One SVG file of our art, parsed once. Its groups with an <c>id</c> are its separate pictures,
/// already in place. Attributes of our own, all optional:
/// <list type="bullet">
/// <item><c>data-origin="x y"</c> on the root: the point that is the origin of a node built in place
/// (top left of the drawing when absent).</item>
/// <item><c>data-pivot="x y"</c> on a group: the joint it turns about (the centre of its ink when absent).</item>
/// <item><c>data-units="n"</c> on the root: drawing units to one world unit (100 when absent).</item>
/// </list>
/// A group with an id inside another is a picture of its own and is left out of its parent's.
/// What is read from the file at once (its box, origin, units and group ids) stays; the parsed
/// document, many times the file's size, can be let go between scenes and is read again when a
/// picture of it is next recorded.
/// </summary>
internal sealed class SvgFile
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>Elements that draw nothing themselves but that drawn ones may refer to.</summary>
    private static readonly HashSet<string> Resources =
    [
        "defs",
        "style",
        "linearGradient",
        "radialGradient",
        "clipPath",
        "mask",
        "pattern",
        "filter",
        "symbol",
        "marker",
    ];

    /// <summary>Where the document is read again from once let go; null for one parsed from text.</summary>
    private readonly string? path;

    private readonly Lock gate = new();

    /// <summary>The parsed file; null while let go.</summary>
    private XDocument? parsed;

    private SvgFile(string name, string? path, XDocument document)
    {
        Name = name;
        this.path = path;
        parsed = document;
        var root = document.Root!;
        int index = 0;
        ReadGroups(root, null, ref index);
        PivotOfRoot = ReadPoint(root, "data-pivot");
        ViewBox = ReadViewBox(root);
        Origin = ReadPoint(root, "data-origin") ?? new Vector2(ViewBox.Left, ViewBox.Top);
        UnitsPerWorldUnit = float.TryParse(
            (string?)root.Attribute("data-units"),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var u
        )
            ? u
            : 100f;
    }

    public string Name { get; }

    /// <summary>The drawing's extent in its own units, y down.</summary>
    public SKRect ViewBox { get; }

    public Vector2 Origin { get; }

    /// <summary>The pivot of the whole drawing, where its root states one.</summary>
    public Vector2? PivotOfRoot { get; }

    public float UnitsPerWorldUnit { get; }

    public static SvgFile Load(string name, string path) => new(name, path, Read(name, path));

    private static XDocument Read(string name, string path)
    {
        try
        {
            return XDocument.Load(path);
        }
        catch (System.Xml.XmlException e)
        {
            throw new InvalidDataException($"The picture file \"{name}\" is not valid SVG: {e.Message}", e);
        }
    }

    public static SvgFile Parse(string name, string text) => new(name, null, XDocument.Parse(text));

    /// <summary>
    /// Reads, in one walk of the document, each named group's id, pivot and place in the drawing
    /// order, so that a build asks the parsed document nothing: where a group stands in the order
    /// is the document position of its first drawn element that lies in no other element with an
    /// id below it, or its own where it draws nothing itself. The first group of an id is the one
    /// that counts.
    /// </summary>
    /// <param name="owner">The named group whose own drawing the children are; null inside another element with an id.</param>
    private void ReadGroups(XElement parent, Named? owner, ref int index)
    {
        foreach (var element in parent.Elements())
        {
            int at = ++index;
            var name = element.Name.LocalName;
            if (owner is { FirstDrawn: null } && name != "g" && !Resources.Contains(name))
                owner.FirstDrawn = at;
            var inner = owner;
            if ((string?)element.Attribute("id") is { } id)
            {
                inner = null;
                if (element.Name == Svg + "g" && idSet.Add(id))
                {
                    ids.Add(id);
                    named[id] = inner = new Named(at, ReadPoint(element, "data-pivot"));
                }
            }
            ReadGroups(element, inner, ref index);
        }
    }

    /// <summary>What a named group states and where it stands in the document.</summary>
    private sealed class Named(int position, Vector2? pivot)
    {
        public int Position { get; } = position;

        public Vector2? Pivot { get; } = pivot;

        public int? FirstDrawn;
    }

    private readonly Dictionary<string, Named> named = [];

    /// <summary>
    /// Lets the parsed document go, for a file whose pictures are all drawn or let go; it is read
    /// again from the file when next needed. A file parsed from text keeps it.
    /// </summary>
    public void Release()
    {
        if (path is null)
            return;
        lock (gate)
            parsed = null;
    }

    /// <summary>The parsed document, read again if it was let go; on any thread.</summary>
    private XDocument Parsed
    {
        get
        {
            lock (gate)
                return parsed ??= Read(Name, path!);
        }
    }

    public bool HasGroup(string id) => idSet.Contains(id);

    private readonly HashSet<string> idSet = [];

    /// <summary>The ids of the groups, in document order.</summary>
    public IReadOnlyList<string> GroupIds => ids;

    private readonly List<string> ids = [];

    /// <summary>The joint a group states, in drawing units.</summary>
    public Vector2? PivotOf(string id) => named.GetValueOrDefault(id)?.Pivot;

    /// <summary>The whole drawing as it shows, hidden groups hidden.</summary>
    public SKPicture RenderWhole() => Render(new XDocument(Parsed));

    /// <summary>One group alone, shown even if the file hides it, without the named groups inside it.</summary>
    public SKPicture RenderGroup(string id)
    {
        var copy = new XDocument(Parsed);
        var target = copy.Descendants(Svg + "g").First(g => (string?)g.Attribute("id") == id);
        foreach (
            var inner in target.Descendants(Svg + "g").Where(g => g.Attribute("id") is not null).ToList()
        )
            inner.Remove();
        for (var node = target; node.Parent is { } parent; node = parent)
        {
            node.Attribute("display")?.Remove();
            foreach (
                var sibling in parent
                    .Elements()
                    .Where(e => e != node && !Resources.Contains(e.Name.LocalName))
                    .ToList()
            )
                sibling.Remove();
        }
        return Render(copy);
    }

    /// <summary>
    /// Where a group's own drawing stands in the file's back-to-front order: the document position
    /// of its first drawn element that is not inside a named group of its own.
    /// </summary>
    public int DrawOrder(string id) =>
        named.GetValueOrDefault(id) is { } group ? group.FirstDrawn ?? group.Position : -1;

    private SKPicture Render(XDocument doc)
    {
        // One drawing unit to one pixel, whatever size the file asks to be shown at.
        doc.Root!.SetAttributeValue("width", ViewBox.Width.ToString(CultureInfo.InvariantCulture));
        doc.Root!.SetAttributeValue("height", ViewBox.Height.ToString(CultureInfo.InvariantCulture));
        return Art.Record(doc.ToString(SaveOptions.DisableFormatting), Name);
    }

    private static SKRect ReadViewBox(XElement root)
    {
        var box = Numbers((string?)root.Attribute("viewBox"));
        if (box.Length == 4)
            return SKRect.Create(box[0], box[1], box[2], box[3]);
        var w = Numbers((string?)root.Attribute("width"));
        var h = Numbers((string?)root.Attribute("height"));
        return SKRect.Create(0, 0, w.Length > 0 ? w[0] : 100, h.Length > 0 ? h[0] : 100);
    }

    private static Vector2? ReadPoint(XElement e, string attribute)
    {
        var n = Numbers((string?)e.Attribute(attribute));
        return n.Length == 2 ? new Vector2(n[0], n[1]) : null;
    }

    private static float[] Numbers(string? text) =>
        text is null
            ? []
            :
            [
                .. text.Split([' ', ',', '\t', '\n'], StringSplitOptions.RemoveEmptyEntries)
                    .Select(s =>
                        float.Parse(s.TrimEnd('p', 'x'), NumberStyles.Float, CultureInfo.InvariantCulture)
                    ),
            ];
}
