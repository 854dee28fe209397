/*
 * Checks positions, rotations and the parent tree of transforms with small cases that can be
 * worked out by hand. Vectors are compared through Near, since rotations leave rounding errors,
 * and references through Assert.Same. The tests rely on a left-to-right chain: a child's world
 * place comes from its local place scaled, turned and then moved by the parent, and setting a
 * world place runs that chain backwards.
 */
using System.Numerics;
using Waystation.Engine.Mathematics;
using Waystation.Engine.Objects;

namespace Waystation.Engine.Tests.Objects;

public class TransformTests
{
    /// <summary>
    /// Passes when the two points lie closer than the tolerance, 0.1 mm by default if a unit is a
    /// metre; the message shows both, which a bare Assert.True would not.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Fact]
    public void World_place_combines_the_parent_position_rotation_and_scale()
    {
        using var k = new TestKernel();
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.EulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(0, 0, 1);

        // +90° yaw turns the parent's forward (+Z) into +X; scale 2 doubles the offset.
        Near(new Vector3(12, 0, 0), child.Transform.Position);
        Near(Vector3.UnitX, child.Transform.Forward);
        // The way back undoes the scale too: 2 units away in the world is 1 unit in the parent's
        // own space.
        Near(new Vector3(0, 0, 1), parent.Transform.InverseTransformPoint(child.Transform.Position));

        // Seen from the parent this is 4 units along -Z. The yaw turned the parent's +X into -Z,
        // and dividing by the scale of 2 gives a local place of (2, 0, 0).
        child.Transform.Position = new Vector3(10, 0, -4);
        Near(new Vector3(2, 0, 0), child.Transform.LocalPosition);

        // The child keeps its local (2, 0, 0), still 4 units along -Z in the world, so it follows
        // to (0, 5, -4).
        parent.Transform.Position = new Vector3(0, 5, 0);
        Near(new Vector3(0, 5, -4), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_the_world_place_unless_told_otherwise()
    {
        using var k = new TestKernel();
        var a = new GameObject("a");
        a.Transform.Position = new Vector3(1, 2, 3);
        a.Transform.EulerAngles = new Vector3(0, 45, 0);
        var item = new GameObject("item");
        item.Transform.Position = new Vector3(4, 4, 4);

        // By default the world place is kept, so the local place must be recalculated against the
        // moved and turned parent.
        item.Transform.SetParent(a.Transform);
        Near(new Vector3(4, 4, 4), item.Transform.Position);
        Assert.Same(a.Transform, item.Transform.Parent);
        Assert.Same(item.Transform, a.Transform.GetChild(0));

        item.Transform.SetParent(null, worldPositionStays: false);
        Assert.Equal(0, a.Transform.ChildCount);
        // A transform cannot be its own parent; that would close the tree into a loop.
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 0, 0)]
    [InlineData(0, 270, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 181, 5)]
    [InlineData(89, 45, 0)]
    public void Euler_degrees_round_trip_through_the_rotation(float x, float y, float z)
    {
        var q = Euler.FromDegrees(x, y, z);
        var back = Euler.FromDegrees(Euler.ToDegrees(q));
        // Rotations are compared rather than angles, since different angles can describe the same
        // turn, such as 270 and -90. The absolute value is needed because q and -q are the same
        // rotation, with a dot product of -1.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.99999f, $"{Euler.ToDegrees(q)}");
    }

    [Fact]
    public void Looking_at_a_point_turns_forward_towards_it()
    {
        using var k = new TestKernel();
        var eye = new GameObject("eye");
        eye.Transform.Position = new Vector3(1, 1, 1);
        // The target lies 10 units along -Z at the same height, so forward becomes -Z and up stays
        // exactly vertical.
        eye.Transform.LookAt(new Vector3(1, 1, -9));
        Near(-Vector3.UnitZ, eye.Transform.Forward);
        Near(Vector3.UnitY, eye.Transform.Up);
    }

    [Fact]
    public void Children_switch_with_their_parent_and_components_are_found_down_and_up_the_tree()
    {
        using var k = new TestKernel();
        var root = new GameObject("root");
        var mid = new GameObject("mid", root.Transform);
        var leaf = new GameObject("leaf", mid.Transform);
        var recorder = leaf.AddComponent<Recorder>();

        Assert.Same(recorder, root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, leaf.GetComponentInParent<Recorder>());
        Assert.Same(mid.Transform, root.Transform.Find("mid"));

        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // Switching off the root changes only the leaf's effective state; its own flag stays on,
        // so it comes back together with the root.
        Assert.True(leaf.ActiveSelf);
        // The search passes over inactive objects unless told otherwise, so null here does not
        // mean the component is gone.
        Assert.Null(root.GetComponentInChildren<Recorder>());
        Assert.Same(recorder, root.GetComponentInChildren<Recorder>(includeInactive: true));
    }
}
