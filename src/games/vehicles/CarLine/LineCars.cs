using Wobbletown.Kit.Cars;

namespace Wobbletown.Games.Vehicles.CarLine;

/// <summary>
/// The line game's cars, each one drawing of its own (facing right, its origin on the axles'
/// line): its shadow, its body and its two wheels. Built to drive, the body carries the root's
/// rigid body with an outline fitted to its picture, and each wheel a body of its own, round and
/// gripping, held by a sprung wheel joint on the root.
/// </summary>
public static class LineCars
{
    public const string Folder = "CarLine/art/";

    /// <summary>The masses of the body and of a wheel.</summary>
    private const float BodyMass = 3f,
        WheelMass = 0.5f;

    private static string Group(string file, string id) => $"{Folder}{file}.svg#{id}";

    /// <summary>The car's picture alone, for a tile: shadow, body and wheels at their places.</summary>
    public static Node Picture(string file, int order)
    {
        var root = new Node(file);
        int i = 0;
        foreach (var id in new[] { "shadow", "body", "wheel-back", "wheel-front" })
        {
            var part = Art.Node(Group(file, id), out var renderer);
            renderer.sortingOrder = order + i++;
            root.Children.Add(part);
        }
        return root;
    }

    /// <summary>The car built to drive: its root (with the body's rigid body) and the wheels' bodies, back then front.</summary>
    public static (Node Root, Node Body, Rigidbody[] Wheels) Build(string file, int order)
    {
        var root = new Node(file) { Tag = HillClimbCars.Tag };
        root.Components.Add(new Rigidbody { bodyType = RigidbodyType.Dynamic, mass = BodyMass });
        var shadow = Art.Node(Group(file, "shadow"), out var shadowRenderer);
        shadow.Name = "shadow";
        shadowRenderer.sortingOrder = order;
        root.Children.Add(shadow);
        var body = Art.Node(Group(file, "body"), out var bodyRenderer);
        body.Name = "body";
        body.Tag = HillClimbCars.Tag;
        bodyRenderer.sortingOrder = order + 1;
        body.Components.Add(new PolygonCollider { friction = 0.4f });
        root.Children.Add(body);
        var wheels = new Rigidbody[2];
        int i = 0;
        foreach (var id in new[] { "wheel-back", "wheel-front" })
        {
            var wheel = Art.Node(Group(file, id), out var wheelRenderer);
            wheel.Name = id;
            wheel.Tag = HillClimbCars.Tag;
            wheelRenderer.sortingOrder = order + 2;
            var wheelBody = new Rigidbody { bodyType = RigidbodyType.Dynamic, mass = WheelMass };
            wheel.Components.Add(wheelBody);
            wheel.Components.Add(new CircleCollider(CarLineScene.WheelRadius) { friction = 1f });
            root.Children.Add(wheel);
            root.Components.Add(
                new WheelJoint
                {
                    connectedBody = wheelBody,
                    anchor = new Vector2(wheel.LocalPosition.X, wheel.LocalPosition.Y),
                    suspension = new JointSuspension(0.7f, 4f, 90f),
                }
            );
            wheels[i++] = wheelBody;
        }
        return (root, body, wheels);
    }
}
