/*
 * Blends colors channel by channel, and supplies the next incremental loop's end and the distance
 * that a speed-based length is divided into.
 */
using System.Numerics;

namespace HotelEngine.Tweening;

internal sealed class ColorTween(Tweens runner, ValueAccess<Color> access, Color target, float length)
    : ValueTween<Color>(runner, access, target, length)
{
    protected override Color Interpolate(Color from, Color to, float t) => Color.Lerp(from, to, t);

    /// <summary>
    /// Goes past the end by the same change, unclamped here: red 0.2 to 0.5 gives 0.8.
    /// </summary>
    protected override Color Accumulate(Color from, Color to) =>
        new(to.R + (to.R - from.R), to.G + (to.G - from.G), to.B + (to.B - from.B), to.A + (to.A - from.A));

    protected override float Measure(Color from, Color to) =>
        Vector4.Distance(new Vector4(from.R, from.G, from.B, from.A), new Vector4(to.R, to.G, to.B, to.A));
}
