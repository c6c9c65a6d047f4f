namespace Hotel.Content.Core;

/// <summary>
/// Puts the features' assets in the order they are loaded: every feature's data first, then the
/// listeners, feature by feature, each moved after what it must follow. A listener that must load
/// before one that is not in the list, or two that must load before each other, are programming
/// errors and throw.
/// </summary>
public static class LoadOrder
{
    public static List<Asset> Of(IReadOnlyList<AssetSet> sets)
    {
        var order = new List<Asset>();
        foreach (var set in sets)
        {
            order.AddRange(set.Data);
        }

        var listeners = sets.SelectMany(set => set.Listeners).ToList();
        var after = listeners.ToDictionary(listener => listener, _ => new List<Asset>());
        foreach (var (first, then) in sets.SelectMany(set => set.LoadsBefore))
        {
            if (!after.TryGetValue(then, out var predecessors) || !after.ContainsKey(first))
            {
                throw new InvalidOperationException($"{first.name} must load before {then.name}, but one of them is not a listener of any feature.");
            }

            predecessors.Add(first);
        }

        // Each pass takes the first listener, in feature order, whose predecessors have all loaded.
        var placed = new HashSet<Asset>();
        while (placed.Count < listeners.Count)
        {
            var next = listeners.FirstOrDefault(l => !placed.Contains(l) && after[l].TrueForAll(placed.Contains))
                ?? throw new InvalidOperationException("The listeners' load order has a cycle: " + string.Join(", ", listeners.Where(l => !placed.Contains(l)).Select(l => l.name)));
            placed.Add(next);
            order.Add(next);
        }

        return order;
    }
}
