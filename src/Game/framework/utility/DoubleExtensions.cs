namespace Kestrow.Systems.Utility;

public static class DoubleExtensions
{
    /// <summary>The nearest integer, halves to the even neighbour; out of range throws <see cref="OverflowException"/>.</summary>
    public static int ToInt(this double d) => Convert.ToInt32(d);
}
