namespace Kestrow.Systems.Utility;

/// <summary>Picks of several distinct elements, shared by the list and array helpers.</summary>
internal static class RandomPicks
{
    /// <summary>
    /// Whether the source holds at least <paramref name="objects"/> distinct elements; without them
    /// the repeated pick below could never finish.
    /// </summary>
    public static bool HasDistinct<T>(IReadOnlyList<T> source, int objects) =>
        objects <= 0 || new HashSet<T>(source).Count >= objects;

    /// <summary>Repeats a uniform single pick until it yields an element not yet taken; the result is in pick order.</summary>
    public static List<T> PickDistinct<T>(IReadOnlyList<T> source, int objects)
    {
        var picked = new List<T>(Math.Max(objects, 0));
        while (picked.Count < objects)
        {
            var candidate = source[UtilityRandom.Index(source.Count)];
            if (!picked.Contains(candidate))
            {
                picked.Add(candidate);
            }
        }

        return picked;
    }
}
