namespace Kestrow.Systems.Utility;

public static class CustomExtensions
{
    /// <summary>
    /// The same colour tag as <see cref="ColorExtensions.AsHexColoredText"/>; a plain call here, so that
    /// <c>text.AsHexColoredText(hex)</c> stays unambiguous.
    /// </summary>
    public static string AsHexColoredText(string text, string hex) => ColorExtensions.AsHexColoredText(text, hex);
}
