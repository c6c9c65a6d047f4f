using System.Globalization;

namespace Kestrow.Systems.Utility;

/// <summary>The warnings of the collection helpers, through the framework log.</summary>
internal static class CollectionLog
{
    /// <summary>A single pick from an empty list, sequence or array.</summary>
    public static void EmptyPick<T>() => TooFew<T>("Array length is 0. Returning default({0})");

    /// <summary>A pick of several elements that the source cannot give; {0} is the element type's name.</summary>
    public static void TooFew<T>(string line) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, line, typeof(T).Name));

    public static void SwapRefused(int x, int y, int count) =>
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "Could not swap indexes: [{0}, {1}]. List count too low: [{2}].", x, y, count));
}
