using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.MonkeyBath;

// The animals to bath, and the mess on them: where the leaves, sticks, mud, lather and splashes sit on each one's rig.
public static partial class MonkeyBathScene
{
    private static readonly string[] Leaves = ["fallen-leaf", "maple-leaf", "leaf-fluttering-in-wind"];
    private const float LeafSize = 0.95f,
        DropletSize = 1.05f,
        LeafReach = 1.1f,
        SplashReach = 1.2f;

    /// <summary>Where a piece of mess sits on an animal: the part that carries it, and the spot above the feet. Leaves on the head sit at its right, so the fan that blows them off stands beside the face.</summary>
    private readonly record struct Spot(string Part, float X, float Y);

    private static readonly Spot[] LeafSpots =
    [
        new("head", 1.2f, 6.2f),
        new("head", 1.8f, 5.3f),
        new("arm-left", -1.7f, 2.7f),
        new("body", 0.7f, 2.5f),
        new("body", -0.5f, 2.0f),
        new("body", 0.3f, 1.5f),
        new("arm-right", 1.7f, 1.9f),
    ];

    /// <summary>Which of the leaf spots hold sticks.</summary>
    private static readonly int[] StickSpots = [1, 4];

    private static readonly (Spot Spot, string Group)[] MudSpots =
    [
        (new("head", 0.7f, 6.0f), "mud-round"),
        (new("head", -0.6f, 5.5f), "mud-smear"),
        (new("head", 1.0f, 3.7f), "mud-splat"),
        (new("body", 0.0f, 2.3f), "mud-splat"),
        (new("body", -0.8f, 1.5f), "mud-round"),
        (new("leg-left", -0.5f, 0.9f), "mud-smear"),
        (new("leg-right", 0.6f, 1.0f), "mud-round"),
    ];

    private static readonly Spot[] LatherSpots =
    [
        new("head", 0.1f, 6.3f),
        new("head", 1.1f, 5.2f),
        new("body", 0.2f, 2.6f),
    ];

    private static readonly Spot[] SplashSpots =
    [
        new("head", -0.7f, 5.9f),
        new("head", 0.9f, 5.5f),
        new("head", -1.2f, 4.0f),
        new("body", -0.4f, 2.4f),
        new("body", 0.6f, 1.7f),
        new("arm-left", -1.7f, 2.0f),
    ];

    /// <summary>An animal that may be chosen: its template, muddy, with its leaves, lather and splashes hidden or shown.</summary>
    private static Character Bather(string species)
    {
        var animal = Cast.Character(species, species + "Character");
        animal.LocalPosition = AnimalAt;
        var rig = animal.Child(0);
        var parts = rig.GetAllInChildren<SpriteRenderer>(includeInactive: true).Where(IsBodyPart).ToList();
        foreach (var face in parts.Where(IsFace))
            face.sortingOrder = FaceOrder;
        foreach (var arm in parts.Where(IsArm))
            arm.sortingOrder = ArmOrder;
        var mess = new CharacterScripts2();
        for (int i = 0; i < LeafSpots.Length; i++)
        {
            bool stick = StickSpots.Contains(i);
            var bit = stick
                ? Piece(MessArt + "stick", LeafOrder)
                : Illustration(Leaves[i % Leaves.Length], LeafSize, Vector2.Zero, LeafOrder);
            bit.Name = stick ? $"stick{i}" : $"leaf{i}";
            bit.Add(new BoxCollider(LeafReach, LeafReach));
            Attach(rig, bit, LeafSpots[i]);
        }
        foreach (var (spot, group) in MudSpots)
            mess.dirt.Add(Attach(rig, Piece(MessArt + group, MudOrder), spot));
        foreach (var spot in LatherSpots)
            mess.shampoosToActive.Add(Hidden(Attach(rig, Piece(MessArt + "lather", LatherOrder), spot)));
        for (int i = 0; i < SplashSpots.Length; i++)
        {
            var splash = Illustration(
                i % 2 == 0 ? "droplet" : "sweat-droplets",
                DropletSize,
                Vector2.Zero,
                SplashOrder
            );
            splash.Name = $"shampoo{i}";
            splash.Add(new BoxCollider(SplashReach, SplashReach));
            mess.waterSplash.Add(Hidden(Attach(rig, splash, SplashSpots[i])));
        }
        animal.Add(new PolygonCollider(AnimalOutline));
        animal.Add(mess);
        var character = new Character
        {
            setLayer = false,
            animator = rig.Get<Animator>(),
            mouth = animal.FindDeep("mouth"),
            allBordyParts = parts,
        };
        animal.Add(character);
        return character;
    }

    /// <summary>The eyes and the mouth, which peep out of the foam.</summary>
    private static bool IsFace(SpriteRenderer part) =>
        part.Node.Name.StartsWith("eyes", StringComparison.Ordinal)
        || part.Node.Name.StartsWith("mouth", StringComparison.Ordinal);

    /// <summary>The arms, which stay out of the foam, so that a foamed animal still shows whose bath it is.</summary>
    private static bool IsArm(SpriteRenderer part) =>
        part.Node.Name.StartsWith("arm-", StringComparison.Ordinal);

    /// <summary>The rig's own drawing: not its shadow, props or clothes, nor what the bath puts on it.</summary>
    private static bool IsBodyPart(SpriteRenderer part) => part.Node.Name != "shadow" && part.Node.ActiveSelf;

    /// <summary>Puts a piece of mess on the part of the rig that carries it, at its spot above the feet.</summary>
    private static Node Attach(Node rig, Node piece, Spot spot)
    {
        var part = rig.FindDeep(spot.Part)!;
        // Mess on an arm is lifted with the arm, over the foam.
        if (spot.Part.StartsWith("arm-", StringComparison.Ordinal) && piece.Get<SpriteRenderer>() is { } mess)
            mess.sortingOrder += ArmOrder - MudOrder;
        var from = Vector3.Zero;
        for (var n = part; n != null && n != rig; n = n.Parent)
            from += n.LocalPosition;
        part.Children.Add(piece);
        piece.LocalPosition = new Vector3(spot.X, spot.Y, 0) - from;
        return piece;
    }
}
