using System.Numerics;

namespace HotelEngine.Tests.Scene;

public sealed class TransformTests
{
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

        AssertClose(new Vector3(7, 0, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
        AssertClose(child.Position, Vector3.Transform(Vector3.Zero, child.LocalToWorld));

        child.Position = new Vector3(5, 4, 0);
        AssertClose(new Vector3(0, 2, 0), child.LocalPosition);

        child.SetParent(null, keepWorldPose: true);
        AssertClose(new Vector3(5, 4, 0), child.Position);
        AssertClose(Vector3.UnitX, child.Forward);
    }

    [Fact]
    public void LookAt_turns_forward_toward_the_target()
    {
        var t = new SceneObject("t").Transform;
        t.LocalPosition = new Vector3(1, 1, 1);
        t.LookAt(new Vector3(1, 1, -4));
        AssertClose(-Vector3.UnitZ, t.Forward);
        AssertClose(Vector3.UnitY, t.Up);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
