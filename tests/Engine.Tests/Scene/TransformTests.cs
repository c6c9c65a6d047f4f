/*
 * Checks the maths of transforms: the direction convention, Euler conversion, world poses built
 * from parent chains, caching, inverse mapping and LookAt. The objects are never spawned, since a
 * transform works without a world. Most tests set local values, read world values and compare them
 * within a small tolerance. Two tests guard the cache of world values: one compares it with a
 * freshly built chain after each change, the other checks that recomputing it allocates nothing.
 */
using System.Numerics;

namespace HotelEngine.Tests.Scene;

public sealed class TransformTests
{
    /// <summary>
    /// Forward is the local +z axis after rotation. Yaw 90 points it to +x, pitch 90 points it
    /// straight down, and pitch -45 tilts it up, giving y = z = 0.7071, the square root of one
    /// half.
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]
    [InlineData(-45, 0, 0, 0, 0.70710677, 0.70710677)]
    public void Forward_follows_the_left_handed_convention(float pitch, float yaw, float roll, float x, float y, float z)
    {
        var t = new SceneObject("t").Transform;
        t.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        AssertClose(new Vector3(x, y, z), t.Forward);
    }

    /// <summary>
    /// At pitch 90 and 270 yaw and roll turn about the same line, so many angle sets describe one
    /// rotation. The test therefore compares rotations and not the angles themselves.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(0, 350, 0)]
    [InlineData(80, 200, 10)]
    [InlineData(90, 30, 0)]
    [InlineData(270, 120, 0)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var rotation = EulerAngles.ToQuaternion(new Vector3(x, y, z));
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(rotation));
        // A quaternion and its negative are the same rotation, hence the absolute value; a result
        // near 1 means that the two agree.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, back)) > 0.9999f, $"{EulerAngles.FromQuaternion(rotation)}");
        var angles = EulerAngles.FromQuaternion(rotation);
        Assert.InRange(angles.X, 0f, 360f);
        Assert.InRange(angles.Y, 0f, 360f);
    }

    [Fact]
    public void World_pose_composes_parent_rotation_scale_and_position_and_keeps_it_on_reparenting()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale, then rotate, then move: (0, 0, 1) doubles to (0, 0, 2), yaw 90 takes it to (2, 0,
        // 0), and the parent's position makes it (7, 0, 0).
        AssertClose(new Vector3(7, 0, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorld));

        child.Position = new Vector3(5, 4, 0);
        // Setting the world position works backwards: (5, 4, 0) less (5, 0, 0) is (0, 4, 0), which
        // lies on the yaw axis and so does not turn, and halving it gives (0, 2, 0).
        AssertClose(new Vector3(0, 2, 0), child.LocalPosition);

        // The local pose is recomputed here, so the child stays where it was without its parent's
        // offset, turn and scale.
        child.SetParent(null, keepWorldPose: true);
        AssertClose(new Vector3(5, 4, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void A_cached_world_pose_follows_every_change_above_it()
    {
        // Read once (so every matrix is cached), then change each level in turn: the leaf must read
        // what a hierarchy built directly in the new state reads.
        var (root, middle, leaf) = Chain();
        var other = new SceneObject("other").Transform;
        other.LocalPosition = new Vector3(-3, 1, 2);
        other.LocalEulerAngles = new Vector3(0, 45, 0);
        // The changes build on one another, so their order matters: once the middle hangs under
        // "other", the first root no longer affects the leaf.
        Action<Transform, Transform, Transform>[] changes =
        [
            (r, _, _) => r.LocalPosition += new Vector3(1, 2, 3),
            (r, _, _) => r.LocalEulerAngles = new Vector3(0, 120, 0),
            (_, m, _) => m.LocalScale = new Vector3(1, 3, 0.5f),
            (_, m, _) => m.LocalRotation = EulerAngles.ToQuaternion(new Vector3(20, 0, 10)),
            (_, m, _) => m.SetParent(other),
            (_, _, l) => l.LocalPosition = new Vector3(0, -1, 4),
        ];

        foreach (var change in changes)
        {
            // Fills the cache again before each change. Without this read a stale value could not
            // show up.
            _ = leaf.Position;
            change(root, middle, leaf);
            var (freshRoot, freshMiddle, freshLeaf) = Chain();
            // Copies only the local values that the changes touch; the rest still equal what Chain
            // sets. The middle's local position can be left out because SetParent without
            // keepWorldPose does not alter it.
            freshRoot.LocalPosition = root.LocalPosition;
            freshRoot.LocalRotation = root.LocalRotation;
            freshMiddle.LocalScale = middle.LocalScale;
            freshMiddle.LocalRotation = middle.LocalRotation;
            freshLeaf.LocalPosition = leaf.LocalPosition;
            if (middle.Parent == other)
            {
                freshMiddle.SetParent(other);
            }

            AssertClose(freshLeaf.Position, leaf.Position);
            AssertClose(freshLeaf.Forward, leaf.Forward);
            AssertClose(freshLeaf.TransformPoint(Vector3.One), leaf.TransformPoint(Vector3.One));
            // Going out and back must give the same point, which is possible because no scale in
            // the chain is zero.
            AssertClose(Vector3.One, leaf.InverseTransformPoint(leaf.TransformPoint(Vector3.One)));
        }

        static (Transform Root, Transform Middle, Transform Leaf) Chain()
        {
            var r = new SceneObject("root").Transform;
            r.LocalPosition = new Vector3(2, 0, 0);
            var m = new SceneObject("middle").Transform;
            m.SetParent(r);
            m.LocalPosition = new Vector3(0, 1, 1);
            m.LocalScale = new Vector3(2, 1, 1);
            var l = new SceneObject("leaf").Transform;
            l.SetParent(m);
            l.LocalPosition = new Vector3(1, 0, 0);
            l.LocalEulerAngles = new Vector3(0, 90, 0);
            return (r, m, l);
        }
    }

    [Fact]
    public void Points_go_through_a_non_uniformly_scaled_parent_as_its_matrix_takes_them()
    {
        // Yaw 90 turns the child's +x to the parent's -z, which the parent's (2, 1, 1) leaves alone.
        var parent = new SceneObject("parent").Transform;
        parent.LocalScale = new Vector3(2, 1, 1);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        child.LocalEulerAngles = new Vector3(0, 90, 0);

        AssertClose(new Vector3(0, 0, -1), child.TransformPoint(Vector3.UnitX));
        // Here the order shows: the child's +z first turns to the parent's +x and is then doubled
        // by the parent's x scale.
        AssertClose(new Vector3(2, 0, 0), child.TransformPoint(Vector3.UnitZ));
        AssertClose(Vector3.UnitX, child.InverseTransformPoint(new Vector3(0, 0, -1)));

        var grandchild = new SceneObject("grandchild").Transform;
        grandchild.SetParent(child);
        // Setting a world position must undo both the turn and the uneven scale above it, so
        // reading it back gives the same point.
        grandchild.Position = new Vector3(2, 3, -1);
        AssertClose(new Vector3(2, 3, -1), grandchild.Position);
    }

    [Fact]
    public void A_point_under_a_zero_scale_maps_to_local_zero_on_that_axis()
    {
        var popup = new SceneObject("popup").Transform;
        popup.LocalPosition = new Vector3(1, 2, 3);
        popup.LocalScale = new Vector3(0, 1, 1);

        // The offset from the popup is (4, 1, 1). Dividing 4 by the zero x scale has no finite
        // answer, so that axis gives 0, while the others divide by 1.
        AssertClose(new Vector3(0, 1, 1), popup.InverseTransformPoint(new Vector3(5, 3, 4)));
    }

    [Fact]
    public void Reading_world_values_allocates_nothing()
    {
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        // A first read before counting keeps one-time costs out of the measurement.
        _ = child.Position;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Moving the parent makes the child's cached values out of date, so the reads below
            // really recompute.
            parent.LocalPosition = new Vector3(i, 0, 0);
            _ = child.Position;
            _ = child.Rotation;
            _ = child.InverseTransformPoint(Vector3.One);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void LookAt_turns_forward_toward_the_target()
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 1, 1);
        // The target lies at (0, 0, -5) from the object, so forward becomes -z. Up must stay +y,
        // which rules out getting there by tipping over.
        t.LookAt(new Vector3(1, 1, -4));
        AssertClose(-Vector3.UnitZ, t.Forward);
        AssertClose(Vector3.UnitY, t.Up);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
