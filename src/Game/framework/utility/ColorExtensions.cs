using System.Globalization;

namespace Kestrow.Systems.Utility;

public static class ColorExtensions
{
    public static Color WithAlpha(this Color colour, float a) => colour with { A = a };

    /// <summary>Alpha plus <paramref name="amount"/>, not clamped.</summary>
    public static Color IncreaseAlpha(this Color colour, float amount) => colour with { A = colour.A + amount };

    /// <summary>Alpha minus <paramref name="amount"/>, not clamped.</summary>
    public static Color DecreaseAlpha(this Color colour, float amount) => colour with { A = colour.A - amount };

    /// <summary>
    /// "RRGGBB" or "RRGGBBAA" in hexadecimal, any "#" ignored; alpha is 255 when only six digits are
    /// given. Text that is not of that form throws.
    /// </summary>
    public static Color HexStringToColor(this string hex)
    {
        var digits = hex.Replace("#", "", StringComparison.Ordinal);
        var alpha = digits.Length > 6 ? HexByte(digits, 6) : (byte)255;
        return Color.FromBytes(HexByte(digits, 0), HexByte(digits, 2), HexByte(digits, 4), alpha);
    }

    /// <summary>The text wrapped in a colour tag: "&lt;color=" + hex + "&gt;" + text + "&lt;/color&gt;".</summary>
    public static string AsHexColoredText(this string text, string hex) => "<color=" + hex + ">" + text + "</color>";

    /// <summary>"#RRGGBB" in upper-case hexadecimal; alpha is dropped.</summary>
    public static string ToRGBHex(this Color colour) =>
        string.Format(CultureInfo.InvariantCulture, "#{0:X2}{1:X2}{2:X2}", colour.R.AsByte(), colour.G.AsByte(), colour.B.AsByte());

    /// <summary>The channel clamped to [0, 1], times 255, truncated.</summary>
    public static byte AsByte(this float f) => (byte)(Math.Clamp(f, 0f, 1f) * 255f);

    private static byte HexByte(string digits, int start) =>
        byte.Parse(digits.AsSpan(start, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
}
