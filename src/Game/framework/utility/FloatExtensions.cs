namespace Kestrow.Systems.Utility;

public static class FloatExtensions
{
    public static float Abs(this float f) => MathF.Abs(f);

    /// <summary>The nearest integer, halves to the even neighbour; out of range throws <see cref="OverflowException"/>.</summary>
    public static int ToInt(this float f) => Convert.ToInt32(f);

    /// <summary>Rounded to <paramref name="digit"/> decimal places, halves to the even neighbour.</summary>
    public static float RoundToDigit(this float f, int digit) => MathF.Round(f, digit, MidpointRounding.ToEven);
}
