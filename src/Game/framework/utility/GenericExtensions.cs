namespace Kestrow.Systems.Utility;

public static class GenericExtensions
{
    /// <summary>actual ≥ lower and actual &lt; upper (with <paramref name="excludeMax"/>) or ≤ upper, by the type's own comparison.</summary>
    public static bool IsBetween<T>(this T actual, T lower, T upper, bool excludeMax = false)
        where T : IComparable<T> =>
        actual.CompareTo(lower) >= 0 && (excludeMax ? actual.CompareTo(upper) < 0 : actual.CompareTo(upper) <= 0);

    /// <summary>Whether <paramref name="list"/> contains <paramref name="source"/>.</summary>
    public static bool Has<T>(this T source, params T[] list)
    {
        ArgumentNullException.ThrowIfNull(source);
        return Array.IndexOf(list, source) >= 0;
    }

    public static List<T> InList<T>(this T item) => [item];

    public static T[] InArray<T>(this T item) => [item];
}
