namespace Wobbletown.Kit;

/// <summary>
/// The characters of the games. Every species is one SVG file under cast/ with the groups of the
/// shared rig; <see cref="Character"/> builds it as a tree of separate sprites:
/// <code>
/// bear                      origin at the feet, about 7 units tall at scale 1; the game's component goes here
///   rig                     child 0: the animator and the <see cref="CastRig"/>
///     shadow
///     hips                  tail, leg-left (shoe-left), leg-right (shoe-right)
///       body                shirt
///         head              ear-left, ear-right, eyes, mouth, hat, glasses
///         arm-left          hand-left
///         arm-right         hand-right
/// </code>
/// The sockets (shirt, hat, glasses, mouth, hand-left, hand-right, shoe-left, shoe-right) hold the
/// <see cref="Props"/>, hidden until shown. Draw order follows the file, back to front.
/// </summary>
public static partial class Cast
{
    /// <summary>The species of the shared rig, by file name.</summary>
    public static readonly IReadOnlyList<string> Species =
    [
        "elephant",
        "rabbit",
        "fox",
        "bear",
        "monkey",
        "lion",
        "cat",
        "panda",
    ];

    /// <summary>Who is who: the names the stories give them.</summary>
    public static string SpeciesOf(string who) =>
        who.ToLowerInvariant() switch
        {
            "pachy" => "elephant",
            "pemby" or "bunny" => "rabbit",
            "tibbet" => "fox",
            "lumo" => "bear",
            var s => s,
        };

    private const string PropsFile = "cast/props.svg#";

    /// <summary>A character of a species (or by its name: "Pachy", "bunny"), standing at rest.</summary>
    public static Node Character(string species, string? name = null)
    {
        var (root, rig) = Build(SpeciesOf(species), name);
        rig.Node.Components.Add(new Animator { controller = ControllerFor(rig.Species) });
        return root;
    }

    private static (Node Root, CastRig Rig) Build(string species, string? name)
    {
        var file = $"cast/{species}.svg";
        if (!Art.Groups(file).Contains("body"))
            throw new PictureNotFoundException(file, "it has no rig groups");
        var rig = new CastRig { file = file, Species = species };
        var rigNode = new Node("rig") { Components = { rig } };
        var root = new Node(name ?? species) { Children = { rigNode } };
        var orders = new List<(SpriteRenderer Renderer, int Order)>();

        rigNode.Children.Add(Art.Node(PropsFile + "shadow", out var shadow));
        orders.Add((shadow, -1));

        Node Part(RigPart part, Node parent, string? group = null)
        {
            var node = Art.Node($"{file}#{group ?? part.NameOf()}", out var renderer);
            node.Name = part.NameOf();
            Place(node, parent, $"{file}#{group ?? part.NameOf()}");
            orders.Add((renderer, Art.DrawOrder($"{file}#{group ?? part.NameOf()}")));
            rig.parts[(int)part] = node;
            return node;
        }
        var hips = new Node("hips") { LocalPosition = new Vector3(Art.Place(file + "#body"), 0) };
        rigNode.Children.Add(hips);
        rig.parts[(int)RigPart.Hips] = hips;
        if (Art.HasGroup(file, "tail"))
            Part(RigPart.Tail, hips);
        var legLeft = Part(RigPart.LegLeft, hips);
        var legRight = Part(RigPart.LegRight, hips);
        var body = Part(RigPart.Body, hips);
        var head = Part(RigPart.Head, body);
        // A lion's mane: a part of the head that draws behind the ears.
        foreach (var extra in new[] { "mane" }.Where(g => Art.HasGroup(file, g)))
        {
            var node = Art.Node($"{file}#{extra}", out var renderer);
            Place(node, head, $"{file}#{extra}");
            orders.Add((renderer, Art.DrawOrder($"{file}#{extra}")));
        }
        Part(RigPart.EarLeft, head);
        Part(RigPart.EarRight, head);
        Part(RigPart.Eyes, head, "eyes-open");
        Part(RigPart.Mouth, head, "mouth-smile");
        var armLeft = Part(RigPart.ArmLeft, body);
        var armRight = Part(RigPart.ArmRight, body);
        foreach (var (i, group) in CastRig.FaceGroups())
        {
            var sprite = Art.HasGroup(file, group) ? Art.Group($"{file}#{group}") : null;
            if (i < rig.eyes.Length)
                rig.eyes[i] = sprite;
            else
                rig.mouths[i - rig.eyes.Length] = sprite;
        }

        Socket("shirt", body);
        Socket("hat", head);
        Socket("glasses", head);
        Socket("hand-left", armLeft);
        Socket("hand-right", armRight);
        Socket("shoe-left", legLeft);
        Socket("shoe-right", legRight);

        void Socket(string name, Node part)
        {
            var node = new Node(name);
            part.Children.Add(node);
            var at = Art.Mark($"{file}#socket-{name}") ?? Art.Place($"{file}#{part.Name}");
            node.Position = new Vector3(rigNode.TransformPoint(at), 0);
        }

        SortParts(orders);
        rig.props = [.. Props.All.Select(p => AddProp(rig, rigNode, p))];
        for (int i = 0; i < rig.parts.Length; i++)
            if (rig.parts[i] is { } n)
                (rig.restPosition[i], rig.restScale[i], rig.restTurn[i]) = (
                    n.LocalPosition,
                    n.LocalScale,
                    n.LocalRotation
                );
        rig.Face("open", "smile");
        return (root, rig);
    }

