using System.Globalization;

namespace Kestrow.Systems.Utility;

/// <summary>Debug texts of dictionaries, in their enumeration order.</summary>
public static class DictionaryExtensions
{
    /// <summary>"{", then one <c>"key": [value]</c> per line, then "}". A readable dump, not JSON: nothing is escaped.</summary>
    public static string Jsonize<TValue>(this IReadOnlyDictionary<string, TValue> dictionary) =>
        "{" + string.Join('\n', dictionary.Select(pair => "\"" + pair.Key + "\": [" + pair.Value + "]")) + "}";

    /// <summary>The pairs as "key: value", joined with the platform's line separator.</summary>
    public static string Print<TValue>(this IReadOnlyDictionary<string, TValue> dictionary) =>
        string.Join(Environment.NewLine, dictionary.Select(pair => string.Format(CultureInfo.CurrentCulture, "{0}: {1}", pair.Key, pair.Value)));
}
