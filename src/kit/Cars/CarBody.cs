namespace Wobbletown.Kit.Cars;

/// <summary>
/// The nodes of a built car that the car games work with. The tree, under the car's root:
/// its shadow; the two wheels, each a paintable face with its hub over it; and the body: the
/// paint layer (the body's colour, the texels a child paints), the sticker parent (the body's
/// outline collider and the mask that keeps stickers and dirt on the body), the overlay of
/// windows, lights and shading, the dirt layer and its mud spots, and the marks of the roof, the
/// seat and the exhaust.
/// </summary>
public sealed class CarBody
{
    public required CarModel Model { get; init; }
    public required Node Root { get; init; }
    public required Node Body { get; init; }

    /// <summary>The paint layer: one texel a look file's colour entry.</summary>
    public required SpriteRenderer Paint { get; init; }
    public required SpriteRenderer Overlay { get; init; }
    public required SpriteRenderer Dirt { get; init; }
    public required IReadOnlyList<SpriteRenderer> Muds { get; init; }

    /// <summary>The parent of the stickers, with the body's outline as its collider.</summary>
    public required Node StickerParent { get; init; }
    public required PolygonCollider Outline { get; init; }
    public required SpriteMask Mask { get; init; }

    /// <summary>The wheels, back then front: each node turns, its face and hub under it.</summary>
    public required IReadOnlyList<Node> Wheels { get; init; }
    public required IReadOnlyList<SpriteRenderer> WheelFaces { get; init; }
    public required IReadOnlyList<SpriteRenderer> Hubs { get; init; }

    /// <summary>A wheel's radius in the car's units.</summary>
    public required float WheelRadius { get; init; }

    public required Node PropsHolder { get; init; }
    public required Node Seat { get; init; }
    public required Node Exhaust { get; init; }
}

/// <summary>
/// Builds the kit's cars. A car's picture holds, by group: "frame", a rectangle of 5 by 3 that is
/// never shown, the box of the paint layer; "paint", the body without outline in its first
/// colour, opaque inside; "overlay", the windows, lights, trims and shading drawn over paint and
/// stickers; "dirt-frame" and "dirt", the dirt over the lower body filling most of its frame;
/// "mud-1" and on; "wheel-back" and "wheel-front", circles that are never shown, where the
/// wheels turn and how large they are; "shadow"; and the sockets "socket-roof", "socket-seat" and "socket-exhaust".
/// </summary>
public static class CarKit
{
    /// <summary>Texels of the paint layer a unit, at the size the look files keep.</summary>
    public const int PaintTexelsPerUnit = 100;

    /// <summary>The paint layer's texels across at the look files' size (5 units).</summary>
    public const int PaintWidth = 500;

    /// <summary>Texels across a wheel's paintable face.</summary>
    public const int WheelTexels = 300;

    /// <summary>Texels a unit of the dirt layer.</summary>
    public const int DirtTexelsPerUnit = 100;

    /// <summary>
    /// Drawing orders within a car. Stickers take the orders from <see cref="FirstSticker"/> on,
    /// one more for each sticker touched, and stay below the overlay; the body's mask covers
    /// everything under <see cref="MaskTop"/>, so a prop lifted above it is not clipped by it.
    /// </summary>
    public const int ShadowOrder = -10,
        PaintOrder = 0,
        FirstSticker = 10,
        OverlayOrder = 11000,
        DirtOrder = 11100,
        MudOrder = 11110,
        WheelOrder = 11200,
        HubOrder = 11210,
        MaskTop = 11999;

