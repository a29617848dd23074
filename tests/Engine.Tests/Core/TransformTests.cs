/*
 * Checks how Transform combines local values with a parent's pose, converts points and directions,
 * and reacts to reparenting, along with the Euler conversions of Rotation. Poses are compared
 * through Near, which allows for floating-point error. The tests that build scene objects start
 * the Host first, while the two about Rotation alone need no scene.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public class TransformTests : EngineTest
{
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0f, 0f, 90f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(0f, 180f, 0f)]
    [InlineData(350f, 10f, 270f)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var q = Rotation.FromEuler(x, y, z);
        var back = Rotation.FromEuler(Rotation.ToEuler(q));
        // A quaternion and its negation describe the same rotation, so the absolute dot product is
        // compared with 1 instead of the components.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
    }

    [Fact]
    public void Z_rotation_turns_x_into_y()
    {
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Rotation.FromEuler(0, 0, 90)));
        Near(new Vector3(0, 0, 90), Rotation.ToEuler(Rotation.FromEuler(0, 0, 90)));
    }

    [Fact]
    public void World_pose_follows_parent_and_points_convert_both_ways()
    {
        Host.Start();
        var parent = new SceneObject("p");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("c", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);

        // The local point (1, 0, 0) is scaled to (2, 0, 0), turned 90 degrees to (0, 2, 0), then
        // moved by the parent's position to (10, 2, 0).
        Near(new Vector3(10, 2, 0), child.Transform.Position);
        Near(new Vector3(0, 0, 90), child.Transform.EulerAngles);
        Near(new Vector3(1, 0, 0), parent.Transform.InverseTransformPoint(child.Transform.Position));
        // A direction takes the rotation but neither the scale of 2 nor the position, so its
        // length stays 1.
        Near(Vector3.UnitY, parent.Transform.TransformDirection(Vector3.UnitX));

        parent.Transform.Position = new Vector3(0, 0, 0);
        // Only the parent moved, so the child's world position has to follow without the child
        // being touched.
        Near(new Vector3(0, 2, 0), child.Transform.Position);
    }

    [Fact]
    public void Reparenting_keeps_world_pose_or_local_values()
    {
        Host.Start();
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(5, 5, 0);
        var b = new SceneObject("b");
        b.Transform.Position = new Vector3(1, 1, 0);

        b.Transform.SetParent(a.Transform);
        Near(new Vector3(1, 1, 0), b.Transform.Position);
        // Keeping the world pose rewrites the local position: (1, 1, 0) - (5, 5, 0) = (-4, -4, 0).
        Near(new Vector3(-4, -4, 0), b.Transform.LocalPosition);

        b.Transform.SetParent(null, keepWorldPose: false);
        // Here the local values are kept instead, and without a parent they are the world
        // position.
        Near(new Vector3(-4, -4, 0), b.Transform.Position);
        Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(a.Transform));
    }

    [Fact]
    public void Translate_moves_along_own_axes_and_sibling_index_orders_children()
    {
        Host.Start();
        var obj = new SceneObject("o");
        obj.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        obj.Transform.Translate(Vector3.UnitX);
        Near(Vector3.UnitY, obj.Transform.Position);
        // The first step ran along the object's own X axis, which points to world Y after the
        // turn. This one adds world X, giving (1, 1, 0).
        obj.Transform.Translate(Vector3.UnitX, Space.World);
        Near(new Vector3(1, 1, 0), obj.Transform.Position);

        var c1 = new SceneObject("1", obj.Transform);
        var c2 = new SceneObject("2", obj.Transform);
        c2.Transform.SetAsFirstSibling();
        Assert.Same(c2.Transform, obj.Transform.GetChild(0));
        Assert.Equal(1, c1.Transform.SiblingIndex);
    }

    [Fact]
    public void Moving_under_an_inactive_parent_deactivates()
    {
        Host.Start();
        var off = new SceneObject("off");
        off.SetActive(false);
        var obj = new SceneObject("o");
        obj.Transform.SetParent(off.Transform);
        Assert.False(obj.ActiveInHierarchy);
        // The object's own active flag was not changed by the inactive parent, so detaching it is
        // enough to make it active again.
        obj.Transform.SetParent(null);
        Assert.True(obj.ActiveInHierarchy);
    }
}
