using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.FixTheBoat;

// The boat in its states, from the dirty hull with holes to the painted boat at sea, its patches, and the monkeys and fish that go with it.
public static partial class FixTheBoatScene
{
    /// <summary>
    /// The dirty hull, whose first four children are its mud; the scrubber turns its collider on.
    /// The collider lies inside the hull, below its rim, so that the foam's tufts, which reach past
    /// it, end in a round-bubbled edge that follows the hull and leave the rim showing.
    /// </summary>
    private static Node Hull()
    {
        var hull = Ordered(Art.Node(BoatArt + "hull-dirty"), HullOrder);
        hull.Name = "boat1";
        var place = hull.LocalPosition.AsVector2();
        hull.LocalPosition = new(HullAt + place, 0);
        for (int d = 1; d <= 4; d++)
            hull.Children.Add(Relative(BoatArt + $"dirt{d}", place, DirtOrder));
        hull.Add(
            new PolygonCollider(
                new(-4.75f, 1.1f),
                new(4.75f, 1.1f),
                new(4.45f, 0f),
                new(3.25f, -1.4f),
                new(-3.25f, -1.4f),
                new(-4.45f, 0f)
            )
            {
                enabled = false,
            }
        );
        return hull;
    }

    /// <summary>A group of the boat's file placed under a node that stands at <paramref name="parentPlace"/> of it.</summary>
    private static Node Relative(string group, Vector2 parentPlace, int order)
    {
        var node = Ordered(Art.Node(group), order);
        node.LocalPosition = new(node.LocalPosition.AsVector2() - parentPlace, 0);
        return node;
    }

    /// <summary>The paint over the hull: a clear rectangle the brush colours, seen only through the hull's shape.</summary>
    private static Node PaintLayer()
    {
        var sprite = Art.Group(BoatArt + "paint-area");
        var place = Art.Place(BoatArt + "paint-area");
        var layer = new Node("colorSprite")
        {
            LocalPosition = new(HullAt + place, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sprite = sprite,
                    sortingOrder = PaintOrder,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
                new BoxCollider(sprite.Size) { enabled = false },
                new PainttManager(),
            },
            Children = { HullMask(place, PaintOrder), Relative(BoatArt + "hull-shade", place, ShadeOrder) },
        };
        layer.Hide();
        return layer;
    }

    /// <summary>The hull's outline as a mask that clips only the paint, drawn at <paramref name="paintOrder"/>.</summary>
    private static Node HullMask(Vector2 parentPlace, int paintOrder)
    {
        var place = Art.Place(BoatArt + "hull-mask") - parentPlace;
        return new Node("hullMask")
        {
            LocalPosition = new(place, 0),
            Components =
            {
                new SpriteMask
                {
                    sprite = Art.Group(BoatArt + "hull-mask"),
                    isCustomRangeActive = true,
                    backSortingOrder = paintOrder - 1,
                    frontSortingOrder = paintOrder,
                },
            },
        };
    }

    /// <summary>The painted boat that sails: the clean hull, the paint handed to it, and the fishing monkey aboard.</summary>
    private static Node SailingBoat(Node monkey2)
    {
        var place = Art.Place(BoatArt + "paint-area");
        var paint = new Node("painted")
        {
            LocalPosition = new(place, 0),
            Components =
            {
                new SpriteRenderer
                {
                    sortingOrder = SeaPaintOrder,
                    maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
                },
            },
        };
        var boat = new Node("animBoat")
        {
            LocalPosition = new(HullAt, 0),
            Children =
            {
                paint,
                monkey2,
                Relative(BoatArt + "hull-clean", Vector2.Zero, SeaHullOrder),
                HullMask(Vector2.Zero, SeaPaintOrder),
                Relative(BoatArt + "hull-shade", Vector2.Zero, SeaShadeOrder),
                Relative(BoatArt + "ripple", Vector2.Zero, RippleOrder),
            },
        };
        boat.Hide();
        return boat;
    }

    private static Node Monkey(string name)
    {
        var monkey = Cast.Character("monkey", name);
        monkey.LocalPosition = new(MonkeyAt, 0);
        monkey.UniformScale = MonkeyScale;
        monkey.Add(new GreetOnStart());
        return monkey;
    }

    /// <summary>The monkey in the boat, who takes the fish it thinks of anywhere over itself.</summary>
    private static Node FishingMonkey()
    {
        var monkey = Cast.Character("monkey", "monkey2");
        monkey.LocalPosition = new(RiderInBoat, 0);
        monkey.UniformScale = RiderScale;
        monkey.Add(new BoxCollider(4.4f, 6.4f) { offset = new(0, 4.2f) });
        monkey.Add(new FishDrop { willAnimate = false });
        monkey.Hide();
        return monkey;
    }

    /// <summary>A hole in the hull in the shape of its patch: dark, with a splintered rim behind it.</summary>
    private static Node Hole(int i, Vector2 at) =>
        new($"boatHole{i}")
        {
            LocalPosition = new(at, 0),
            Children =
            {
                new Node("rim")
                {
                    UniformScale = RimScale,
                    Components =
                    {
                        new SpriteRenderer { color = RimTint, sortingOrder = RimOrder },
                    },
                },
            },
            Components =
            {
                new SpriteRenderer { color = HoleTint, sortingOrder = HoleOrder },
                new BoxCollider(HoleTarget, HoleTarget),
                new DropFixTheBoat(),
            },
        };

    private static Node Patch(float x, int i) =>
        new($"patch{i}")
        {
            LocalPosition = new(x, PatchRowY, 0),
            UniformScale = PatchScale,
            Components =
            {
                new SpriteRenderer { color = PatchTint, sortingOrder = PatchOrder },
                new BoxCollider(HoleTarget + 0.2f, HoleTarget + 0.2f),
                new DragFixTheBoat { isboatpeaces = true },
            },
        };

    /// <summary>A kind of fish, swaying as it swims; its collider is off until its row has swum in.</summary>
    private static Node Fish(string kind) =>
        new(kind)
        {
            Children =
            {
                new Node("body")
                {
                    Components =
                    {
                        new SpriteRenderer
                        {
                            sprite = Art.Illustration(kind, FishSize),
                            sortingOrder = FishOrder,
                        },
                        new Sway { degrees = 6f, period = 1.6f },
                    },
                },
            },
            Components =
            {
                new BoxCollider(FishTarget, FishTarget) { enabled = false },
                new DragFixTheBoat { isboatpeaces = false },
            },
        };
}
