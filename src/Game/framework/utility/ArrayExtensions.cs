namespace Kestrow.Systems.Utility;

/// <summary>Random picks and small operations of arrays. Picks draw from the world's seeded random source.</summary>
public static class ArrayExtensions
{
    /// <summary>A uniformly chosen element; for an empty array the line "Array length is 0. Returning default(T)" and the default.</summary>
    public static T? Random<T>(this T[] array)
    {
        if (array.Length == 0)
        {
            CollectionLog.EmptyPick<T>();
            return default;
        }

        return array[UtilityRandom.Index(array.Length)];
    }

    /// <summary>
    /// <paramref name="objects"/> distinct elements in pick order. Null (with a log line) when the array
    /// is empty or holds fewer distinct elements than asked for.
    /// </summary>
    public static T[]? Random<T>(this T[] array, int objects)
    {
        if (array.Length == 0 || !RandomPicks.HasDistinct(array, objects))
        {
            CollectionLog.TooFew<T>("(Array length is 0 || objects < array.Length). Returning default({0})");
            return null;
        }

        return RandomPicks.PickDistinct(array, objects).ToArray();
    }

    /// <summary>Swaps the elements at <paramref name="x"/> and <paramref name="y"/>, or warns and changes nothing when either is beyond the array.</summary>
    public static T[] SwapObjectsAtIndexes<T>(this T[] array, int x, int y)
    {
        if (Math.Max(x, y) >= array.Length)
        {
            CollectionLog.SwapRefused(x, y, array.Length);
            return array;
        }

        (array[x], array[y]) = (array[y], array[x]);
        return array;
    }

    public static void ForEach<T>(this T[] array, Action<T> action)
    {
        foreach (var element in array)
        {
            action(element);
        }
    }

    /// <summary>The first element equal to <paramref name="toFind"/>, else the default.</summary>
    public static T? Find<T>(this T[] array, T toFind)
    {
        var index = Array.IndexOf(array, toFind);
        return index < 0 ? default : array[index];
    }

    public static bool Contains<T>(this T[] array, T toFind) => Array.IndexOf(array, toFind) >= 0;

    /// <summary>A new array one shorter, without the element at <paramref name="index"/>, order kept.</summary>
    public static T[] RemoveAt<T>(this T[] array, int index)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, array.Length);
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }
}
