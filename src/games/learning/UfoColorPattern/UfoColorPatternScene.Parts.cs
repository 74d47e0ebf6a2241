namespace Wobbletown.Games.Learning.UfoColorPattern;

// The parts the child brings to the saucers, lying on the grass until their stage, each with its colours, pattern and shadow, and the aliens who ride in them.
public static partial class UfoColorPatternScene
{
    /// <summary>
    /// A part on the grass, hidden until its stage: its pictures centred on it, their colours to
    /// paint. The parts lie larger than they stand on a saucer, so they are big to grab.
    /// </summary>
    private static UFO_Color_Pattern_Match_Drag_Items Part(
        Node parts,
        string name,
        int j,
        string centreGroup,
        (string Group, int Order, bool Tinted)[] pictures,
        Vector2 reach,
        float scale = 1f
    )
    {
        var node = new Node($"{name}{j}")
        {
            LocalPosition = new(PlaceX[j], PartY, 0),
            LocalScale = new(scale, scale, 1),
            Components = { new BoxCollider(reach) },
        };
        node.Children.Add(PartShadow(reach));
        var tinted = new List<SpriteRenderer>();
        foreach (var (group, order, tint) in pictures)
        {
            var picture = ScenePictures.Attach(node, group, centreGroup, order);
            if (tint)
                tinted.Add(picture.Get<SpriteRenderer>()!);
        }
        node.Hide();
        parts.Children.Add(node);
        return node.Add(new UFO_Color_Pattern_Match_Drag_Items { spriteRenderer = tinted });
    }

    /// <summary>A soft shadow on the grass under a part's lower edge, as wide as the part.</summary>
    private static Node PartShadow(Vector2 reach)
    {
        var shadow = Art.Node(Field + "part-shadow", out var renderer);
        renderer.sortingOrder = PartOrder - 10;
        shadow.LocalPosition = new(0, -reach.Y * 0.32f, 0);
        shadow.LocalScale = new(reach.X * 0.42f, reach.X * 0.42f, 1);
        return shadow;
    }

    /// <summary>Adds the pattern cut to a part's shape, and the mask that cuts it.</summary>
    private static UFO_Color_Pattern_Match_Drag_Items WithPattern(
        UFO_Color_Pattern_Match_Drag_Items item,
        string centreGroup,
        string maskGroup,
        int order,
        Sprite pattern
    )
    {
        var centre = new Vector3(Art.Place(centreGroup), 0);
        var pictures = Patterned(maskGroup, order, pattern, out var renderer, out var mask);
        foreach (var p in pictures)
        {
            p.LocalPosition -= centre;
            item.Node.Children.Add(p);
        }
        item.spriteMask = mask;
        item.spriteRendererForDarkColor = [renderer];
        return item;
    }

    private static UFO_Color_Pattern_Match_Drag_Items LowerPart(Node parts, int j) =>
        Part(
            parts,
            "LowerPart",
            j,
            Ufo + "lower",
            [
                (Ufo + "lower", PartOrder, true),
                (Ufo + "lower-ring", PartOrder + 2, true),
                (Ufo + "lower-lights", PartOrder + 3, false),
            ],
            new(3.3f, 1.3f),
            scale: 1.25f
        );

    private static UFO_Color_Pattern_Match_Drag_Items PatternPlate(Node parts, int j, Sprite pattern) =>
        WithPattern(
            Part(
                parts,
                "PatternPlate",
                j,
                Ufo + "band",
                [(Ufo + "band-back", PartOrder - 1, true), (Ufo + "band", PartOrder, true)],
                new(3.8f, 1.4f),
                scale: 1.1f
            ),
            Ufo + "band",
            Ufo + "band-mask",
            PartOrder + 1,
            pattern
        );

    private static UFO_Color_Pattern_Match_Drag_Items Flag(Node parts, int j, Sprite pattern) =>
        WithPattern(
            Part(
                parts,
                "Flag",
                j,
                Ufo + "flag-cloth",
                [(Ufo + "flag-pole", PartOrder - 1, false), (Ufo + "flag-cloth", PartOrder, true)],
                new(1.3f, 1.3f),
                scale: 2.3f
            ),
            Ufo + "flag-cloth",
            Ufo + "flag-mask",
            PartOrder + 1,
            pattern
        );

    private static UFO_Color_Pattern_Match_Drag_Items SuitcasePart(Node parts, int j)
    {
        var item = Part(
            parts,
            "Suitcase",
            j,
            Suitcase + "body",
            [
                (Suitcase + "handle", SuitcaseOrder, true),
                (Suitcase + "body", SuitcaseOrder + 1, true),
                (Suitcase + "trim", SuitcaseOrder + 2, false),
            ],
            new(1.7f, 1.6f),
            scale: 1.9f
        );
        item.isSuitcase = true;
        item.suitcaseYpos = UfoY + Art.Place(Ufo + "hatch").Y;
        return item;
    }

    private static UFO_Color_Pattern_Match_Drag_Items Sweet(Node parts, int j, Sprite pattern)
    {
        var item = WithPattern(
            Part(
                parts,
                "Candy",
                j,
                Candy + "sweet",
                [
                    (Candy + "ends", PartOrder, true),
                    (Candy + "sweet", PartOrder + 1, true),
                    (Candy + "shine", PartOrder + 3, false),
                ],
                new(2.6f, 1.4f),
                scale: 1.6f
            ),
            Candy + "sweet",
            Candy + "sweet-mask",
            PartOrder + 2,
            pattern
        );
        item.isCandy = true;
        return item;
    }

    private static UFO_Color_Pattern_Match_Drag_Items Stand(Node parts, int j) =>
        Part(
            parts,
            "Stand",
            j,
            Ufo + "stand",
            [(Ufo + "stand", PartOrder, true), (Ufo + "stand-lights", PartOrder + 1, false)],
            new(3.2f, 1.4f),
            scale: 1.3f
        );

    /// <summary>An alien of one palette colour, held by its middle; it waits hidden for its stage.</summary>
    private static UFO_Color_Pattern_Match_Drag_Items Alien(Node parts, int k, Color colour)
    {
        var alien = AlienMotions.WithGameStates(Creatures.Alien(colour, $"Alien{k}"));
        var rig = alien.Child(0);
        rig.LocalScale = new(rig.LocalScale.X * AlienGrowth, rig.LocalScale.Y * AlienGrowth, 1);
        rig.LocalPosition = new(0, -AlienMiddle, 0);
        DrawOrders.Raise(alien, AlienOrder);
        alien.LocalPosition = new(PlaceX[k % PlaceX.Length], AlienY, 0);
        alien.Add(new BoxCollider(2.2f * AlienGrowth, 2.8f * AlienGrowth));
        alien.Hide();
        parts.Children.Add(alien);
        return alien.Add(new UFO_Color_Pattern_Match_Drag_Items { isAlien = true, color = colour });
    }
}
