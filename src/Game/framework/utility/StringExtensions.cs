using System.Globalization;
using System.Text;

namespace Kestrow.Systems.Utility;

/// <summary>Parsing and small text operations. Parsing uses the current culture, as the platform's standard parse does.</summary>
public static class StringExtensions
{
    private static readonly bool s_canNormalize = "\u00E9".Normalize(NormalizationForm.FormD).Length == 2;

    public static bool EmptyOrNull(this string? text) => string.IsNullOrEmpty(text);

    public static int? TryIntParse(this string? text) => int.TryParse(text, out var value) ? value : null;

    public static long? TryLongParse(this string? text) => long.TryParse(text, out var value) ? value : null;

    public static float? TryFloatParse(this string? text) => float.TryParse(text, out var value) ? value : null;

    public static double? TryDoubleParse(this string? text) => double.TryParse(text, out var value) ? value : null;

    public static DateTime? TryDateTimeParse(this string? text) => DateTime.TryParse(text, out var value) ? value : null;

    public static bool TryParse(this string? text, out double value) => double.TryParse(text, out value);

    public static bool TryParse(this string? text, out float value) => float.TryParse(text, out value);

    public static bool TryParse(this string? text, out int value) => int.TryParse(text, out value);

    /// <summary>True only for the exact name of a defined member (letter case counts); numbers and lists are refused.</summary>
    public static bool TryParse<T>(this string? text, out T value)
        where T : struct, Enum
    {
        if (text is not null && Array.IndexOf(Enum.GetNames<T>(), text) >= 0)
        {
            value = Enum.Parse<T>(text);
            return true;
        }

        value = default;
        return false;
    }

    public static int IntParse(this string? text) => int.TryParse(text, out var value) ? value : 0;

    public static float FloatParse(this string? text) => float.TryParse(text, out var value) ? value : 0f;

    public static double DoubleParse(this string? text) => double.TryParse(text, out var value) ? value : 0d;

    /// <summary>The text as a boxed <see cref="int"/>, else <see cref="float"/>, else <see cref="double"/>, whichever parses first.</summary>
    public static object NumberParse(this string? text)
    {
        if (int.TryParse(text, out var whole))
        {
            return whole;
        }

        if (float.TryParse(text, out var single))
        {
            return single;
        }

        if (double.TryParse(text, out var number))
        {
            return number;
        }

        throw new FormatException("The passed in string: [" + text + "] is not an int, float, or even double and you are trying to parse it. Use TryParse instead.");
    }

    /// <summary>The words (split at every blank, empty pieces kept) in reverse order, joined with one blank.</summary>
    public static string ReversedWords(this string text)
    {
        var words = text.Split(' ');
        Array.Reverse(words);
        return string.Join(' ', words);
    }

    public static string FirstLetterToUpperCase(this string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            throw new ArgumentException("There is no first letter");
        }

        return char.ToUpper(text[0], CultureInfo.CurrentCulture) + text[1..];
    }

    /// <summary>
    /// The text with its accents and other combining marks removed ("é" becomes "e"). This needs the
    /// platform's Unicode normalisation, which a build with invariant globalisation lacks: there,
    /// text beyond ASCII throws <see cref="PlatformNotSupportedException"/> instead of coming back unchanged.
    /// </summary>
    public static string RemoveDiacritics(this string text)
    {
        if (!s_canNormalize && !Ascii.IsValid(text))
        {
            throw new PlatformNotSupportedException("Removing diacritics needs Unicode normalisation, which this build's invariant globalisation does not provide.");
        }

        var decomposed = text.Normalize(NormalizationForm.FormD);
        var kept = new StringBuilder(decomposed.Length);
        foreach (var c in decomposed)
        {
            if (CharUnicodeInfo.GetUnicodeCategory(c) != UnicodeCategory.NonSpacingMark)
            {
                kept.Append(c);
            }
        }

        return kept.ToString().Normalize(NormalizationForm.FormC);
    }
}
