/*
 * Supplies the float arithmetic for blending, incremental loops and speed-based lengths.
 */
namespace HotelEngine.Tweening;

internal sealed class FloatTween(Tweens runner, ValueAccess<float> access, float target, float length)
    : ValueTween<float>(runner, access, target, length)
{
    protected override float Interpolate(float from, float to, float t) => from + ((to - from) * t);

    protected override float Accumulate(float from, float to) => to + (to - from);

    /// <summary>
    /// Unsigned, so a falling value still gets a positive duration from its speed.
    /// </summary>
    protected override float Measure(float from, float to) => MathF.Abs(to - from);
}
