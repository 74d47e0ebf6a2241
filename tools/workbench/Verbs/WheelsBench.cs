using System.Diagnostics;
using Wobbletown.Harness;

namespace Wobbletown.Workbench;

/// <summary>
/// <c>bench wheels</c>: a two-wheeled car, its wheels jointed to its body with motors at full gas
/// (1800 degrees a second, torque 5000), driven over a hilly road 200 units long, once of one
/// edge collider through 401 points and once of 100 polygon tiles. The logic steps that hold a
/// physics step of 0.02 s (five in every six) against those that hold none, whose difference is
/// what the physics step costs: its mean, the worst such logic step and the mean of the others,
/// in µs over 10 s of driving after the ramp to full gas, following a first drive past the
/// runtime's compiling, and the bytes the driving steps allocated. Then the step that rebuilds
/// every body, as when a prop of the road is destroyed, and where the car got to.
/// </summary>
public static class WheelsBench
{
    private const float RoadLength = 200;
    private const float WheelRadius = 0.38f;

    /// <summary>Ten seconds of driving at full gas, which takes the car some 120 units along.</summary>
    private const int Steps = 600;

    public static int Run()
    {
        Console.WriteLine(
            $"{"road", -16} {"physics µs", 11} {"max µs", 9} {"other µs", 9} {"bytes", 9} {"rebuild µs", 11} {"car at", 8}"
        );
        // A first drive, past the runtime's compiling of the step's methods.
        Drive(tiles: false, print: false);
        bool clean = true;
        foreach (bool tiles in new[] { false, true })
            clean &= Drive(tiles, print: true);
        return clean ? 0 : 1;
    }

    /// <summary>Gentle hills, never steeper than 25 degrees.</summary>
    private static float Height(float x) => 1.5f * MathF.Sin(x / 8f) + 0.8f * MathF.Sin(x / 3.1f);

    private static IEnumerable<Node> Road(bool tiles)
    {
        if (!tiles)
        {
            var points = new Vector2[401];
            for (int i = 0; i < points.Length; i++)
            {
                float x = i * RoadLength / (points.Length - 1);
                points[i] = new Vector2(x, Height(x));
            }
            yield return new Node("road") { Components = { new EdgeCollider(points) { friction = 1 } } };
            yield break;
        }
        const int count = 100;
        for (int i = 0; i < count; i++)
        {
            float x0 = i * RoadLength / count,
                x1 = (i + 1) * RoadLength / count;
            yield return new Node("tile")
            {
                Components =
                {
                    new PolygonCollider(new(x0, Height(x0)), new(x0, -5), new(x1, -5), new(x1, Height(x1)))
                    {
                        friction = 1,
                    },
                },
            };
        }
    }

    private static Node Car(out WheelJoint[] joints, out Rigidbody body)
    {
        body = new Rigidbody { mass = 3 };
        var car = new Node("car")
        {
            LocalPosition = new Vector3(2, Height(2) + 1, 0),
            Components = { body, new BoxCollider(2f, 0.5f) },
        };
        joints = new WheelJoint[2];
        for (int i = 0; i < 2; i++)
        {
            var place = new Vector2(i == 0 ? 0.7f : -0.7f, -0.4f);
            var wheel = new Rigidbody();
            car.Children.Add(
                new Node("wheel")
                {
                    LocalPosition = new Vector3(place, 0),
                    Components =
                    {
                        wheel,
                        new CircleCollider(WheelRadius) { friction = 1 },
                    },
                }
            );
            joints[i] = new WheelJoint { connectedBody = wheel, anchor = place };
            car.Components.Add(joints[i]);
        }
        return car;
    }

    /// <summary>Counts the physics steps, so that a logic step is known to have held one.</summary>
    private sealed class StepCounter : Behaviour
    {
        public int count;

        protected override void OnFixedUpdate() => count++;
    }

    private static bool Drive(bool tiles, bool print)
    {
        using var test = new TestRuntime();
        WheelJoint[] joints = null!;
        Rigidbody body = null!;
        var counter = new StepCounter();
        var prop = new Node("prop")
        {
            LocalPosition = new Vector3(-20, 0, 0),
            Components = { new BoxCollider(1, 1) },
        };
        test.Load(
            "wheels bench",
            () =>
                [
                    .. Road(tiles),
                    Car(out joints, out body),
                    prop,
                    new Node("counter") { Components = { counter } },
                ]
        );
        var car = body.Node;
        var start = car.Position;

        // Parked on the hill with its wheels held, then the ramp of the gas pedal.
        foreach (var j in joints)
            j.motor = new JointMotor(0, 5000);
        test.Seconds(1);
        // The ramp of the gas pedal: 10 degrees a second more at each step, to full gas.
        for (float speed = -10; speed >= -1800; speed -= 10)
        {
            foreach (var j in joints)
                j.motor = new JointMotor(speed, 5000);
            test.Step();
        }

        double physics = 0,
            worst = 0,
            other = 0;
        int withPhysics = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int k = 0; k < Steps; k++)
        {
            int was = counter.count;
            long t0 = Stopwatch.GetTimestamp();
            test.Step();
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            if (counter.count > was)
            {
                physics += us;
                worst = Math.Max(worst, us);
                withPhysics++;
            }
            else
                other += us;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        float reached = car.Position.X;

        // A prop destroyed: the next physics step rebuilds every body and its shapes.
        World.Destroy(prop);
        double rebuild = 0;
        for (int k = 0; k < 2; k++)
        {
            int was = counter.count;
            long t0 = Stopwatch.GetTimestamp();
            test.Step();
            double us = Stopwatch.GetElapsedTime(t0).TotalMicroseconds;
            if (counter.count > was)
                rebuild = Math.Max(rebuild, us);
        }
        if (!print)
            return true;
        int without = Steps - withPhysics;
        double baseline = without > 0 ? other / without : 0;
        Console.WriteLine(
            $"{(tiles ? "100 polygons" : "one edge"), -16} {physics / withPhysics - baseline, 11:0} {worst, 9:0} {baseline, 9:0} {bytes, 9} {rebuild, 11:0} {reached, 8:0.0}"
        );
        if (test.Errors.Count > 0 || reached < start.X + 100)
        {
            Console.WriteLine(
                $"  the drive did not run cleanly (the car reached x {reached:0.0}): "
                    + string.Join("; ", test.Errors)
            );
            return false;
        }
        return true;
    }
}
