namespace Kestrow.Systems.Utility;

/// <summary>Random picks and membership helpers of lists and sequences. Picks draw from the world's seeded random source.</summary>
public static class ListExtensions
{
    /// <summary>A uniformly chosen element of the sequence; for an empty one a log line and the default.</summary>
    public static T? Random<T>(this IEnumerable<T> collection)
    {
        var elements = collection as IReadOnlyList<T> ?? collection.ToList();
        if (elements.Count == 0)
        {
            CollectionLog.EmptyPick<T>();
            return default;
        }

        return elements[UtilityRandom.Index(elements.Count)];
    }

    /// <summary>A uniformly chosen element among those for which <paramref name="predicate"/> holds.</summary>
    public static T? Random<T>(this IEnumerable<T> collection, Func<T, bool> predicate) => collection.Where(predicate).ToList().Random();

    /// <summary>
    /// <paramref name="objects"/> distinct elements in pick order. Null (with a log line) when the list
    /// is empty or holds fewer distinct elements than asked for.
    /// </summary>
    public static List<T>? Random<T>(this List<T> list, int objects)
    {
        if (list.Count == 0 || !RandomPicks.HasDistinct(list, objects))
        {
            CollectionLog.TooFew<T>("(List count is 0 || objects < list.Count). Returning default({0})");
            return null;
        }

        return RandomPicks.PickDistinct(list, objects);
    }

    /// <summary>Appends all items and returns the same list.</summary>
    public static List<T> WithItems<T>(this List<T> list, params T[] items)
    {
        list.AddRange(items);
        return list;
    }

    public static void AddUnique<T>(this List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    /// <summary>Removes the first equal element, if there is one.</summary>
    public static void RemoveExisting<T>(this List<T> list, T item) => list.Remove(item);

    public static void RemoveExistings<T>(this List<T> list, params T[] items)
    {
        foreach (var item in items)
        {
            list.RemoveExisting(item);
        }
    }

    /// <summary>Whether the list contains any of the items (false for none).</summary>
    public static bool HasAny<T>(this List<T> list, params T[] items) => items.Any(list.Contains);

    /// <summary>Whether the list contains every item (true for none).</summary>
    public static bool HasAll<T>(this List<T> list, params T[] items) => items.All(list.Contains);

    public static bool HasItems<T>(this List<T>? list) => list is not null && list.Count > 0;

    /// <summary>Takes element 0 out of the list under a lock on the list; an empty list throws.</summary>
    public static T GetAndRemoveFirst<T>(this List<T> list)
    {
        lock (list)
        {
            var first = list[0];
            list.RemoveAt(0);
            return first;
        }
    }

    /// <summary>Swaps the elements at <paramref name="x"/> and <paramref name="y"/>, or warns and changes nothing when either is beyond the list.</summary>
    public static List<T> SwapObjectsAtIndexes<T>(this List<T> list, int x, int y)
    {
        if (Math.Max(x, y) >= list.Count)
        {
            CollectionLog.SwapRefused(x, y, list.Count);
            return list;
        }

        (list[x], list[y]) = (list[y], list[x]);
        return list;
    }
}
