/*
 * Checks how a node's world position and scale follow from its parents, and how setting a world
 * position or a new parent works back to local values. The nodes are mostly built by hand and read
 * directly; only the reparenting test loads them into a scene.
 */
using Wobbletown.Harness;

namespace Wobbletown.Engine.Tests;

public class TransformTests
{
    [Fact]
    public void World_pose_follows_scaled_turned_and_mirrored_parents()
    {
        var parent = new Node("p")
        {
            LocalPosition = new Vector3(1, 2, 3),
            LocalScale = new Vector3(2, 2, 1),
            LocalRotation = 90,
        };
        var child = new Node("c") { LocalPosition = new Vector3(1, 0, 1) };
        parent.Children.Add(child);
        // The local (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by (1,
        // 2), giving (1, 4). Z is 3 + 1.
        Assert.Equal(1f, child.Position.X, 4);
        Assert.Equal(4f, child.Position.Y, 4);
        Assert.Equal(4f, child.Position.Z, 4);
        parent.LocalEulerAngles = new Vector3(0, 180, 0);
        // The half turn about Y mirrors x, so 1 - 2 = -1, while the scale stays positive.
        Assert.Equal(-1f, child.Position.X, 4);
        Assert.Equal(new Vector3(2, 2, 1), child.LossyScale);
    }

    [Fact]
    public void Zero_scales_never_break_a_world_to_local_conversion()
    {
        var parent = new Node("p") { LocalScale = new Vector3(0, 1, 1) };
        var child = new Node("c");
        parent.Children.Add(child);
        child.Position = new Vector3(5, 6, 0);
        // Dividing by the zero scale would give infinity or NaN; the local value becomes 0
        // instead.
        Assert.Equal(0f, child.LocalPosition.X);
        Assert.Equal(6f, child.LocalPosition.Y, 4);
        Assert.False(float.IsNaN(child.Position.X));
    }

    [Fact]
    public void Reparenting_appends_last_and_keeps_the_world_pose()
    {
        using var t = new TestRuntime();
        var a = new Node("a")
        {
            LocalPosition = new Vector3(3, 0, 0),
            LocalScale = new Vector3(0.5f, 0.5f, 1),
        };
        var b = new Node("b") { LocalPosition = new Vector3(-2, 1, 0) };
        var moving = new Node("m") { LocalPosition = new Vector3(1, 1, 0) };
        b.Children.Add(new Node("first"));
        a.Children.Add(moving);
        t.Load("s", () => [a, b]);
        var before = moving.Position;
        moving.SetParent(b);
        // The world position is (3 + 0.5, 0.5), so under b the local one must become (5.5, -0.5).
        Assert.Equal(before.X, moving.Position.X, 4);
        Assert.Equal(before.Y, moving.Position.Y, 4);
        Assert.Equal(0.5f, moving.LossyScale.X, 4);
        Assert.Same(moving, b.Child(1));
    }
}
