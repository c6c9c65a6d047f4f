using System.Numerics;

namespace HotelEngine.Scene;

/// <summary>
/// Conversions between Euler angles in degrees (x pitch, y yaw, z roll; applied z, then x, then y)
/// and quaternions, in the left-handed, y-up world.
/// </summary>
public static class EulerAngles
{
    private const float DegToRad = MathF.PI / 180f;
    private const float RadToDeg = 180f / MathF.PI;

    public static Quaternion ToQuaternion(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * DegToRad, degrees.X * DegToRad, degrees.Z * DegToRad);

    /// <summary>The angles of a rotation, each in [0, 360).</summary>
    public static Vector3 FromQuaternion(Quaternion q)
    {
        q = Quaternion.Normalize(q);
        var sinPitch = 2f * ((q.W * q.X) - (q.Y * q.Z));
        float pitch, yaw, roll;
        if (MathF.Abs(sinPitch) >= 0.99999f)
        {
            // Looking straight up or down: yaw and roll turn about the same axis; put it all in yaw.
            pitch = MathF.CopySign(MathF.PI / 2f, sinPitch);
            yaw = 2f * MathF.Atan2(q.Y, q.W);
            roll = 0f;
        }
        else
        {
            pitch = MathF.Asin(sinPitch);
            yaw = MathF.Atan2(2f * ((q.W * q.Y) + (q.X * q.Z)), 1f - (2f * ((q.X * q.X) + (q.Y * q.Y))));
            roll = MathF.Atan2(2f * ((q.W * q.Z) + (q.X * q.Y)), 1f - (2f * ((q.X * q.X) + (q.Z * q.Z))));
        }

        return new Vector3(Wrap(pitch * RadToDeg), Wrap(yaw * RadToDeg), Wrap(roll * RadToDeg));
    }

    /// <summary>A rotation whose forward (+z) points along <paramref name="forward"/> with its up near <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-12f)
        {
            right = Vector3.Cross(Vector3.UnitZ, forward);
        }

        right = Vector3.Normalize(right);
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0,
            trueUp.X, trueUp.Y, trueUp.Z, 0,
            forward.X, forward.Y, forward.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        if (wrapped < 0)
        {
            wrapped += 360f;
        }

        return wrapped >= 359.9999f ? 0f : wrapped;
    }
}
