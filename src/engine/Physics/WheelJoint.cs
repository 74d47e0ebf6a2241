using System.Numerics;
using AetherWheel = nkast.Aether.Physics2D.Dynamics.Joints.WheelJoint;
using AetherWorld = nkast.Aether.Physics2D.Dynamics.World;

namespace Wobbletown.Engine;

/// <summary>
/// What drives a joint: the speed it turns at, in degrees a second (negative is clockwise, which
/// rolls a wheel on the ground to the right), and the most torque it may use to get there.
/// </summary>
public struct JointMotor(float motorSpeed, float maxMotorTorque)
{
    public float motorSpeed = motorSpeed;
    public float maxMotorTorque = maxMotorTorque;

    public JointMotor()
        : this(0, 10000) { }
}

/// <summary>
/// A wheel's springy travel: along which way it moves (<see cref="angle"/>, in degrees in the
/// frame of the joint's own body, 90 being its up), how often a second the spring would swing
/// (0 holds the wheel rigidly) and how much of the swing is damped (1 damps it at once).
/// </summary>
public struct JointSuspension(float dampingRatio, float frequency, float angle)
{
    public float dampingRatio = dampingRatio;
    public float frequency = frequency;
    public float angle = angle;

    public JointSuspension()
        : this(0.7f, 2f, 90f) { }
}

/// <summary>
/// Holds a wheel (<see cref="connectedBody"/>) to the rigid body on this node: the wheel turns
/// freely, or under its motor, about the point of it that stood over <see cref="anchor"/> when the
/// joint was first made, and moves along the suspension's axis on a spring. A node may hold
/// several. A kinematic car carries its kinematic wheels as a node carries its children, and the
/// joint holds them once they are dynamic; its settings, the motor's among them, are kept while
/// the car is hidden or kinematic and hold again, by themselves, when it is shown and dynamic.
/// </summary>
public sealed class WheelJoint : Component
{
    private const float Rad = MathF.PI / 180f;

    private Rigidbody? wheel;
    private Vector2 where;
    private JointSuspension spring = new();
    private JointMotor drive = new();
    private bool driven;
    private bool on = true;

    /// <summary>The point of the wheel's node, in its local units, that the joint holds over the anchor.</summary>
    private Vector2? wheelAnchor;
    internal AetherWheel? joint;
    internal bool registered;

    /// <summary>The wheel's body: a rigid body of its own, as a rule on a node under this one.</summary>
    public Rigidbody? connectedBody
    {
        get => wheel;
        set
        {
            wheel = value;
            wheelAnchor = null;
            Changed();
        }
    }

    /// <summary>Where the wheel is held, in this node's local units.</summary>
    public Vector2 anchor
    {
        get => where;
        set
        {
            where = value;
            wheelAnchor = null;
            Changed();
        }
    }

    public JointSuspension suspension
    {
        get => spring;
        set
        {
            spring = value;
            if (joint is not null)
                joint.Axis = BodyLink.To(Axis(Node));
            Apply();
        }
    }

    /// <summary>The motor's speed and torque; writing it switches the motor on.</summary>
    public JointMotor motor
    {
        get => drive;
        set
        {
            drive = value;
            driven = true;
            Apply();
        }
    }

    /// <summary>Whether the motor drives the wheel; off, the wheel rolls freely.</summary>
    public bool useMotor
    {
        get => driven;
        set
        {
            driven = value;
            Apply();
        }
    }

    /// <summary>Whether the joint holds the wheel at all.</summary>
    public bool enabled
    {
        get => on;
        set
        {
            on = value;
            Apply();
        }
    }

    /// <summary>The rigid body on this node, the joint's own side.</summary>
    private Rigidbody? Own => NodeOrNull?.Get<Rigidbody>();

    /// <summary>
    /// Before a step, once every body stands where its node does: makes the joint between the two
    /// bodies that the simulation has now, or lets it go when either has none.
    /// </summary>
    private Vector3 madeAtScale;

    internal void Sync(AetherWorld world)
    {
        var a = Own?.link?.body;
        var b = wheel is { destroyed: false, registered: true } ? wheel.link?.body : null;
        if (a is null || b is null || ReferenceEquals(a, b))
        {
            Release();
            return;
        }
        var car = Node;
        var scale = car.LossyScale;
        if (
            joint is not null
            && ReferenceEquals(joint.BodyA, a)
            && ReferenceEquals(joint.BodyB, b)
            && MathF.Abs(scale.X - madeAtScale.X) < 1e-4f
            && MathF.Abs(scale.Y - madeAtScale.Y) < 1e-4f
        )
            return;
        // A car grown or shrunk holds its wheels at the anchors of its new size: the joint is made
        // again from where the anchors now stand, holding the same point of each wheel.
        Release();
        madeAtScale = scale;
        var held = car.TransformPoint(where);
        // The wheel is held by the point of it over the anchor when the joint is first made, so
        // that a joint made again, after the car was hidden or its bodies were rebuilt, holds
        // the wheel where it was and not where it happens to stand.
        wheelAnchor ??= wheel!.Node.InverseTransformPoint(held);
        joint = new AetherWheel(a, b, BodyLink.To(held), BodyLink.To(Axis(car)), useWorldCoordinates: true)
        {
            LocalAnchorB = b.GetLocalPoint(BodyLink.To(wheel!.Node.TransformPoint(wheelAnchor.Value))),
        };
        world.Add(joint);
        Apply();
    }

    /// <summary>The suspension's way in the world, through this node's turn and mirroring.</summary>
    private Vector2 Axis(Node car)
    {
        float turn = spring.angle * Rad;
        var local = new Vector2(MathF.Cos(turn), MathF.Sin(turn));
        var m = car.LocalToWorld;
        var world = new Vector2(local.X * m.M11 + local.Y * m.M21, local.X * m.M12 + local.Y * m.M22);
        return world.LengthSquared() > 1e-12f ? Vector2.Normalize(world) : Vector2.UnitY;
    }

    /// <summary>Takes the joint out of the simulation; it is made again when both bodies are there.</summary>
    internal void Release()
    {
        if (joint is null)
            return;
        if (joint.World is { } world)
            world.Remove(joint);
        joint = null;
    }

    /// <summary>The bodies or the anchor changed: the joint is made again before the next step.</summary>
    private void Changed() => Release();

    /// <summary>Hands the settings to the joint in the simulation, and wakes the bodies it holds.</summary>
    private void Apply()
    {
        if (joint is null)
            return;
        joint.Enabled = on;
        joint.MotorEnabled = driven;
        joint.MotorSpeed = drive.motorSpeed * Rad;
        joint.MaxMotorTorque = MathF.Max(0, drive.maxMotorTorque);
        joint.Frequency = MathF.Max(0, spring.frequency);
        joint.DampingRatio = MathF.Max(0, spring.dampingRatio);
        joint.BodyA.Awake = true;
        joint.BodyB.Awake = true;
    }

    internal override void EngineActivated() => Runtime.Current.physics.Track(this, ref registered, true);

    internal override void EngineDeactivated() => Runtime.Current.physics.Track(this, ref registered, false);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
        joint = null;
    }
}
