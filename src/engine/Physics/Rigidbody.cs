using System.Numerics;

namespace Wobbletown.Engine;

public enum RigidbodyType
{
    /// <summary>Moved by gravity, forces and contacts.</summary>
    Dynamic,

    /// <summary>Moved only by code; pushes dynamic bodies, is not pushed.</summary>
    Kinematic,

    /// <summary>Never moves in the simulation.</summary>
    Static,
}

/// <summary>How a push given to a body is taken.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, pushing through the next physics step of 0.02 s.</summary>
    Force,

    /// <summary>A change of momentum, taken at once.</summary>
    Impulse,
}

/// <summary>
/// A rigid body that carries the colliders of its node and of the nodes below it that have no
/// body of their own. It steps every 0.02 s; a write to its node's transform (by code, a tween
/// or a moving parent) moves it there before the next step, and the step's result is written
/// back to the node.
/// </summary>
public sealed class Rigidbody : Component
{
    private RigidbodyType type;
    private float bodyMass = 1f;
    private bool fixedTurn;
    internal Vector2 heldVelocity;
    internal float heldAngularVelocity;

    /// <summary>The forces given since the last step, which the next step applies.</summary>
    internal Vector2 pendingForce;
    internal bool registered;
    internal BodyLink? link;

    public RigidbodyType bodyType
    {
        get => type;
        set
        {
            type = value;
            link?.Refresh();
        }
    }

    /// <summary>Kinematic instead of dynamic.</summary>
    public bool isKinematic
    {
        get => type == RigidbodyType.Kinematic;
        set => bodyType = value ? RigidbodyType.Kinematic : RigidbodyType.Dynamic;
    }

    /// <summary>Mass in kilograms, 1 unless set, whatever the size of the shapes.</summary>
    public float mass
    {
        get => bodyMass;
        set
        {
            bodyMass = MathF.Max(1e-4f, value);
            link?.Refresh();
        }
    }

    /// <summary>How strongly gravity pulls this body: 1 is the scene's gravity, 0 floats.</summary>
    public float gravityScale { get; set; } = 1f;

    /// <summary>Slowing of the body's movement, per second.</summary>
    public float drag { get; set; }

    /// <summary>Slowing of the body's turning, per second.</summary>
    public float angularDrag { get; set; } = 0.05f;

    /// <summary>The body never turns, whatever meets it.</summary>
    public bool freezeRotation
    {
        get => fixedTurn;
        set
        {
            fixedTurn = value;
            link?.Refresh();
        }
    }

    /// <summary>Units a second.</summary>
    public Vector2 velocity
    {
        get => link?.Velocity ?? heldVelocity;
        set
        {
            heldVelocity = value;
            link?.SetVelocity(value);
        }
    }

    /// <summary>Degrees a second, counter-clockwise.</summary>
    public float angularVelocity
    {
        get => link?.AngularVelocity ?? heldAngularVelocity;
        set
        {
            heldAngularVelocity = value;
            link?.SetAngularVelocity(value);
        }
    }

    /// <summary>
    /// Pushes a dynamic body: a <see cref="ForceMode.Force"/> acts through the next physics step
    /// (so a force given once, as from a contact, changes the velocity by the force times 0.02 s
    /// over the mass), an <see cref="ForceMode.Impulse"/> changes it by its size over the mass at
    /// once. Other bodies take no push.
    /// </summary>
    public void AddForce(Vector2 force, ForceMode mode = ForceMode.Force)
    {
        if (type != RigidbodyType.Dynamic || !float.IsFinite(force.X) || !float.IsFinite(force.Y))
            return;
        if (mode == ForceMode.Force)
            pendingForce += force;
        else
            velocity += force / bodyMass;
    }

    /// <summary>The body's world position in the plane.</summary>
    public Vector2 position
    {
        get => Node.Position2D;
        set => Node.SetPosition2D(value);
    }

    /// <summary>The body's world turn in degrees.</summary>
    public float rotation
    {
        get => Node.Rotation;
        set => Node.Rotation = value;
    }

    internal override void EngineActivated() => Runtime.Current.physics.Track(this, ref registered, true);

    internal override void EngineDeactivated() => Runtime.Current.physics.Track(this, ref registered, false);

    internal override void ResetForCopy()
    {
        base.ResetForCopy();
        registered = false;
        link = null;
        pendingForce = Vector2.Zero;
    }
}