    /// <summary>
    /// Builds a car in its first look, at scale 1 (5 units of body across), the paint layer
    /// <paramref name="paintWidth"/> texels across and three fifths of that high, wearing wheel
    /// <paramref name="wheelId"/>. Nothing moves, collides or paints yet: the games add that.
    /// </summary>
    public static CarBody Build(CarModel model, int paintWidth = PaintWidth, int wheelId = 0)
    {
        var (paintSprite, paintPlace) = Art.Framed(
            model.Group("paint"),
            model.Group("frame"),
            paintWidth,
            paintWidth * 3 / 5
        );
        var root = new Node(model.Name);
        var shadow = Art.Node(model.Group("shadow"), out var shadowRenderer);
        shadowRenderer.sortingOrder = ShadowOrder;
        shadow.Name = "Shadow";
        root.Children.Add(shadow);

        var body = new Node("Body");
        root.Children.Add(body);
        var paint = new SpriteRenderer { sprite = paintSprite, sortingOrder = PaintOrder };
        body.Children.Add(
            new Node("ColoringArea") { LocalPosition = new Vector3(paintPlace, 0), Components = { paint } }
        );

        var mask = new SpriteMask
        {
            sprite = paintSprite,
            isCustomRangeActive = true,
            backSortingOrder = PaintOrder - 1,
            frontSortingOrder = MaskTop,
        };
        var outline = new PolygonCollider();
        var stickerParent = new Node("StickerParent")
        {
            LocalPosition = new Vector3(paintPlace, 0),
            Components =
            {
                new SpriteRenderer { sprite = paintSprite, enabled = false },
                outline,
                mask,
            },
        };
        body.Children.Add(stickerParent);

        var overlay = Layer(body, model.Group("overlay"), "Overlay", OverlayOrder, masked: false);
        var (_, dirtSize) = Art.Box(model.Group("dirt-frame"));
        var (dirtSprite, dirtPlace) = Art.Framed(
            model.Group("dirt"),
            model.Group("dirt-frame"),
            Math.Max(1, (int)MathF.Round(dirtSize.X * DirtTexelsPerUnit)),
            Math.Max(1, (int)MathF.Round(dirtSize.Y * DirtTexelsPerUnit))
        );
        var dirt = new SpriteRenderer
        {
            sprite = dirtSprite,
            sortingOrder = DirtOrder,
            maskInteraction = SpriteMaskInteraction.VisibleInsideMask,
        };
        body.Children.Add(
            new Node("DustArea") { LocalPosition = new Vector3(dirtPlace, 0), Components = { dirt } }
        );
        var muds = new List<SpriteRenderer>();
        for (int i = 1; Art.HasGroup(model.File, $"mud-{i}"); i++)
            muds.Add(Layer(body, model.Group($"mud-{i}"), $"mud{i}", MudOrder + i, masked: true));

        var (backCentre, backSize) = Art.Box(model.Group("wheel-back"));
        var (frontCentre, _) = Art.Box(model.Group("wheel-front"));
        float radius = backSize.X / 2f;
        var wheels = new List<Node>();
        var faces = new List<SpriteRenderer>();
        var hubs = new List<SpriteRenderer>();
        foreach (var (name, centre) in new[] { ("WheelBack", backCentre), ("WheelFront", frontCentre) })
        {
            var wheel = new Node(name) { LocalPosition = new Vector3(centre, 0) };
            var face = new SpriteRenderer { sprite = WheelFace(wheelId), sortingOrder = WheelOrder };
            var hub = new SpriteRenderer { sprite = WheelHub(wheelId), sortingOrder = HubOrder };
            var (min, max) = face.sprite.LocalRect;
            float size = 2f * radius / (max.X - min.X);
            wheel.Children.Add(
                new Node("Wheel") { LocalScale = new Vector3(size, size, 1), Components = { face } }
            );
            wheel.Children.Add(
                new Node("Hub") { LocalScale = new Vector3(size, size, 1), Components = { hub } }
            );
            root.Children.Add(wheel);
            wheels.Add(wheel);
            faces.Add(face);
            hubs.Add(hub);
        }

        return new CarBody
        {
            Model = model,
            Root = root,
            Body = body,
            Paint = paint,
            Overlay = overlay,
            Dirt = dirt,
            Muds = muds,
            StickerParent = stickerParent,
            Outline = outline,
            Mask = mask,
            Wheels = wheels,
            WheelFaces = faces,
            Hubs = hubs,
            WheelRadius = radius,
            PropsHolder = Mark(body, model, "socket-roof", "PropsHolder"),
            Seat = Mark(body, model, "socket-seat", "Seat"),
            Exhaust = Mark(body, model, "socket-exhaust", "Exhaust"),
        };
    }

