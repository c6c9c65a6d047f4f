namespace Kestrow.Systems.Utility;

public static class IntExtensions
{
    /// <summary>(n + 4) / 5 * 5 in integer arithmetic: positive numbers round up to a multiple of 5, negative ones toward zero.</summary>
    public static int roundUp5(this int n) => (n + 4) / 5 * 5;

    public static int Abs(this int n) => Math.Abs(n);
}
