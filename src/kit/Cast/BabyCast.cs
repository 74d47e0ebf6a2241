namespace Wobbletown.Kit;

/// <summary>
/// The baby pets: members of the cast with a baby's build (a big head, short arms, short chubby
/// legs), in the shared rig's shape with a few things of their own:
/// <code>
/// bear                      origin at the feet; the pet's behaviour goes here
///   rig                     child 0: the animator and the <see cref="CastRig"/>
///     blanket               hidden
///     hips / body           bib, diaper (hidden), touch-belly
///       head                crumb-1…3 (hidden), touch-head
///       arm-left, arm-right touch-hand
///     leg-left, leg-right   touch-leg
///   toys                    child 1: ball, teddy, duck, car, boat (hidden)
/// </code>
/// The touch regions are colliders tagged "Leg", "Hand", "Head" and "Belly". The animator starts
/// in <see cref="BabyIdle"/> and knows the cast's states, the four touch states and any added
/// with <see cref="AddBabyState"/>.
/// </summary>
public static partial class Cast
{
    /// <summary>The baby's resting state, where every other state of a baby comes back to.</summary>
    public const string BabyIdle = "Baby_All_Through";

    /// <summary>The baby's states by the touch region's tag.</summary>
    public static readonly IReadOnlyDictionary<string, string> TouchStates = new Dictionary<string, string>
    {
        ["Leg"] = "Touch_Feet",
        ["Hand"] = "Touch_Hands",
        ["Head"] = "Touch_Head",
        ["Belly"] = "Touch_Belly",
    };

    /// <summary>The toys a baby plays with, by node name, with their pictures and where they lie on the floor beside it.</summary>
    public static readonly IReadOnlyList<(string Name, string Picture, Vector2 Place)> BabyToys =
    [
        ("ball", "soccer-ball", new(2.9f, ToySize / 2)),
        ("teddy", "teddy-bear", new(-2.9f, ToySize / 2)),
        ("duck", "duck", new(4.9f, ToySize / 2)),
        ("car", "automobile", new(-4.9f, ToySize / 2)),
        ("boat", "sailboat", new(6.9f, ToySize / 2)),
    ];

    /// <summary>A toy's size in world units: about a third of the pet's height.</summary>
    private const float ToySize = 1.9f;

    private const string BabyFile = "cast/baby/baby.svg#";
    private const float HeadGrowth = 1.3f;
    private const float ArmLength = 0.78f;
    private const float LegLength = 0.6f;
    private const float LegWidth = 1.12f;

    private static readonly List<(string Name, CastMotion Motion, string? Next)> babyStates =
        BabyMotions.All();
    private static readonly Dictionary<
        string,
        (AnimatorController Controller, CastRig Rig)
    > babyControllers = [];

    /// <summary>A baby of a species of the cast, sitting at rest in <see cref="BabyIdle"/>.</summary>
    public static Node Baby(string species, string? name = null)
    {
        var (root, rig) = BuildBaby(SpeciesOf(species), name);
        rig.Node.Components.Add(new Animator { controller = BabyControllerFor(rig.Species) });
        return root;
    }

    /// <summary>
    /// Adds or replaces a state of every baby, built or not. A one-shot goes on to
    /// <paramref name="next"/> when it ends, or holds its last pose when that is null.
    /// </summary>
    public static void AddBabyState(string name, CastMotion motion, string? next = BabyIdle)
    {
        babyStates.RemoveAll(s => s.Name == name);
        babyStates.Add((name, motion, next));
        foreach (var (controller, rig) in babyControllers.Values)
            AddBaby(controller, rig, name, motion, next);
    }

