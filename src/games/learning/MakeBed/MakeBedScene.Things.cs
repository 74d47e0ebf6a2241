namespace Wobbletown.Games.Learning.MakeBed;

// What the child tidies away, hidden until its stage: the lamps, the sheets and pillows, the toys and dust, the boxes they go in, and the duster.
public static partial class MakeBedScene
{
    /// <summary>The lamp a bed shows on its table once laid, with its light off.</summary>
    private static (Node Lamp, SpriteRenderer Shade, Node Light) LaidLamp()
    {
        var (lamp, shade) = LampParts("lamp");
        var glow = ScenePictures.Ordered(ThingArt + "glow", LampOrder - 1, out _);
        glow.Name = "light";
        glow.LocalPosition = new(0, 0.45f, 0);
        glow.Hide();
        lamp.Children.Add(glow);
        lamp.LocalPosition = LampOnTable;
        lamp.Add(new BoxCollider(1.9f, 2.9f));
        lamp.Add(new LightOnOff { lightt = glow });
        return (lamp, shade, glow);
    }

    /// <summary>A lamp's shade over its stand; the shade's node is the lamp, the stand its child.</summary>
    private static (Node Lamp, SpriteRenderer Shade) LampParts(string name)
    {
        var shade = new SpriteRenderer
        {
            sprite = Art.Group(ThingArt + "shade"),
            sortingOrder = LampOrder + 1,
        };
        var stand = ScenePictures.Ordered(ThingArt + "lamp-base", LampOrder, out _);
        stand.LocalPosition = new(0, -1.12f, 0);
        return (
            new Node(name)
            {
                LocalPosition = new(0, 0.45f, 0),
                Components = { shade },
                Children = { stand },
            },
            shade
        );
    }

    /// <summary>
    /// The lamp to carry waits low on the floor; its picture stands this far above its place, so that
    /// its foot rests inside the screen.
    /// </summary>
    private const float WaitingLampLift = 0.7f;

    /// <summary>The lamp to carry: its first child is the shade that shows its colour.</summary>
    private static Node LampItem()
    {
        var (shadeNode, _) = LampParts("shade");
        shadeNode.LocalPosition += new Vector3(0, WaitingLampLift, 0);
        var item = new Node(LampName)
        {
            Children = { shadeNode },
            Components =
            {
                new BoxCollider(1.9f, 2.9f) { offset = new(0, WaitingLampLift - 0.1f) },
                new MakeBedForMonkeyAndFriendsDrag { tagname = MakeBedForMonkeyAndFriendsDrag.Lamp },
            },
        };
        DrawOrders.Raise(item, ThingOrder);
        item.Hide();
        return item;
    }

    /// <summary>A sheet or a pillow to carry: its own picture shows its colour.</summary>
    private static Node BedThing(string name, string group, string tag)
    {
        var sprite = Art.Group(group);
        var item = new Node(name)
        {
            Components =
            {
                new SpriteRenderer { sprite = sprite, sortingOrder = ThingOrder },
                // Never a smaller reach than a toy's, so that a flat pillow is as easy to take.
                new BoxCollider(Vector2.Max(sprite.Size * 1.15f, new(ThingReach, ThingReach))),
                new MakeBedForMonkeyAndFriendsDrag { tagname = tag },
            },
        };
        item.Hide();
        return item;
    }

    /// <summary>How far below a lying thing's middle its shadow falls, as a share of its size.</summary>
    private const float ThingShadowDrop = 0.4f;

    /// <summary>A toy or a bit of dust lying about, on a soft shadow that says it lies there to be picked up.</summary>
    private static Node Thing(string picture, string tag)
    {
        float size =
            Sweets.Contains(picture) ? SweetSize
            : SmallThings.Contains(picture) ? SmallThingSize
            : ThingSize;
        var thing = ScenePictures.Illustration(picture, size, Vector2.Zero, ThingOrder);
        var shadow = WinBoard.Shadow(new(0, -size * ThingShadowDrop), size * 0.8f, ThingOrder - 1);
        thing.Children.Add(shadow);
        thing.Add(new BoxCollider(ThingReach, ThingReach));
        var drag = new MakeBedForMonkeyAndFriendsDrag { tagname = tag };
        thing.Add(drag);
        thing.Add(new HeldShadow { shadow = shadow.Get<SpriteRenderer>(), item = drag });
        thing.Hide();
        return thing;
    }

    /// <summary>A box to put things in: its back, the front that hides what falls in, and its tag.</summary>
    private static Node Box(string name, string art, string tag)
    {
        var back = ScenePictures.Ordered(BoxArt + art + "-back", BoxBackOrder, out _);
        back.LocalPosition = new(0, 0.72f, 0);
        var front = ScenePictures.Ordered(BoxArt + art + "-front", BoxFrontOrder, out _);
        front.LocalPosition = new(0, -0.3f, 0);
        var box = new Node(name)
        {
            Children = { back, front },
            Components =
            {
                new BoxCollider(3f, 2.8f) { offset = new(0, 0.1f) },
                new MakeBedForMonkeyAndFriendsDrop { tagname = tag },
            },
        };
        box.Hide();
        return box;
    }

    /// <summary>How far the duster leans, as a hand holds it, and how it wags as if wiping.</summary>
    private const float DusterSlant = -28f,
        DusterWag = 7f,
        DusterWagPeriod = 1.1f;

    /// <summary>The duster: coloured feathers first, its handle, a grip, and the puff of dust fourth.</summary>
    private static Node Duster()
    {
        var feathers = ScenePictures.Ordered(ThingArt + "feathers", ThingOrder + 2, out _);
        feathers.LocalPosition = Vector3.Zero;
        var handle = ScenePictures.Ordered(ThingArt + "handle", ThingOrder, out _);
        handle.LocalPosition = new(0.05f, 1.55f, 0);
        var puff = ScenePictures.Ordered(ThingArt + "puff", ThingOrder + 4, out _);
        puff.LocalPosition = new(0.9f, -0.3f, 0);
        puff.Add(new DustParticleOff());
        puff.Hide();
        var duster = new Node(DusterName)
        {
            Children =
            {
                feathers,
                handle,
                new Node("grip") { LocalPosition = new(0, 0.7f, 0) },
                puff,
            },
            Components =
            {
                new BoxCollider(2f, 3.4f) { offset = new(0, 0.8f) },
                new MakeBedForMonkeyAndFriendsBroomDrag(),
                new Sway { degrees = DusterWag, period = DusterWagPeriod },
            },
            LocalRotation = DusterSlant,
        };
        duster.Hide();
        return duster;
    }
}
