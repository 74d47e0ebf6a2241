namespace Wobbletown.Kit;

/// <summary>
/// Builds people on the human rig. The tree, under the person's root (origin at the feet, about 7
/// units tall at scale 1):
/// <code>
/// person
///   rig                       child 0: the animator and the <see cref="HumanRig"/>
///     shadow
///     pant                    the hips: pantUpper…Leg (pantLower…Leg (…LegFoot)) on each side
///       shirt                 the body
///         shirtUpperLeftHand  shirtLowerLeftHand (laftHandWrist)
///         head                face, eyes (masked whites, irises, pupils), mouths, hair, cap, sunglasses, stack
///         shirtUpperRightHand shirtLowerRightHand (rightHandWrist (hand))
/// </code>
/// Draw order follows the file, back to front, with room between for what a game adds.
/// </summary>
public static class Humans
{
    public const string File = "cast/human.svg";

    public const string HandSocket = "hand",
        StackSocket = "stack",
        SunglassesSocket = "sunglasses";

    /// <summary>Skin tones that people are built in.</summary>
    public static readonly IReadOnlyList<Color> SkinTones =
    [
        Color.Hex("#FFD9B8"),
        Color.Hex("#F2C093"),
        Color.Hex("#D9965F"),
        Color.Hex("#A8683E"),
        Color.Hex("#7A4A2C"),
    ];

    /// <summary>The mouths a motion shows, one at a time.</summary>
    internal static readonly string[] Mouths = ["mouth-smile", "mouth-sad", "mouth-open"];

    /// <summary>A person in an outfit of <see cref="HumanOutfits"/> and a skin tone, standing at rest.</summary>
    public static Node Person(string outfit, Color skinTone, string? name = null)
    {
        var (root, rig) = Build(name);
        rig.skinTone = skinTone;
        foreach (var r in rig.skin)
            r.color = skinTone;
        rig.Wear(outfit);
        rig.Node.Components.Add(new Animator { controller = HumanStates.Controller() });
        return root;
    }

    internal static (Node Root, HumanRig Rig) Build(string? name)
    {
        var rig = new HumanRig();
        var rigNode = new Node("rig") { Components = { rig } };
        var root = new Node(name ?? "person") { Children = { rigNode } };
        var orders = new List<SpriteRenderer>();

        Node Sprite(string group, Node parent, string? parentGroup, string? nodeName = null)
        {
            var node = Art.Node($"{File}#{group}", out var renderer);
            node.Name = nodeName ?? group;
            var from = parentGroup is null ? Vector2.Zero : Art.Place($"{File}#{parentGroup}");
            node.LocalPosition = new Vector3(Art.Place($"{File}#{group}") - from, 0);
            parent.Children.Add(node);
            orders.Add(renderer);
            return node;
        }
        Node Part(HumanPart part, Node parent, string? parentGroup, string? group = null)
        {
            var node = Sprite(group ?? part.ToString(), parent, parentGroup, part.ToString());
            rig.parts[(int)part] = node.Get<SpriteRenderer>();
            return node;
        }
        void Socket(string name, Node parent, string parentGroup)
        {
            var at = Art.Mark($"{File}#socket-{name}") ?? Vector2.Zero;
            parent.Children.Add(
                new Node(name) { LocalPosition = new Vector3(at - Art.Place($"{File}#{parentGroup}"), 0) }
            );
        }

        Sprite("shadow", rigNode, null);
        var hips = Part(HumanPart.pant, rigNode, null);
        const string Hips = nameof(HumanPart.pant);
        foreach (
            var (upper, lower, foot) in new[]
            {
                (HumanPart.pantUpperLeftLeg, HumanPart.pantLowerLeftLeg, HumanPart.laftLegFoot),
                (HumanPart.pantUpperRightLeg, HumanPart.pantLowerRightLeg, HumanPart.rightLegFoot),
            }
        )
        {
            var thigh = Part(upper, hips, Hips);
            var shin = Part(lower, thigh, upper.ToString());
            Part(foot, shin, lower.ToString());
        }
        var body = Part(HumanPart.shirt, hips, Hips);
        const string Body = nameof(HumanPart.shirt);
        void Arm(HumanPart upper, HumanPart lower, HumanPart wrist, bool holds)
        {
            var top = Part(upper, body, Body);
            var fore = Part(lower, top, upper.ToString());
            var hand = Part(wrist, fore, lower.ToString());
            if (holds)
                Socket(HandSocket, hand, wrist.ToString());
        }
        Arm(HumanPart.shirtUpperLeftHand, HumanPart.shirtLowerLeftHand, HumanPart.laftHandWrist, false);
        var head = Sprite("head", body, Body);
        Sprite("face", head, "head");
        var eyes = new Node("eyes")
        {
            LocalPosition = new Vector3(Art.Place($"{File}#eye-whites") - Art.Place($"{File}#head"), 0),
        };
        head.Children.Add(eyes);
        var whites = Sprite("eye-whites", eyes, "eye-whites");
        var irises = Sprite("irises", eyes, "eye-whites");
        var pupils = Sprite("pupils", eyes, "eye-whites");
        foreach (var mouth in Mouths)
            Sprite(mouth, head, "head");
        Part(HumanPart.hair, head, "head", "hair-short");
        Part(HumanPart.cap, head, "head");
        var glasses = Sprite("eye-mask", head, "head", SunglassesSocket);
        Socket(StackSocket, head, "head");
        Arm(HumanPart.shirtUpperRightHand, HumanPart.shirtLowerRightHand, HumanPart.rightHandWrist, true);

        for (int i = 0; i < orders.Count; i++)
            orders[i].sortingOrder = i * 3;
        // The irises and pupils show only inside the whites, so that a look aside stays in the eye.
        var whiteRenderer = whites.Get<SpriteRenderer>()!;
        whites.Components.Add(
            new SpriteMask
            {
                sprite = whiteRenderer.sprite,
                isCustomRangeActive = true,
                backSortingOrder = whiteRenderer.sortingOrder,
                frontSortingOrder = pupils.Get<SpriteRenderer>()!.sortingOrder,
            }
        );
        foreach (var r in new[] { irises, pupils }.Select(n => n.Get<SpriteRenderer>()!))
            r.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        rig.irises = irises.Get<SpriteRenderer>();
        rig.irises!.color = Color.Hex("#6B4A2E");
        rig.sunglasses = glasses.Get<SpriteRenderer>();
        rig.sunglasses!.enabled = false;
        rig.skin = [head.Get<SpriteRenderer>()!];
        foreach (var mouth in Mouths.Skip(1))
            head.Find(mouth)!.Hide();
        return (root, rig);
    }
}
