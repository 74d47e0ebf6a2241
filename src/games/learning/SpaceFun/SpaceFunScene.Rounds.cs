using static Wobbletown.Games.Common.ScenePictures;

namespace Wobbletown.Games.Learning.SpaceFun;

// A round's craft: the new craft's outlines with their shape slots, the old craft's loose parts over them, and the loose shapes.
public static partial class SpaceFunScene
{
    /// <summary>
    /// One round: the new craft's outlines with their shape slots, the old craft made of the loose
    /// parts standing over them, and the three loose shapes waiting off to the right.
    /// </summary>
    private static SpaceFunData Round(
        int variant,
        int round,
        Craft craft,
        Node traveller,
        Node? flyingUpPast,
        List<Sprite> forms,
        List<Sprite> mounts
    )
    {
        var file = $"{Folder}{craft.File}.svg#";
        var at = new Vector3(craft.At, 0);
        var rocket = new Node("rocket") { LocalPosition = at };
        var flame = Ordered(Art.Node(file + "flame"), FlameOrder);
        flame.Name = "anim";
        flame.Add(SpriteAnimation.Pulse(0.85f, 1.1f, 0.1f));
        flame.Hide();
        rocket.Children.Add(flame);
        if (flyingUpPast != null)
            rocket.Add(TravelJet(file, flyingUpPast, rocket));

        var data = new SpaceFunData
        {
            monkey = traveller,
            rocket = rocket,
            anim = flame,
            rocketEndPos = craft.EndPos,
        };
        var node = new Node($"sky game {variant} round {round + 1}") { Components = { data } };
        node.Children.Add(rocket);
        if (Art.Groups(Folder + craft.File + ".svg").Contains("shadow"))
            Shadow(file, craft, node, rocket);
        var loose = new Node("parts");
        node.Children.Add(loose);
        foreach (var part in craft.Coloured.Concat(craft.Plain))
        {
            var target = Target(file + part);
            rocket.Children.Add(target.Node);
            if (craft.Coloured.Contains(part))
                data.objectsPartsToAssignColor.Add(target);
            var piece = LoosePart(file + part, target, at);
            loose.Children.Add(piece);
            data.parts.Add(piece);
        }
        for (int i = 0; i < 3; i++)
        {
            var onPart = data.objectsPartsToAssignColor[i].Node;
            var slot = Slot(
                i,
                Art.Mark($"{file}slot-{i}")!.Value - Art.Place(file + craft.Coloured[i]),
                craft.SlotTurns?[i] ?? 0f,
                forms,
                mounts
            );
            onPart.Children.Add(slot);
            slot.SiblingIndex = 0;
            data.shapesOnSpaceShip.Add(slot.Get<SpriteRenderer>()!);
            var shape = LooseShape(i);
            loose.Children.Add(shape);
            data.shapes.Add(shape.Get<SpriteRenderer>()!);
        }
        node.Hide();
        return data;
    }

    /// <summary>The old craft's own jet, burning while it flies up with the friend.</summary>
    private static TravelFlame TravelJet(string file, Node bg, Node rocket)
    {
        var jet = Ordered(Art.Node(file + "flame"), FlameOrder);
        jet.Name = "travelFlame";
        jet.Add(SpriteAnimation.Pulse(0.85f, 1.1f, 0.1f));
        jet.Hide();
        rocket.Children.Add(jet);
        return new TravelFlame { bg = bg, flame = jet };
    }

    /// <summary>
    /// A craft standing on the ground casts its shadow there: one that drives off takes it along,
    /// one that lifts off leaves it behind on the ground.
    /// </summary>
    private static void Shadow(string file, Craft craft, Node round, Node rocket)
    {
        var shadow = Ordered(Art.Node(file + "shadow"), ShadowOrder);
        if (craft.EndPos.Y > craft.At.Y)
        {
            shadow.LocalPosition += rocket.LocalPosition;
            round.Children.Add(shadow);
        }
        else
            rocket.Children.Add(shadow);
    }

