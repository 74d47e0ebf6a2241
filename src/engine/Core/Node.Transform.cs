using System.Numerics;

namespace Wobbletown.Engine;

/// <summary>
/// The transform. A node is placed by a local position (x, y and a z that only sorts), Euler
/// angles in degrees (z turns in the plane; a turn about x or y squashes that axis by its
/// cosine, so 180° about y mirrors) and a scale that may be 0 or negative. No conversion
/// from world to local fails on a zero scale: that axis simply maps to 0.
/// </summary>
public sealed partial class Node
{
    internal Vector3 localPosition;
    internal Vector3 localEuler;
    internal Vector3 localScale = Vector3.One;
    private Matrix3x2 worldMatrix = Matrix3x2.Identity;
    private float worldZ;
    private bool worldDirty = true;

    /// <summary>Bumped on every change of this node's world pose; renderers cache against it.</summary>
    internal int poseVersion;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            MarkDirty();
        }
    }

    /// <summary>The turn in the plane, in degrees.</summary>
    public float LocalRotation
    {
        get => localEuler.Z;
        set
        {
            localEuler.Z = value;
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Sets all three scale axes at once.</summary>
    public float UniformScale
    {
        set => LocalScale = new Vector3(value, value, value);
    }

    /// <summary>The product of the scales from the root down, axis by axis.</summary>
    public Vector3 LossyScale
    {
        get
        {
            var s = localScale;
            for (var p = parent; p is not null; p = p.parent)
                s *= p.localScale;
            return s;
        }
    }

    /// <summary>World position; z is the sum of the local z positions.</summary>
    public Vector3 Position
    {
        get
        {
            UpdateWorld();
            return new Vector3(worldMatrix.M31, worldMatrix.M32, worldZ);
        }
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            var local = parent.InverseTransformPoint(new Vector2(value.X, value.Y));
            LocalPosition = new Vector3(local.X, local.Y, value.Z - parent.Position.Z);
        }
    }

    /// <summary>World position in the plane.</summary>
    public Vector2 Position2D
    {
        get
        {
            UpdateWorld();
            return new Vector2(worldMatrix.M31, worldMatrix.M32);
        }
    }

    /// <summary>The world turn in the plane, in degrees: the sum of the local turns.</summary>
    public float Rotation
    {
        get
        {
            float r = localEuler.Z;
            for (var p = parent; p is not null; p = p.parent)
                r += p.localEuler.Z;
            return r;
        }
        set => LocalRotation = value - (parent?.Rotation ?? 0f);
    }

    /// <summary>Local to world, for row vectors (<c>Vector2.Transform(p, m)</c>).</summary>
    public Matrix3x2 LocalToWorld
    {
        get
        {
            UpdateWorld();
            return worldMatrix;
        }
    }

    public Vector2 TransformPoint(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's local space; a zero scale maps its axis to 0.</summary>
    public Vector2 InverseTransformPoint(Vector2 world)
    {
        var p = parent is null ? world : parent.InverseTransformPoint(world);
        p -= new Vector2(localPosition.X, localPosition.Y);
        float rad = -localEuler.Z * (MathF.PI / 180f);
        float c = MathF.Cos(rad),
            s = MathF.Sin(rad);
        p = new Vector2(p.X * c - p.Y * s, p.X * s + p.Y * c);
        var sc = AxisScale();
        return new Vector2(SafeDiv(p.X, sc.X), SafeDiv(p.Y, sc.Y));
    }

    private Vector2 AxisScale()
    {
        float sx = localScale.X,
            sy = localScale.Y;
        if (localEuler.Y != 0f)
            sx *= MathF.Cos(localEuler.Y * (MathF.PI / 180f));
        if (localEuler.X != 0f)
            sy *= MathF.Cos(localEuler.X * (MathF.PI / 180f));
        return new Vector2(sx, sy);
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            var sc = AxisScale();
            var m = Matrix3x2.CreateScale(sc.X, sc.Y);
            if (localEuler.Z != 0f)
                m *= Matrix3x2.CreateRotation(localEuler.Z * (MathF.PI / 180f));
            m.M31 = 0;
            m.M32 = 0;
            m *= Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return m;
        }
    }

    private void UpdateWorld()
    {
        if (!worldDirty)
            return;
        if (parent is null)
        {
            worldMatrix = LocalMatrix;
            worldZ = localPosition.Z;
        }
        else
        {
            worldMatrix = LocalMatrix * parent.LocalToWorld;
            worldZ = localPosition.Z + parent.Position.Z;
        }
        worldDirty = false;
    }

    internal void MarkDirty()
    {
        poseVersion++;
        if (worldDirty)
        {
            // Descendants of a dirty node are dirty already, but their pose versions still move.
            foreach (var child in children)
                child.MarkDirty();
            return;
        }
        worldDirty = true;
        foreach (var child in children)
            child.MarkDirty();
    }

    /// <summary>Puts the node at a world position in the plane, keeping its z.</summary>
    public void SetPosition2D(Vector2 world) => Position = new Vector3(world.X, world.Y, Position.Z);
}
