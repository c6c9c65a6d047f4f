using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>
/// A turn by Euler angles about the object's own axes, relative to the rotation it starts from.
/// Unlike <see cref="RotationTween"/> it turns the whole angle, also 360 degrees or more; a speed is
/// in degrees per second.
/// </summary>
internal sealed class RotateByTween(Tweens runner, ValueAccess<Quaternion> access, Vector3 degrees, float length)
    : ValueTween<Quaternion>(runner, access, Quaternion.Identity, length)
{
    protected override Quaternion EndFor(Quaternion start, Quaternion target) => Turn(start, 1f);

    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t) => Turn(from, t);

    protected override Quaternion Accumulate(Quaternion from, Quaternion to) => Turn(to, 1f);

    protected override float Measure(Quaternion from, Quaternion to) => degrees.Length();

    private Quaternion Turn(Quaternion from, float t) => Quaternion.Normalize(from * EulerAngles.ToQuaternion(degrees * t));
}