    /// <summary>An outline on the new craft: the part's picture, off until placed, over its pale wash.</summary>
    private static SpriteRenderer Target(string group)
    {
        var target = Art.Node(group, out var renderer);
        renderer.sortingOrder = PartOrder + Art.DrawOrder(group);
        renderer.enabled = false;
        var size = renderer.sprite!.Size * 1.05f;
        target.Add(new BoxCollider(size.X, size.Y));
        target.Add(new SpaceFunDrop());
        // The pale outline waits until the old craft has flown off, so it never shows as a second craft behind it.
        var outline = new Node("outline")
        {
            Components =
            {
                new SpriteRenderer { sprite = renderer.sprite, sortingOrder = OutlineOrder },
                new PartGhost(),
            },
        };
        outline.Hide();
        target.Children.Add(outline);
        return renderer;
    }

    /// <summary>A part of the old craft, standing over its outline; later a loose part to drag back.</summary>
    private static Node LoosePart(string group, SpriteRenderer target, Vector3 craftAt)
    {
        var sprite = target.sprite!;
        var fit = ColumnBox / sprite.Size;
        float scale = MathF.Min(MostEnlarged, MathF.Min(fit.X, fit.Y));
        var touch = sprite.Size * 1.1f;
        touch = Vector2.Max(touch, new Vector2(TouchSide / scale));
        var piece = new Node(target.Node.Name)
        {
            LocalPosition = craftAt + target.Node.LocalPosition,
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = LooseOrder + Art.DrawOrder(group) },
                new BoxCollider(touch.X, touch.Y) { enabled = false },
                new SpaceFunDrag { type = SpaceFunDrag.Type.shipPart },
                new SpaceFunAssignColor { sp = target },
            },
        };
        if (scale != 1f)
            piece.Add(new ScaleController { scale = new(scale, scale), Enabled = false });
        return piece;
    }

    /// <summary>
    /// An accessory's place on a coloured part: the accessory on its mount (the shadow it casts and
    /// the steel bracket that holds it, so that it stands out from a part of its own colour), under
    /// the slate silhouette that shows it is empty. Its touch is <see cref="SlotTouch"/> across whatever
    /// size it is drawn.
    /// </summary>
    private static Node Slot(int i, Vector2 onPart, float turn, List<Sprite> forms, List<Sprite> mounts)
    {
        var hole = new Node("hole") { Components = { new SpriteRenderer { sortingOrder = HoleOrder } } };
        var plate = new Node("mount")
        {
            Components =
            {
                new SpriteRenderer { sortingOrder = PlateOrder },
                new SlotMount
                {
                    forms = forms,
                    mounts = mounts,
                    hole = hole,
                },
            },
        };
        var slot = new Node($"slot{i}")
        {
            LocalPosition = new(onPart, 0),
            LocalScale = new(SlotScale, SlotScale, 1),
            LocalRotation = turn,
            Children = { hole, plate },
            Components =
            {
                new SpriteRenderer { sortingOrder = SlotOrder },
                new BoxCollider(SlotTouch / SlotScale, SlotTouch / SlotScale),
                new SpaceFunDrop(),
            },
        };
        slot.Hide();
        return slot;
    }

    /// <summary>A loose shape, large enough to take, waiting off the right edge until its stage.</summary>
    private static Node LooseShape(int i)
    {
        var shape = new Node($"shape{i}")
        {
            LocalPosition = new(Spots.FlyOffX, Spots.ColumnY[i], 0),
            LocalScale = new(LooseShapeScale, LooseShapeScale, 1),
            Components =
            {
                new SpriteRenderer { sortingOrder = ShapeOrder },
                new BoxCollider(ShapeSize * 1.05f, ShapeSize * 1.05f) { enabled = false },
                new SpaceFunDrag { type = SpaceFunDrag.Type.shape },
            },
        };
        shape.Hide();
        return shape;
    }
}
