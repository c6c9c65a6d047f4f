/*
 * Supplies the straight-line Vector2 arithmetic that ValueTween uses for steps, incremental loops
 * and speed-based durations.
 */
using System.Numerics;

namespace HotelEngine.Tweening;

internal sealed class Vector2Tween(Tweens runner, Func<Vector2> getter, Action<Vector2> setter, Vector2 target, float length)
    : ValueTween<Vector2>(runner, getter, setter, target, length)
{
    protected override Vector2 Interpolate(Vector2 from, Vector2 to, float t) => from + ((to - from) * t);

    /// <summary>
    /// From (0,0) to (10,0) gives (20,0), so the next loop runs (10,0) to (20,0).
    /// </summary>
    protected override Vector2 Accumulate(Vector2 from, Vector2 to) => to + (to - from);

    protected override float Measure(Vector2 from, Vector2 to) => Vector2.Distance(from, to);
}
