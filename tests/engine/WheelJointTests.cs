using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class WheelJointTests
{
    private const float WheelRadius = 0.38f;

    /// <summary>A two-wheeled car: a body with a box, and a wheel body on each of two child nodes, jointed to it.</summary>
    private sealed class Car
    {
        public readonly Node root;
        public readonly Rigidbody body;
        public readonly Node[] wheels = new Node[2];
        public readonly Vector2[] places = [new(0.7f, -0.4f), new(-0.7f, -0.4f)];
        public readonly WheelJoint[] joints = new WheelJoint[2];

        /// <param name="bodyLast">The car's own body is added once the car stands in the scene, after its wheels'.</param>
        public Car(Vector2 at, RigidbodyType type, bool bodyLast = false)
        {
            body = new Rigidbody { bodyType = type, mass = 3 };
            root = new Node("car")
            {
                LocalPosition = new Vector3(at, 0),
                Components = { new BoxCollider(2f, 0.5f) },
            };
            if (!bodyLast)
                root.Components.Add(body);
            for (int i = 0; i < 2; i++)
            {
                var wheelBody = new Rigidbody { bodyType = type };
                wheels[i] = new Node(i == 0 ? "front" : "back")
                {
                    LocalPosition = new Vector3(places[i], 0),
                    Components = { wheelBody, new CircleCollider(WheelRadius) },
                };
                root.Children.Add(wheels[i]);
                joints[i] = new WheelJoint { connectedBody = wheelBody, anchor = places[i] };
                root.Components.Add(joints[i]);
            }
        }

        /// <summary>Writes the motor to both joints at once.</summary>
        public void Motor(float speed)
        {
            foreach (var j in joints)
                j.motor = new JointMotor(speed, 5000);
        }

        public void Release()
        {
            foreach (var j in joints)
                j.useMotor = false;
        }

        public void SetType(RigidbodyType type)
        {
            body.bodyType = type;
            foreach (var w in wheels)
                w.Get<Rigidbody>()!.bodyType = type;
        }

        public float Speed => body.velocity.X;

        /// <summary>How far a wheel has left the line through its anchor along the suspension's way, in the car's frame.</summary>
        public float Slip(int i) =>
            MathF.Abs(root.InverseTransformPoint(wheels[i].Position2D).X - places[i].X);
    }

    /// <summary>A gas pedal held down: the motor's speed goes by 10 degrees a second each step to the pedal's.</summary>
    private sealed class Pedal : Behaviour
    {
        public Car car = null!;
        public float target;
        public bool held;
        private float current;

        public void Press(float speed)
        {
            target = speed;
            held = true;
        }

        protected internal override void OnUpdate()
        {
            if (!held)
                return;
            current =
                MathF.Abs(target - current) <= 10 ? target : current + 10 * MathF.Sign(target - current);
            car.Motor(current);
        }
    }

    private static Pedal PedalOf(Car car, out Node node)
    {
        var pedal = new Pedal { car = car };
        node = new Node("pedal") { Components = { pedal } };
        return pedal;
    }

    private static Node Road(params Vector2[] points) =>
        new("road")
        {
            Components =
            {
                new EdgeCollider(points.Length > 0 ? points : [new(-400, 0), new(400, 0)]) { friction = 1 },
            },
        };

    [Theory]
    [InlineData(-1800f, 1)] // clockwise: the car drives right
    [InlineData(1800f, -1)]
    public void A_motor_drives_the_car_at_its_wheels_rim_speed_then_rolls_freely_or_holds_it(
        float motorSpeed,
        int way
    )
    {
        using var t = new TestRuntime();
        Car car = null!;
        Pedal pedal = null!;
        t.Load(
            "s",
            () =>
            {
                car = new Car(new Vector2(0, 1), RigidbodyType.Dynamic, bodyLast: true);
                pedal = PedalOf(car, out var node);
                return [Road(), car.root, node];
            }
        );
        car.root.Components.Add(car.body);
        t.Seconds(1);
        var parked = car.root.Position.X;
        pedal.Press(motorSpeed);
        t.Seconds(8);
        Assert.All(car.joints, j => Assert.True(j.useMotor));
        // 1800 degrees a second on a wheel of radius 0.38: 31.4 radians, 11.9 units a second.
        Assert.Equal(11.94f * way, car.Speed, 0.3f);
        // The motor's speed is the wheel's turn against the car's.
        Assert.Equal(
            motorSpeed,
            car.wheels[0].Get<Rigidbody>()!.angularVelocity - car.body.angularVelocity,
            5f
        );
        Assert.True((car.root.Position.X - parked) * way > 40, $"the car stands at {car.root.Position}");
        Assert.InRange(car.root.Rotation, -10, 10);
        Assert.All([0, 1], i => Assert.True(car.Slip(i) < 0.01f, $"wheel {i} is {car.Slip(i)} off its axle"));

        pedal.held = false;
        car.Release();
        Assert.All(car.joints, j => Assert.False(j.useMotor));
        t.Seconds(2);
        Assert.True(car.Speed * way > 10.5f, $"rolling freely at {car.Speed}");

        // A motor at speed 0 holds the wheels: the car stops.
        car.Motor(0);
        t.Seconds(3);
        var stopped = car.root.Position.X;
        t.Seconds(1);
        Assert.Equal(stopped, car.root.Position.X, 0.05f);
        t.AssertClean();
    }

    [Fact]
    public void The_motor_outlasts_a_switch_from_kinematic_to_dynamic_hiding_the_car_and_rebuilt_bodies()
    {
        using var t = new TestRuntime();
        Car car = null!;
        var crates = new List<Node>();
        t.Load(
            "s",
            () =>
            {
                car = new Car(new Vector2(0, 0.7f), RigidbodyType.Kinematic);
                for (int i = 0; i < 5; i++)
                    crates.Add(
                        new Node("crate")
                        {
                            LocalPosition = new Vector3(-10 - 2 * i, 0.5f, 0),
                            Components = { new BoxCollider(1, 1) },
                        }
                    );
                return [Road(), car.root, .. crates];
            }
        );
        // Written while parked: the motor waits.
        car.Motor(-600);
        t.Seconds(1);
        Assert.Equal(new Vector2(0, 0.7f), car.root.Position2D);

        // 600 degrees a second on a wheel of radius 0.38: 3.98 units a second.
        const float speed = 3.98f;
        car.SetType(RigidbodyType.Dynamic);
        t.Seconds(4);
        Assert.Equal(speed, car.Speed, 0.2f);

        // Hidden and stopped; shown, the motor drives it on by itself.
        car.root.Hide();
        t.Seconds(0.1f);
        car.body.velocity = Vector2.Zero;
        foreach (var w in car.wheels)
        {
            w.Get<Rigidbody>()!.velocity = Vector2.Zero;
            w.Get<Rigidbody>()!.angularVelocity = 0;
        }
        car.root.Show();
        t.Seconds(0.1f);
        Assert.True(car.Speed < 1, $"shown at {car.Speed}");
        t.Seconds(3);
        Assert.Equal(speed, car.Speed, 0.2f);

        // Rebuilt bodies keep the wheels where the springs held them: the car rides no lower.
        float height = car.root.Position.Y;
        foreach (var crate in crates)
        {
            World.Destroy(crate);
            t.Seconds(0.5f);
        }
        Assert.Equal(height, car.root.Position.Y, 0.01f);
        Assert.Equal(speed, car.Speed, 0.2f);
        Assert.All([0, 1], i => Assert.True(car.Slip(i) < 0.01f, $"wheel {i} is {car.Slip(i)} off its axle"));
        t.AssertClean();
    }

    [Fact]
    public void A_wheel_is_carried_by_its_kinematic_car_and_goes_with_it_into_play()
    {
        using var t = new TestRuntime();
        Car car = null!;
        // Scaled, as the cars of a scene are to their road: the anchors are in the car's own units.
        const float scale = 0.5f;
        t.Load(
            "s",
            () =>
            {
                car = new Car(new Vector2(-5, 4), RigidbodyType.Kinematic);
                car.root.LocalScale = new Vector3(scale, scale, 1);
                return [Road(), car.root];
            }
        );
        car.root.MoveTo(new Vector3(3, 2, 0), 1f);
        car.root.RotateTo(30, 1f);
        t.Seconds(0.5f);
        for (int i = 0; i < 2; i++)
            Assert.Equal(
                0f,
                Vector2.Distance(car.root.TransformPoint(car.places[i]), car.wheels[i].Position2D),
                4
            );
        t.Seconds(1);
        Assert.Equal(new Vector2(3, 2), car.root.Position2D);
        Assert.Equal(30f, car.wheels[0].Rotation, 3);

        car.SetType(RigidbodyType.Dynamic);
        t.Seconds(3);
        // Dropped onto the road, it lands on its wheels, which stay on their axles.
        Assert.InRange(car.root.Rotation, -10, 10);
        Assert.All([0, 1], i => Assert.True(car.Slip(i) < 0.01f, $"wheel {i} is {car.Slip(i)} off its axle"));
        Assert.All(car.wheels, w => Assert.Equal(WheelRadius * scale, w.Position.Y, 0.02f));
        t.AssertClean();
    }

    [Fact]
    public void Gas_climbs_a_slope_under_30_degrees_from_rest_on_gripping_wheels()
    {
        using var t = new TestRuntime();
        Car car = null!;
        Pedal pedal = null!;
        const float degrees = 28;
        var up = new Vector2(MathF.Cos(degrees * MathF.PI / 180), MathF.Sin(degrees * MathF.PI / 180));
        var top = 30 * up;
        var normal = new Vector2(-up.Y, up.X);
        t.Load(
            "s",
            () =>
            {
                // Parked a third of the way up, its wheels held by a motor at speed 0.
                car = new Car(10 * up + 0.65f * normal, RigidbodyType.Dynamic);
                car.root.LocalRotation = degrees;
                pedal = PedalOf(car, out var node);
                return [Road(-10 * up, top, top + new Vector2(100, 0)), car.root, node];
            }
        );
        foreach (var w in car.wheels)
            w.Get<CircleCollider>()!.friction = 1;
        car.Motor(0);
        t.Seconds(2);
        Assert.True(car.body.velocity.Length() < 0.05f, $"parked at {car.body.velocity}");
        pedal.Press(-1800);
        t.Seconds(6);
        Assert.True(car.root.Position.X > top.X + 10, $"the car stands at {car.root.Position}");
        Assert.InRange(car.root.Rotation, -15, 15);
        t.AssertClean();
    }

    [Fact]
    public void A_live_car_teleported_and_grown_keeps_its_wheels_on_their_anchors_and_rolls_on_a_thick_road()
    {
        using var t = new TestRuntime();
        Car car = null!;
        t.Load(
            "s",
            () =>
            {
                car = new Car(new Vector2(0, 1), RigidbodyType.Dynamic);
                var road = new Node("drawn")
                {
                    Components =
                    {
                        new EdgeCollider(new(-10, 0), new(10, 0), new(40, 0))
                        {
                            edgeRadius = 0.125f,
                            friction = 1,
                        },
                    },
                };
                return [Road(new(-400, -3), new(400, -3)), road, car.root];
            }
        );
        t.Seconds(2);
        // It rests on the road's upper face, not on its line.
        Assert.Equal(0.125f + WheelRadius, car.wheels[0].Position.Y, 0.05f);
        car.Motor(-600);
        t.Seconds(0.5f);
        car.Motor(0);
        car.body.velocity = Vector2.Zero;
        car.body.angularVelocity = 0;

        car.root.Rotation = 0;
        car.root.Position = new Vector3(20, 2, 0);
        car.root.LocalScale = new Vector3(1.15f, 1.15f, 1);
        t.Seconds(2);
        // Each wheel stays on its axle at the grown anchor, its spring no more pressed than before.
        for (int i = 0; i < 2; i++)
        {
            var held = car.root.TransformPoint(car.places[i]);
            Assert.True(car.Slip(i) < 0.02f, $"wheel {i} is {car.Slip(i)} off its axle");
            Assert.InRange(Vector2.Distance(held, car.wheels[i].Position2D), 0, 0.3f);
        }
        Assert.InRange(car.root.Position.X, 19, 21);
        // A grown wheel rests higher by its grown radius.
        Assert.Equal(0.125f + WheelRadius * 1.15f, car.wheels[0].Position.Y, 0.05f);
        t.AssertClean();
    }
}
