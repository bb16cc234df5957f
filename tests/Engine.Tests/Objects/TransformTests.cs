/*
 * Checks how a Transform combines position, rotation and scale through its parents, and how
 * reparenting, aiming, orbiting, moving and sibling changes affect those values. xUnit builds a
 * new instance of the class for each test case, so each case has its own HeadlessHost, which
 * exists before the first GameObject is made and is disposed afterwards. Vectors and rotations are
 * compared within a tolerance through AssertClose and AssertSameRotation, because the values come
 * out of float arithmetic. Tests that need a non-trivial parent take it from ScaledTurnedParent,
 * whose scale, turn and offset each leave a distinct mark on the result.
 */
using System.Numerics;

namespace Chromabrawl.Engine.Tests.Objects;

public class TransformTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The distance must be strictly below the tolerance. The default suits positions and unit
    /// vectors; the Euler angle test passes a looser one because its numbers run to hundreds of
    /// degrees.
    /// </summary>
    static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares by the angle between the two rotations, since a quaternion and its negation
    /// describe the same rotation and a component check could reject equal ones.
    /// </summary>
    static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathX.Angle(expected, actual) < 0.05f, $"expected {expected}, got {actual}");

    /// <summary>A parent turned 90 degrees right, scaled 2x, at (10, 0, 0).</summary>
    Transform ScaledTurnedParent()
    {
        // It has no parent itself, so the world values set here are also its local ones.
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10, 0, 0);
        parent.Rotation = MathX.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        return parent;
    }

    [Fact]
    public void TransformPoint_applies_scale_then_rotation_then_position_of_every_ancestor()
    {
        var parent = ScaledTurnedParent();
        var child = new GameObject("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);

        // Local +Z of a right-turned parent is world +X; scale 2 doubles the offset.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        // The point (0, 1, 0) doubles to (0, 2, 0), the turn about Y leaves it there, and the
        // parent's position brings it to (10, 2, 0).
        AssertClose(new Vector3(10, 2, 0), parent.TransformPoint(new Vector3(0, 1, 0)));
        // The inverse undoes the steps in reverse: (12, 0, 0) less the position is (2, 0, 0),
        // turned back it is (0, 0, 2), and halved it is (0, 0, 1).
        AssertClose(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.Position));
        // A direction takes only the rotation and keeps its length of 1, while TransformVector
        // below also takes the scale and gives length 2. Neither adds the position.
        AssertClose(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, parent.InverseTransformDirection(Vector3.UnitX));
        AssertClose(new Vector3(2, 0, 0), parent.TransformVector(Vector3.UnitZ));
        AssertClose(new Vector3(1, 0, 0), child.Forward);
    }

    [Fact]
    public void Moving_a_parent_moves_cached_world_values_of_every_descendant()
    {
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        middle.LocalPosition = new Vector3(0, 1, 0);
        leaf.LocalPosition = new Vector3(0, 0, 1);
        // This read has to come before the root moves: a world value kept from it would be stale
        // in the checks below.
        AssertClose(new Vector3(0, 1, 1), leaf.Position);

        root.Position = new Vector3(5, 0, 0);
        AssertClose(new Vector3(5, 1, 0), middle.Position);
        // The middle object sits on the turn axis and stays at (5, 1, 0). The leaf's offset of (0,
        // 0, 1) turns into (1, 0, 0), which puts it at (6, 1, 0).
        root.Rotation = MathX.Euler(0, 90, 0);
        AssertClose(new Vector3(6, 1, 0), leaf.Position);
        AssertSameRotation(MathX.Euler(0, 90, 0), leaf.Rotation);
    }

    [Fact]
    public void Setting_world_values_under_a_parent_reads_back_the_same_world_values()
    {
        var child = new GameObject("child", ScaledTurnedParent()).Transform;
        var position = new Vector3(3, -1, 7);
        var rotation = MathX.Euler(20, 45, 10);
        child.SetPositionAndRotation(position, rotation);
        AssertClose(position, child.Position);
        AssertSameRotation(rotation, child.Rotation);
        // The world rotation is the parent's rotation times the local one, so the local one is the
        // inverse of the parent's times the world one.
        AssertSameRotation(Quaternion.Inverse(MathX.Euler(0, 90, 0)) * rotation, child.LocalRotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void SetParent_keeps_the_world_pose_only_when_asked(bool worldPositionStays)
    {
        var parent = ScaledTurnedParent();
        var child = new GameObject("child").Transform;
        child.Position = new Vector3(1, 2, 3);
        child.Rotation = MathX.Euler(0, 30, 0);
        child.LocalScale = new Vector3(4, 4, 4);

        // The child gets its pose while it has no parent, so world and local values are equal up
        // to this call and only the flag decides which of them survives.
        child.SetParent(parent, worldPositionStays);

        if (worldPositionStays)
        {
            AssertClose(new Vector3(1, 2, 3), child.Position);
            AssertSameRotation(MathX.Euler(0, 30, 0), child.Rotation);
            AssertClose(new Vector3(4, 4, 4), child.LossyScale);
            // To stay at world scale 4 under a parent of scale 2, the local scale has to become 4
            // / 2 = 2.
            AssertClose(new Vector3(2, 2, 2), child.LocalScale);
        }
        else
        {
            // The local values are kept and the parent now acts on them: (1, 2, 3) doubles to (2,
            // 4, 6), turns to (6, 4, -2) and lands at (16, 4, -2). The yaw adds up to 90 + 30 =
            // 120 degrees.
            AssertClose(new Vector3(1, 2, 3), child.LocalPosition);
            AssertClose(parent.TransformPoint(new Vector3(1, 2, 3)), child.Position);
            AssertSameRotation(MathX.Euler(0, 120, 0), child.Rotation);
        }
        Assert.Same(parent, child.Parent);
        Assert.Equal(0, child.GetSiblingIndex());
    }

    [Fact]
    public void SetParent_back_to_the_scene_root_keeps_the_world_pose()
    {
        var child = new GameObject("child", ScaledTurnedParent()).Transform;
        child.LocalPosition = new Vector3(0, 0, 1);
        // The flag is left out, so this also pins the default, which keeps the world pose. Without
        // a parent the local values must take over the world ones, including the scale of 2 that
        // came from the parent.
        child.SetParent(null);
        Assert.Null(child.Parent);
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(new Vector3(12, 0, 0), child.LocalPosition);
        AssertClose(new Vector3(2, 2, 2), child.LocalScale);
        Assert.Contains(child.GameObject, host.World.Scenes.ActiveScene.GetRootGameObjects());
    }

    [Fact]
    public void SetParent_under_a_descendant_is_refused()
    {
        var root = new GameObject("root").Transform;
        var child = new GameObject("child", root).Transform;
        // Either call would close a loop in the parent chain, leaving these objects without a
        // root.
        Assert.Throws<InvalidOperationException>(() => root.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => root.SetParent(root));
    }

    /// <summary>
    /// The rows are offsets from the looker at (1, 1, 1), so a target wrongly used as a direction
    /// would show. In the last row the view is straight down, parallel to the Y axis, where Y
    /// cannot fix the roll; only the forward direction is checked.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(3, 0, 0)]
    [InlineData(-1, 4, -2)]
    [InlineData(0, -3, 0)]
    public void LookAt_turns_forward_toward_the_target(float x, float y, float z)
    {
        var t = new GameObject("looker").Transform;
        t.Position = new Vector3(1, 1, 1);
        var target = new Vector3(1 + x, 1 + y, 1 + z);
        t.LookAt(target);
        AssertClose(Vector3.Normalize(target - t.Position), t.Forward);
    }

    [Fact]
    public void LookAt_its_own_position_leaves_the_rotation_alone()
    {
        var t = new GameObject("looker").Transform;
        t.Rotation = MathX.Euler(0, 45, 0);
        // Target minus position is zero here and gives no direction to normalize, so the 45 degree
        // turn has to survive unchanged.
        t.LookAt(t.Position);
        AssertSameRotation(MathX.Euler(0, 45, 0), t.Rotation);
    }

    [Fact]
    public void RotateAround_orbits_the_position_and_turns_the_rotation_with_it()
    {
        var t = new GameObject("orbiter").Transform;
        t.Position = new Vector3(2, 0, 0);
        // The offset from the pivot is (2, 0, 0) - (1, 0, 0) = (1, 0, 0); once turned, it is added
        // back to the pivot.
        t.RotateAround(new Vector3(1, 0, 0), Vector3.UnitY, 90f);
        // +90 about +Y takes +X to -Z.
        AssertClose(new Vector3(1, 0, -1), t.Position);
        AssertSameRotation(MathX.Euler(0, 90, 0), t.Rotation);
    }

    [Fact]
    public void Rotate_in_self_and_world_space_compose_on_opposite_sides()
    {
        var self = new GameObject("self").Transform;
        var world = new GameObject("world").Transform;
        foreach (var t in new[] { self, world }) t.Rotation = MathX.Euler(0, 90, 0);
        self.Rotate(new Vector3(30, 0, 0), Space.Self);
        world.Rotate(new Vector3(30, 0, 0), Space.World);
        // A self-space turn multiplies on the right of the current rotation, so the pitch acts
        // before the yaw, as in Euler(30, 90, 0). A world-space turn multiplies on the left and
        // acts after it.
        AssertSameRotation(MathX.Euler(30, 90, 0), self.Rotation);
        AssertSameRotation(MathX.Euler(30, 0, 0) * MathX.Euler(0, 90, 0), world.Rotation);
    }

    [Fact]
    public void Translate_in_self_space_follows_the_rotation()
    {
        var t = new GameObject("mover").Transform;
        t.Rotation = MathX.Euler(0, 90, 0);
        // Without a space argument the step is taken in self space, where local +Z points along
        // world +X after the turn.
        t.Translate(Vector3.UnitZ);
        AssertClose(Vector3.UnitX, t.Position);
        t.Translate(Vector3.UnitZ, Space.World);
        AssertClose(new Vector3(1, 0, 1), t.Position);
    }

    [Fact]
    public void Euler_angle_properties_round_trip_through_the_rotation()
    {
        var t = new GameObject("turned").Transform;
        t.EulerAngles = new Vector3(10, 200, 30);
        AssertClose(new Vector3(10, 200, 30), t.EulerAngles, 0.01f);
        t.LocalEulerAngles = new Vector3(-20, 0, 0);
        // Angles read back between 0 and 360 degrees, so -20 returns as 340.
        AssertClose(new Vector3(340, 0, 0), t.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void Sibling_order_can_be_changed_and_find_follows_name_paths()
    {
        var root = new GameObject("root").Transform;
        var a = new GameObject("a", root).Transform;
        var b = new GameObject("b", root).Transform;
        var c = new GameObject("c", root).Transform;
        new GameObject("deep", b);

        c.SetAsFirstSibling();
        Assert.Equal([c, a, b], root.Children);
        // An index past the end is clamped to the last place: taking a out of [c, a, b] and
        // putting it at the end gives [c, b, a], with a at index 2.
        a.SetSiblingIndex(5);
        Assert.Equal([c, b, a], root.Children);
        Assert.Equal(2, a.GetSiblingIndex());
        // The path starts below the object searched, with one name for each level, and a path that
        // matches nothing gives null.
        Assert.Equal("deep", root.Find("b/deep")?.Name);
        Assert.Null(root.Find("a/deep"));
        Assert.True(root.Find("b/deep")!.IsChildOf(root));
        Assert.Same(root, b.GetChild(0).Root);
    }
}
