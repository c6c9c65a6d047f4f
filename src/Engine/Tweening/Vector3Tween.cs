/*
 * Supplies ValueTween with straight-line Vector3 arithmetic, all three axes sharing one progress.
 */
using System.Numerics;

namespace HotelEngine.Tweening;

internal sealed class Vector3Tween(Tweens runner, ValueAccess<Vector3> access, Vector3 target, float length)
    : ValueTween<Vector3>(runner, access, target, length)
{
    /// <summary>
    /// Unclamped: t = 1.1 from 0 to 10 gives 11.
    /// </summary>
    protected override Vector3 Interpolate(Vector3 from, Vector3 to, float t) => from + ((to - from) * t);

    protected override Vector3 Accumulate(Vector3 from, Vector3 to) => to + (to - from);

    /// <summary>
    /// Straight-line length, not per axis: a (2, 3, 6) change measures 7.
    /// </summary>
    protected override float Measure(Vector3 from, Vector3 to) => Vector3.Distance(from, to);
}
