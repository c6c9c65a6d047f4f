
namespace Kestrow.Systems.Utility;

/// <summary>
/// Line helpers of screen texts. A screen text does not wrap, so its laid-out lines are the lines of
/// its text; a line is taken without its line break.
/// </summary>
public static class UITextExtensions
{
    private static readonly string[] s_lineBreaks = ["\r\n", "\n", "\r"];

    /// <summary>Reverses the words of every line, for right-to-left scripts; lines are joined with the platform's line separator.</summary>
    public static void Arabicize(this ScreenText text)
    {
        var lines = text.GetLinesData();
        for (var i = 0; i < lines.Length; i++)
        {
            lines[i] = lines[i].ReversedWords();
        }

        text.Text = string.Join(Environment.NewLine, lines);
    }

    /// <summary>The text of each laid-out line, one entry per line.</summary>
    public static string[] GetLinesData(this ScreenText text) => text.Text.Split(s_lineBreaks, StringSplitOptions.None);
}
