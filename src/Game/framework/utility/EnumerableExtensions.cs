namespace Kestrow.Systems.Utility;

public static class EnumerableExtensions
{
    /// <summary>
    /// The elements ordered by a random key drawn uniformly from [0, 1] once per element, from the
    /// world's seeded source; elements with equal keys keep their order.
    /// </summary>
    public static List<T> Shuffle<T>(this IEnumerable<T> sequence)
    {
        var random = UtilityRandom.Source;
        var keyed = sequence.Select(element => (Key: random.Value, Element: element)).ToList();
        return keyed.OrderBy(pair => pair.Key).Select(pair => pair.Element).ToList();
    }

    /// <summary>
    /// Lists, arrays and other collections bind here rather than to the platform's own unseeded
    /// shuffle, which has the same name; a bare sequence must name this class to pick ours.
    /// </summary>
    public static List<T> Shuffle<T>(this IReadOnlyCollection<T> collection) => Shuffle((IEnumerable<T>)collection);

    /// <summary>Adds every element of <paramref name="source"/> to <paramref name="target"/>.</summary>
    public static void AddRange<T>(this ICollection<T> target, IEnumerable<T> source)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(source);
        foreach (var element in source)
        {
            target.Add(element);
        }
    }
}