    /// <summary>Puts a node built in its file's place under a parent built from the same file.</summary>
    private static void Place(Node node, Node parent, string group)
    {
        parent.Children.Add(node);
        var file = group[..group.IndexOf('#')];
        var parentPlace =
            parent.Name == "hips" ? Art.Place(file + "#body") : Art.Place($"{file}#{GroupOf(parent)}");
        node.LocalPosition = new Vector3(Art.Place(group) - parentPlace, 0);
    }

    private static string GroupOf(Node part) =>
        part.Name switch
        {
            "eyes" => "eyes-open",
            "mouth" => "mouth-smile",
            var n => n,
        };

    /// <summary>Back to front as the file draws them, with room between for clothes and props.</summary>
    private static void SortParts(List<(SpriteRenderer Renderer, int Order)> orders)
    {
        var sorted = orders.OrderBy(o => o.Order).ToList();
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].Renderer.sortingOrder = i * 3;
    }

    private static Node AddProp(CastRig rig, Node rigNode, CastProp prop)
    {
        var socket =
            prop.Socket == "rig"
                ? rigNode
                : rigNode.FindDeep(prop.Socket)
                    ?? throw new KeyNotFoundException(
                        $"No socket \"{prop.Socket}\" for the prop \"{prop.Name}\""
                    );
        var renderer = new SpriteRenderer { sprite = prop.Sprite() };
        var node = new Node(prop.Name)
        {
            LocalPosition = new Vector3(prop.Offset, 0),
            LocalRotation = prop.Turn,
            Components = { renderer },
        };
        socket.Children.Add(node);
        var above = prop.Above ?? OwningPart(socket).Name;
        var under = rigNode.FindDeep(above)?.Get<SpriteRenderer>();
        renderer.sortingOrder = (under?.sortingOrder ?? 100) + (prop.Tintable ? 1 : 2);
        if (prop.Above is null && prop.Socket == "hat")
            renderer.sortingOrder = HeadTop(rig) + 1;
        node.Hide();
        return node;
    }

    private static Node OwningPart(Node socket)
    {
        for (var n = socket; n is not null; n = n.Parent)
            if (n.Get<SpriteRenderer>() is not null)
                return n;
        return socket;
    }

    private static int HeadTop(CastRig rig) =>
        rig.Part(RigPart.Head)!
            .GetAllInChildren<SpriteRenderer>(includeInactive: true)
            .Max(r => r.sortingOrder);
}
