/*
 * Blends a Vector2 componentwise in a straight line, as the arithmetic behind ValueTween's steps,
 * loops and distance.
 */
using System.Numerics;

namespace HotelEngine.Tweening;

internal sealed class Vector2Tween(Tweens runner, ValueAccess<Vector2> access, Vector2 target, float length)
    : ValueTween<Vector2>(runner, access, target, length)
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    /// <summary>
    /// Repeats the same step: (1, 0) to (3, 0) next ends at (5, 0).
    /// </summary>
    protected override Vector2 Accumulate(Vector2 from, Vector2 to) => to + (to - from);

    protected override float Measure(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
