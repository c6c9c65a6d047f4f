using System.Globalization;
using Kestrow.Systems.Utility;

namespace Kestrow.Systems.Core.UIElements;

/// <summary>
/// The text of a value display: the value's own text in the current culture when the format is
/// empty, else the format as a composite format with the value as {0}. A malformed format shows the
/// plain value and is logged, instead of failing the display.
/// </summary>
internal static class ValueText
{
    public static string Format<T>(string? context, T value)
        where T : IFormattable
    {
        var culture = CultureInfo.CurrentCulture;
        if (string.IsNullOrEmpty(context))
        {
            return value.ToString(null, culture);
        }

        try
        {
            return string.Format(culture, context, value);
        }
        catch (FormatException)
        {
            Log.Warning("Display format \"" + context + "\" is malformed; the plain value is shown");
            return value.ToString(null, culture);
        }
    }
}
