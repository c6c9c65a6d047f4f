using System.Numerics;

namespace HotelEngine.Tweening;

/// <summary>A rotation to a target orientation, the shortest way (spherical interpolation); a speed is in degrees per second.</summary>
internal sealed class RotationTween(Tweens runner, ValueAccess<Quaternion> access, Quaternion target, float length)
    : ValueTween<Quaternion>(runner, access, target, length)
{
    private const float RadToDeg = 180f / MathF.PI;

    protected override Quaternion Interpolate(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, t);

    protected override Quaternion Accumulate(Quaternion from, Quaternion to) =>
        Quaternion.Normalize(to * (Quaternion.Inverse(from) * to));

    protected override float Measure(Quaternion from, Quaternion to)
    {
        var dot = MathF.Min(1f, MathF.Abs(Quaternion.Dot(Quaternion.Normalize(from), Quaternion.Normalize(to))));
        return 2f * MathF.Acos(dot) * RadToDeg;
    }
}
