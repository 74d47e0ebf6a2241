/*
 * Builds fish and aliens from lists of parts drawn in two art files, and animates them. Fish and
 * Alien call Build, which hangs the parts below a rig node, then give its animator their kind's
 * controller, made on first use and kept for later creatures. Motions reach parts by paths such as
 * "body/tail", so part names, parents and track paths must agree. Tint finds the parts of a built
 * creature by the same names.
 */
namespace Wobbletown.Kit;

/// <summary>
/// The small rigs of fish and aliens: a root with the game's component, child 0 "rig" with the
/// animator and the parts. Bodies, tails, fins and antennae are white and greys and take the
/// tint; faces do not. Both play "idle", "happy" and "swim".
/// </summary>
public static class Creatures
{
    private const string FishFile = "cast/fish.svg";
    private const string AlienFile = "cast/alien.svg";

    /// <summary>
    /// Parent is "rig" or another part's Name. Build also uses it as an art group to find the
    /// parent's place, so a part with children needs the same Name and Group.
    /// </summary>
    private sealed record Part(string Name, string Group, string Parent, bool Tinted);

    /// <summary>
    /// Parents come before their children, because Build looks a parent up among the nodes already
    /// attached.
    /// </summary>
    private static readonly Part[] FishParts =
    [
        new("body", "body", "rig", true),
        new("tail", "tail", "body", true),
        new("fin-top", "fin-top", "body", true),
        new("fin-side", "fin-side", "body", true),
        new("face", "face", "body", false),
        new("eye", "eye-open", "body", false),
    ];

    private static readonly Part[] AlienParts =
    [
        new("body", "body", "rig", true),
        new("antenna-left", "antenna-left", "body", true),
        new("antenna-right", "antenna-right", "body", true),
        new("face", "face", "body", false),
        new("eyes", "eyes-open", "body", false),
        new("mouth", "mouth-smile", "body", false),
    ];

    /// <summary>
    /// Creatures of a kind get the same controller, so its motions must hold nothing that differs
    /// between them, such as the tint.
    /// </summary>
    private static AnimatorController? fishStates;
    private static AnimatorController? alienStates;

    /// <summary>A fish facing right, tinted; about 2.4 units long.</summary>
    public static Node Fish(Color tint, string name = "fish")
    {
        var root = Build(name, FishFile, FishParts, tint);
        root.Child(0).Get<Animator>()!.controller = fishStates ??= FishStates();
        return root;
    }

    /// <summary>A friendly alien, tinted; about 2.4 units tall, its origin at its feet.</summary>
    public static Node Alien(Color tint, string name = "alien")
    {
        var root = Build(name, AlienFile, AlienParts, tint);
        root.Child(0).Get<Animator>()!.controller = alienStates ??= AlienStates();
        return root;
    }

    /// <summary>Colours the parts of a fish or an alien that take a tint.</summary>
    public static void Tint(Node creature, Color tint)
    {
        // Both lists are tried, so the caller need not say which kind it has. Names the creature
        // lacks are skipped, and "body", being in both, is just coloured twice.
        foreach (var part in FishParts.Concat(AlienParts).Where(p => p.Tinted))
            if (creature.FindDeep(part.Name)?.Get<SpriteRenderer>() is { } r)
                r.color = tint;
    }

    private static Node Build(string name, string file, Part[] parts, Color tint)
    {
        var rig = new Node("rig") { Components = { new Animator() } };
        var root = new Node(name) { Children = { rig } };
        var orders = new List<(SpriteRenderer Renderer, int Order)>();
        foreach (var part in parts)
        {
            var group = $"{file}#{part.Group}";
            var node = Art.Node(group, out var renderer);
            node.Name = part.Name;
            var parent = part.Parent == "rig" ? rig : rig.FindDeep(part.Parent)!;
            // A part's place in the art less its parent's gives its local position: with a body at
            // (0, 1) and a fin at (0.5, 1.5), the fin would sit at (0.5, 0.5).
            var parentPlace = part.Parent == "rig" ? Vector2.Zero : Art.Place($"{file}#{part.Parent}");
            parent.Children.Add(node);
            node.LocalPosition = new Vector3(Art.Place(group) - parentPlace, 0);
            if (part.Tinted)
                renderer.color = tint;
            orders.Add((renderer, Art.DrawOrder(group)));
        }
        // Renumbers the art's draw orders from 0, so six parts get 0 to 5. OrderBy is stable, so
        // parts with equal orders keep their order in the list.
        var sorted = orders.OrderBy(o => o.Order).ToList();
        for (int i = 0; i < sorted.Count; i++)
            sorted[i].Renderer.sortingOrder = i;
        return root;
    }

