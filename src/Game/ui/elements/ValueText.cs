using System.Globalization;
using System.Text;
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

    /// <summary>
    /// <paramref name="context"/> parsed once, for a display that formats its value often: the value is
    /// then not boxed. None for an empty or malformed format, which <see cref="Format{T}(CompositeFormat?, string?, T)"/>
    /// treats as <see cref="Format{T}(string?, T)"/> does.
    /// </summary>
    public static CompositeFormat? Parse(string? context)
    {
        if (string.IsNullOrEmpty(context))
        {
            return null;
        }

        try
        {
            return CompositeFormat.Parse(context);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// Writes the same text as <see cref="Format{T}(CompositeFormat?, string?, T)"/> into
    /// <paramref name="destination"/>, allocating nothing; false when the text does not fit or the
    /// format is malformed, where the caller falls back to that method.
    /// </summary>
    public static bool TryWrite<T>(CompositeFormat? format, string? context, T value, Span<char> destination, out int written)
        where T : ISpanFormattable
    {
        var culture = CultureInfo.CurrentCulture;
        if (format is null)
        {
            written = 0;
            return string.IsNullOrEmpty(context) && value.TryFormat(destination, out written, default, culture);
        }

        try
        {
            return destination.TryWrite(culture, format, out written, value);
        }
        catch (FormatException)
        {
            written = 0;
            return false;
        }
    }

    /// <summary>The same text as <see cref="Format{T}(string?, T)"/>, from the <paramref name="format"/> parsed out of <paramref name="context"/>.</summary>
    public static string Format<T>(CompositeFormat? format, string? context, T value)
        where T : IFormattable
    {
        if (format is null)
        {
            return Format(context, value);
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, format, value);
        }
        catch (FormatException)
        {
            return Format(context, value);
        }
    }
}
