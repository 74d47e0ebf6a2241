namespace Wobbletown.Games.Common;

/// <summary>
/// The six fish and six aliens that the two fish-and-alien games sort. Each is one of the kit's
/// small rigs in a colour of its own, with a mark of its own (stripes, a crest, a crown, a third
/// eye...) and a build of its own, so that no two look alike. Their root is at their middle.
/// </summary>
public static class FishAndAlienCast
{
    private const string FishMarks = "Common/fish-marks.svg#",
        AlienMarks = "Common/alien-marks.svg#";

    /// <summary>A creature's colour (a house colour), its mark, the rig part the mark sits on, the mark's order among the parts, and its build.</summary>
    private sealed record Look(int Colour, string Mark, string On, int Order, Vector2 Build);

    /// <summary>The kit's rig parts are drawn in orders 0 to 5, back to front; a mark goes in between.</summary>
    private static readonly Look[] FishLooks =
    [
        new(1, "stripes", "body", 2, new(1f, 1f)),
        new(4, "spots", "body", 2, new(0.9f, 1.15f)),
        new(2, "crest", "body", 1, new(1.1f, 0.9f)),
        new(6, "bow", "body", 6, new(0.95f, 1.05f)),
        new(3, "stars", "body", 2, new(1.05f, 0.95f)),
        new(5, "veil", "tail", 0, new(1f, 1f)),
    ];

    private static readonly Look[] AlienLooks =
    [
        new(3, "spots", "body", 2, new(1f, 1f)),
        new(5, "horns", "body", 2, new(0.9f, 1.1f)),
        new(4, "third-eye", "body", 6, new(1.12f, 0.9f)),
        new(6, "crown", "body", 6, new(1f, 1f)),
        new(1, "helmet", "body", 7, new(1f, 1f)),
        new(0, "belly-star", "body", 2, new(1.1f, 0.95f)),
    ];

    public static int FishCount => FishLooks.Length;
    public static int AlienCount => AlienLooks.Length;

    /// <summary>The rig's size in the games: a creature stays under two units tall.</summary>
    private const float FishSize = 0.88f,
        AlienSize = 0.74f;

    /// <summary>The kit's alien stands on its feet; its middle is this far up at size 1.</summary>
    private const float AlienMiddle = 1.18f;

    /// <summary>Fish number <paramref name="k"/>, facing right, named with "fish".</summary>
    public static Node Fish(int k, string name)
    {
        var look = FishLooks[k];
        var fish = Creatures.Fish(HouseColours.All[look.Colour], name);
        Dress(fish, look, FishMarks, "cast/fish.svg#", FishSize, 0f);
        return fish;
    }

    /// <summary>Alien number <paramref name="k"/>, named with "alien".</summary>
    public static Node Alien(int k, string name)
    {
        var look = AlienLooks[k];
        var alien = Creatures.Alien(HouseColours.All[look.Colour], name);
        Dress(alien, look, AlienMarks, "cast/alien.svg#", AlienSize, -AlienMiddle);
        return alien;
    }

    private static void Dress(
        Node creature,
        Look look,
        string marks,
        string rigFile,
        float size,
        float middle
    )
    {
        var rig = creature.Child(0);
        rig.LocalScale = new(size * look.Build.X, size * look.Build.Y, 1);
        rig.LocalPosition = new(0, middle * size * look.Build.Y, 0);
        var part = rig.FindDeep(look.On)!;
        var mark = Art.Node(marks + look.Mark, out var renderer);
        mark.Name = look.Mark;
        // The marks are drawn on the rig's own grid, pivoted where the part they sit on is.
        mark.LocalPosition = new(Art.Place(marks + look.Mark) - Art.Place(rigFile + look.On), 0);
        renderer.sortingOrder = look.Order;
        part.Children.Add(mark);
    }
}