    private static AnimatorController FishStates()
    {
        var open = Art.Group(FishFile + "#eye-open");
        var happy = Art.Group(FishFile + "#eye-happy");
        // The last key repeats the first, so the loop closes without a jump. For "swim" the tail
        // goes from 28 degrees to -28 at 0.25 s and back to 28 at 0.5 s, while the two fins turn
        // against each other.
        Motion Swim(string name, float length, float tail, float fin, bool loop, Sprite eye) =>
            new(name, length, loop)
            {
                Track.Rotation("body/tail", (0, tail), (length / 2, -tail), (length, tail)),
                Track.Rotation("body/fin-top", (0, -fin), (length / 2, fin), (length, -fin)),
                Track.Rotation("body/fin-side", (0, fin), (length / 2, -fin), (length, fin)),
                Track.Scale("body", (0, 1, 1), (length / 2, 1.03f, 0.97f), (length, 1, 1)),
                Track.Sprite("body/eye", (0, eye)),
            };
        var happyMotion = new Motion("happy", 1f)
        {
            Track.Rotation("body/tail", (0, 0), (0.15f, 30), (0.3f, -30), (0.45f, 30), (0.6f, -30), (1f, 0)),
            Track.Rotation("body/fin-top", (0, 0), (0.5f, 15), (1f, 0)),
            Track.Rotation("body/fin-side", (0, 0), (0.3f, -30), (0.6f, 20), (1f, 0)),
            Track.Scale(
                "body",
                (0, 1, 1),
                (0.15f, 1.12f, 0.88f),
                (0.4f, 0.92f, 1.1f),
                (0.7f, 1.04f, 0.97f),
                (1f, 1, 1)
            ),
            Track.Rotation("body", (0, 0), (0.4f, 12), (0.8f, -4), (1f, 0)),
            Track.Sprite("body/eye", (0, happy), (0.9f, open)),
        };
        return new AnimatorController
        {
            { "idle", Swim("idle", 1.4f, 12, 8, true, open) },
            { "swim", Swim("swim", 0.5f, 28, 14, true, open) },
            { "happy", happyMotion, "idle" },
        };
    }

    private static AnimatorController AlienStates()
    {
        var open = Art.Group(AlienFile + "#eyes-open");
        var happy = Art.Group(AlienFile + "#eyes-happy");
        var smile = Art.Group(AlienFile + "#mouth-smile");
        var wide = Art.Group(AlienFile + "#mouth-open");
        // Position tracks set the body's place outright, so heights are added to its resting
        // place. That place is also its local position, as the body hangs straight on the rig.
        var bodyRest = Art.Place(AlienFile + "#body");
        // The body is highest at half time and tilts one way at a quarter, the other at three
        // quarters. The tilt is bob times 20 degrees: 1.2 for "idle", 3 for "swim".
        Motion Float(string name, float length, float sway, float bob, bool loop) =>
            new(name, length, loop)
            {
                Track.Rotation("body/antenna-left", (0, sway), (length / 2, -sway), (length, sway)),
                Track.Rotation("body/antenna-right", (0, -sway), (length / 2, sway), (length, -sway)),
                Track.Position(
                    "body",
                    (0, bodyRest.X, bodyRest.Y),
                    (length / 2, bodyRest.X, bodyRest.Y + bob),
                    (length, bodyRest.X, bodyRest.Y)
                ),
                Track.Rotation(
                    "body",
                    (0, 0),
                    (length / 4, bob * 20),
                    (length * 3 / 4, -bob * 20),
                    (length, 0)
                ),
                Track.Sprite("body/eyes", (0, open), (length * 0.7f, open)),
                Track.Sprite("body/mouth", (0, smile)),
            };
        // A jump: squashed on the ground at 0.15 s, stretched at the top at 0.4 s, squashed on
        // landing at 0.62 s. Position and scale share these times, so change them together.
        var happyMotion = new Motion("happy", 1.1f)
        {
            Track.Position(
                "body",
                (0, bodyRest.X, bodyRest.Y),
                (0.15f, bodyRest.X, bodyRest.Y),
                (0.4f, bodyRest.X, bodyRest.Y + 0.6f),
                (0.62f, bodyRest.X, bodyRest.Y),
                (1.1f, bodyRest.X, bodyRest.Y)
            ),
            Track.Scale(
                "body",
                (0, 1, 1),
                (0.15f, 1.1f, 0.88f),
                (0.4f, 0.94f, 1.08f),
                (0.62f, 1.1f, 0.9f),
                (0.85f, 1, 1)
            ),
            Track.Rotation("body/antenna-left", (0, 0), (0.3f, 25), (0.6f, -15), (1.1f, 0)),
            Track.Rotation("body/antenna-right", (0, 0), (0.3f, -25), (0.6f, 15), (1.1f, 0)),
            Track.Rotation("body", (0, 0), (1.1f, 0)),
            Track.Sprite("body/eyes", (0, happy), (1f, open)),
            Track.Sprite("body/mouth", (0, wide), (1f, smile)),
        };
        // The third value names the state that follows, so "happy" returns to "idle"; the two
        // loops need none.
        return new AnimatorController
        {
            { "idle", Float("idle", 2f, 8, 0.06f, true) },
            { "swim", Float("swim", 1f, 16, 0.15f, true) },
            { "happy", happyMotion, "idle" },
        };
    }
}