    private static (Node Root, CastRig Rig) BuildBaby(string species, string? name)
    {
        var (root, rig) = Build(species, name);
        var rigNode = rig.Node;
        var hips = rig.Part(RigPart.Hips)!;
        var body = rig.Part(RigPart.Body)!;
        var head = rig.Part(RigPart.Head)!;
        var legs = new[] { rig.Part(RigPart.LegLeft)!, rig.Part(RigPart.LegRight)! };
        var arms = new[] { rig.Part(RigPart.ArmLeft)!, rig.Part(RigPart.ArmRight)! };

        // A baby's build: the legs shorter from the hip, the hips lowered so the feet stay on the floor.
        var legDrop = -legs[0].Get<SpriteRenderer>()!.sprite!.LocalRect.Min.Y * (1 - LegLength);
        hips.LocalPosition -= new Vector3(0, legDrop, 0);
        foreach (var leg in legs)
            leg.LocalScale = new Vector3(LegWidth, LegLength, 1);
        foreach (var arm in arms)
            arm.LocalScale = new Vector3(ArmLength, ArmLength, 1);
        head.LocalScale = new Vector3(HeadGrowth, HeadGrowth, 1);

        var bodyOrder = body.Get<SpriteRenderer>()!.sortingOrder;
        var headTop = HeadTop(rig);
        // Tucked in, the arms stay over the blanket and the face above it.
        Extra("blanket", rigNode, hips.LocalPosition, head.Get<SpriteRenderer>()!.sortingOrder - 1);
        Extra("diaper", body, Vector3.Zero, bodyOrder + 1);
        Extra("bib", body, Vector3.Zero, bodyOrder + 2);
        for (int i = 1; i <= 3; i++)
            Extra($"crumb-{i}", head, Vector3.Zero, headTop + 3);

        void Extra(string group, Node parent, Vector3 at, int order)
        {
            var node = Art.Node(BabyFile + group, out var renderer);
            var parentPlace = parent == rigNode ? Vector2.Zero : Art.Place($"{rig.file}#{GroupOf(parent)}");
            node.LocalPosition =
                parent == rigNode ? at : new Vector3(Art.Place(BabyFile + group) - parentPlace, 0);
            renderer.sortingOrder = order;
            parent.Children.Add(node);
            node.Hide();
        }

        Region("touch-belly", "Belly", body, shrink: 0.7f);
        Region("touch-head", "Head", head, shrink: 0.85f);
        foreach (var arm in arms)
            Region("touch-hand", "Hand", arm, shrink: 1.1f);
        foreach (var leg in legs)
            Region("touch-leg", "Leg", leg, shrink: 1.1f);

        var toys = new Node("toys");
        root.Children.Add(toys);
        foreach (var (toy, picture, place) in BabyToys)
        {
            var node = new Node(toy)
            {
                LocalPosition = new Vector3(place, 0),
                Components =
                {
                    new SpriteRenderer
                    {
                        sprite = Art.Illustration(picture, ToySize),
                        sortingOrder = headTop + 6,
                    },
                },
            };
            toys.Children.Add(node);
            node.Hide();
        }

        foreach (var part in new[] { hips, head }.Concat(legs).Concat(arms))
        {
            var i = Array.IndexOf(rig.parts, part);
            (rig.restPosition[i], rig.restScale[i]) = (part.LocalPosition, part.LocalScale);
        }
        return (root, rig);
    }

    /// <summary>A touch region over a part's picture; <paramref name="shrink"/> sizes it against the picture.</summary>
    private static void Region(string name, string tag, Node part, float shrink)
    {
        var (min, max) = part.Get<SpriteRenderer>()!.sprite!.LocalRect;
        var node = new Node(name)
        {
            Tag = tag,
            Components = { new BoxCollider((max - min) * shrink) { offset = (min + max) / 2 } },
        };
        part.Children.Add(node);
    }

    /// <summary>The controller that every baby of a species shares, made from a template of its own.</summary>
    private static AnimatorController BabyControllerFor(string species)
    {
        if (!babyControllers.TryGetValue(species, out var entry))
        {
            var template = BuildBaby(species, null).Rig;
            var controller = CastAnimation.Controller(template);
            foreach (var (name, motion, next) in babyStates)
                AddBaby(controller, template, name, motion, next);
            controller.DefaultState = BabyIdle;
            babyControllers[species] = entry = (controller, template);
        }
        return entry.Controller;
    }

    private static void AddBaby(
        AnimatorController controller,
        CastRig rig,
        string name,
        CastMotion motion,
        string? next
    )
    {
        CastAnimation.Add(controller, rig, new CastState(name, motion, next ?? name));
        var made = controller.Find(name)!.Motion;
        if (next is null && !motion.Loop)
            controller.Add(name, made);
        // A touch says its line as it starts, through whatever voice the pet's root carries.
        if (TouchStates.Values.Contains(name))
            made.Add(new MotionEvent(0f, "", n => n.Parent?.Get<IBabyVoice>()?.Say(name), null));
    }
}

/// <summary>The voice of a baby pet, on the node above its rig: says the line of a state as the state starts.</summary>
public interface IBabyVoice
{
    void Say(string state);
}