    /// <summary>A wheel's paintable face, <see cref="WheelTexels"/> square.</summary>
    public static Sprite WheelFace(int wheelId)
    {
        var (face, _, frame) = CarCatalogue.Wheel(Math.Clamp(wheelId, 0, CarCatalogue.WheelCount - 1));
        return WheelSprites.GetOrAdd(face, _ => Art.Framed(face, frame, WheelTexels, WheelTexels).Sprite);
    }

    /// <summary>The hub drawn over a wheel's face, at the face's scale.</summary>
    public static Sprite WheelHub(int wheelId)
    {
        var (_, hub, frame) = CarCatalogue.Wheel(Math.Clamp(wheelId, 0, CarCatalogue.WheelCount - 1));
        return WheelSprites.GetOrAdd(hub, _ => Art.Framed(hub, frame, WheelTexels, WheelTexels).Sprite);
    }

    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, Sprite> WheelSprites =
        new();

    /// <summary>The hub that belongs over a wheel's face, or none for a picture that is not a kit wheel's face.</summary>
    public static Sprite? HubOf(Sprite face)
    {
        for (int i = 0; i < CarCatalogue.WheelCount; i++)
            if (WheelFace(i) == face)
                return WheelHub(i);
        return null;
    }

    private static SpriteRenderer Layer(Node parent, string group, string name, int order, bool masked)
    {
        var node = Art.Node(group, out var renderer);
        node.Name = name;
        renderer.sortingOrder = order;
        if (masked)
            renderer.maskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        parent.Children.Add(node);
        return renderer;
    }

    private static Node Mark(Node parent, CarModel model, string id, string name)
    {
        var node = new Node(name)
        {
            LocalPosition = new Vector3(Art.Mark(model.Group(id)) ?? Vector2.Zero, 0),
        };
        parent.Children.Add(node);
        return node;
    }
}

/// <summary>The bodies of a car built to drive: its own, its two wheels', and the joints that hold the wheels.</summary>
public sealed record CarRig(
    Rigidbody Body,
    IReadOnlyList<Rigidbody> Wheels,
    IReadOnlyList<WheelJoint> Joints
);

/// <summary>Cars that drive over a road of their own, on jointed, sprung wheels.</summary>
public static class HillClimbCars
{
    /// <summary>A driving car's wheel radius in the world: motor speeds and pushes are tuned to it.</summary>
    public const float WheelWorldRadius = 0.38f;

    /// <summary>Every collider of a driving car is tagged with this, so that the road's things know the car.</summary>
    public const string Tag = "car";

    /// <summary>The scale that gives the car's wheels <see cref="WheelWorldRadius"/>.</summary>
    public static float Scale(CarBody car) => WheelWorldRadius / car.WheelRadius;

    /// <summary>
    /// Gives a built car its bodies: the root's, which carries the body's outline, and one for
    /// each wheel with a round collider that grips the road, each held by a wheel joint on the
    /// root with a soft spring. They start kinematic, the car parked; the games make them
    /// dynamic to drive and write the joints' motors.
    /// </summary>
    public static CarRig Build(CarBody car, float bodyMass = 3f, float wheelMass = 0.5f)
    {
        var body = new Rigidbody { bodyType = RigidbodyType.Kinematic, mass = bodyMass };
        car.Root.Components.Add(body);
        car.Root.Tag = Tag;
        car.StickerParent.Tag = Tag;
        var wheels = new List<Rigidbody>();
        var joints = new List<WheelJoint>();
        foreach (var wheel in car.Wheels)
        {
            var wheelBody = new Rigidbody { bodyType = RigidbodyType.Kinematic, mass = wheelMass };
            wheel.Tag = Tag;
            wheel.Components.Add(wheelBody);
            wheel.Components.Add(new CircleCollider(car.WheelRadius) { friction = 1f });
            var joint = new WheelJoint
            {
                connectedBody = wheelBody,
                anchor = new Vector2(wheel.LocalPosition.X, wheel.LocalPosition.Y),
                suspension = new JointSuspension(0.7f, 4f, 90f),
            };
            car.Root.Components.Add(joint);
            wheels.Add(wheelBody);
            joints.Add(joint);
        }
        return new CarRig(body, wheels, joints);
    }
}
