namespace Wobbletown.Games.Learning.UfoColorPattern;

// The parts the child brings to the saucers, beamed down to their pads on the grass at their stage, each with its colours, pattern and shadow, and the aliens who ride in them.
public static partial class UfoColorPatternScene
{
    /// <summary>
    /// How a part looks on the grass: the group it is centred on, its pictures (each with its
    /// order and whether it takes the saucer's colour), its grip and its size there.
    /// </summary>
    private sealed record PartLook(
        string Name,
        string Centre,
        (string Group, int Order, bool Tinted)[] Pictures,
        Vector2 Reach,
        float Scale
    );

    private static readonly PartLook LowerLook =
            new(
                "LowerPart",
                Ufo + "lower",
                [
                    (Ufo + "lower", PartOrder, true),
                    (Ufo + "lower-ring", PartOrder + 2, true),
                    (Ufo + "lower-lights", PartOrder + 3, false),
                ],
                new(3.3f, 1.3f),
                1.25f
            ),
        BandLook =
            new(
                "PatternPlate",
                Ufo + "band-loose",
                [(Ufo + "band-back", PartOrder - 1, true), (Ufo + "band-loose", PartOrder, true)],
                new(3.8f, 1.6f),
                1.2f
            ),
        FlagLook =
            new(
                "Flag",
                Ufo + "flag-cloth",
                [(Ufo + "flag-pole", PartOrder - 1, false), (Ufo + "flag-cloth", PartOrder, true)],
                new(1.3f, 1.3f),
                2.3f
            ),
        SuitcaseLook =
            new(
                "Suitcase",
                Suitcase + "body",
                [
                    (Suitcase + "handle", SuitcaseOrder, true),
                    (Suitcase + "body", SuitcaseOrder + 1, true),
                    (Suitcase + "trim", SuitcaseOrder + 2, false),
                ],
                new(1.7f, 1.6f),
                1.9f
            ),
        SweetLook =
            new(
                "Candy",
                Candy + "sweet",
                [
                    (Candy + "ends", PartOrder, true),
                    (Candy + "sweet", PartOrder + 1, true),
                    (Candy + "shine", PartOrder + 3, false),
                ],
                new(2.6f, 1.4f),
                1.6f
            ),
        StandLook =
            new(
                "Stand",
                Ufo + "stand",
                [(Ufo + "stand", PartOrder, true), (Ufo + "stand-lights", PartOrder + 1, false)],
                new(3.2f, 1.4f),
                1.3f
            );

    /// <summary>A part's pictures centred on <paramref name="node"/>; those that take the saucer's colour are handed back.</summary>
    private static List<SpriteRenderer> Pictures(Node node, PartLook look)
    {
        var tinted = new List<SpriteRenderer>();
        foreach (var (group, order, tint) in look.Pictures)
        {
            var picture = ScenePictures.Attach(node, group, look.Centre, order);
            if (tint)
                tinted.Add(picture.Get<SpriteRenderer>()!);
        }
        return tinted;
    }

    /// <summary>
    /// A part on the grass, on its pad, hidden until its stage: its pictures centred on it, their
    /// colours to paint. The parts lie larger than they stand on a saucer, so they are big to grab.
    /// </summary>
    private static UFO_Color_Pattern_Match_Drag_Items Part(Node parts, PartLook look, int j)
    {
        var node = new Node($"{look.Name}{j}")
        {
            LocalPosition = new(PlaceX[j], PartY, 0),
            LocalScale = new(look.Scale, look.Scale, 1),
            Components = { new BoxCollider(look.Reach) },
        };
        node.Children.Add(PartShadow(look.Reach));
        var tinted = Pictures(node, look);
        node.Hide();
        parts.Children.Add(node);
        return node.Add(new UFO_Color_Pattern_Match_Drag_Items { spriteRenderer = tinted });
    }

    /// <summary>Where the pads lie in the grass, under the parts' feet.</summary>
    private const float PadY = -4.1f;

    /// <summary>The pads lie over the meadow's critters and flowers.</summary>
    private const int PadOrder = SkyOrder + 45;

    /// <summary>The three landing pads under the places of the row, each with its lights and glow.</summary>
    private static Node Pads()
    {
        var pads = new Node("pads");
        for (int j = 0; j < PlaceX.Length; j++)
            pads.Children.Add(
                new Node($"pad{j}")
                {
                    LocalPosition = new(PlaceX[j], PadY, 0),
                    Children =
                    {
                        ScenePictures.Ordered(Pad + "pad", PadOrder, out _),
                        ScenePictures.Ordered(Pad + "pad-lights", PadOrder + 1, out _),
                        ScenePictures.Ordered(Pad + "pad-glow", PadOrder + 2, out _),
                    },
                }
            );
        return pads;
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
        Part(parts, LowerLook, j);

    private static UFO_Color_Pattern_Match_Drag_Items PatternPlate(Node parts, int j, Sprite pattern) =>
        WithPattern(
            Part(parts, BandLook, j),
            Ufo + "band-loose",
            Ufo + "band-loose-mask",
            PartOrder + 1,
            pattern
        );

    private static UFO_Color_Pattern_Match_Drag_Items Flag(Node parts, int j, Sprite pattern) =>
        WithPattern(Part(parts, FlagLook, j), Ufo + "flag-cloth", Ufo + "flag-mask", PartOrder + 1, pattern);

    private static UFO_Color_Pattern_Match_Drag_Items SuitcasePart(Node parts, int j)
    {
        var item = Part(parts, SuitcaseLook, j);
        item.isSuitcase = true;
        item.suitcaseYpos = UfoY + Art.Place(Ufo + "hatch").Y;
        return item;
    }

    private static UFO_Color_Pattern_Match_Drag_Items Sweet(Node parts, int j, Sprite pattern)
    {
        var item = WithPattern(
            Part(parts, SweetLook, j),
            Candy + "sweet",
            Candy + "sweet-mask",
            PartOrder + 2,
            pattern
        );
        item.isCandy = true;
        return item;
    }

    private static UFO_Color_Pattern_Match_Drag_Items Stand(Node parts, int j) => Part(parts, StandLook, j);

    /// <summary>An alien of the cast, grown to fill a dome and centred on its middle, drawn from <paramref name="order"/> up.</summary>
    private static Node AlienPicture(Color colour, string name, int order)
    {
        var alien = Creatures.Alien(colour, name);
        var rig = alien.Child(0);
        rig.LocalScale = new(rig.LocalScale.X * AlienGrowth, rig.LocalScale.Y * AlienGrowth, 1);
        rig.LocalPosition = new(0, -AlienMiddle, 0);
        DrawOrders.Raise(alien, order);
        return alien;
    }

    /// <summary>An alien of one palette colour, held by its middle; it waits hidden for its stage.</summary>
    private static UFO_Color_Pattern_Match_Drag_Items Alien(Node parts, int k, Color colour)
    {
        var alien = AlienMotions.WithGameStates(AlienPicture(colour, $"Alien{k}", AlienOrder));
        alien.LocalPosition = new(PlaceX[k % PlaceX.Length], AlienY, 0);
        alien.Add(new BoxCollider(2.2f * AlienGrowth, 2.8f * AlienGrowth));
        alien.Hide();
        parts.Children.Add(alien);
        return alien.Add(new UFO_Color_Pattern_Match_Drag_Items { isAlien = true, color = colour });
    }
}
