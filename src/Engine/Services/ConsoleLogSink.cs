using System.Globalization;
using System.Text;

namespace HotelEngine.Services;

/// <summary>
/// Writes log lines to the console: information to standard output, warnings and errors, marked as
/// such, to standard error. The framework marks words of its lines with colour tags
/// (<c>&lt;color=#00FF00&gt;</c>…<c>&lt;/color&gt;</c>): on a terminal they become its colours; where
/// the output goes to a file or a pipe, or NO_COLOR is set, they are left out. The log file keeps
/// the line as it was written.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    private const string Open = "<color=";
    private const string Close = "</color>";
    private const string Reset = "\u001b[0m";

    private readonly TextWriter _output;
    private readonly TextWriter _error;
    private readonly bool _outputColours;
    private readonly bool _errorColours;

    /// <summary>The process's standard output and error, coloured where each is a terminal.</summary>
    public ConsoleLogSink()
        : this(Console.Out, Console.Error, Coloured(Console.IsOutputRedirected), Coloured(Console.IsErrorRedirected))
    {
    }

    /// <summary>Writes to <paramref name="output"/> and <paramref name="error"/>, with terminal colours in each where asked.</summary>
    public ConsoleLogSink(TextWriter output, TextWriter error, bool outputColours, bool errorColours)
    {
        _output = output;
        _error = error;
        _outputColours = outputColours;
        _errorColours = errorColours;
    }

    public void Write(LogSeverity severity, string line)
    {
        var information = severity == LogSeverity.Information;
        var colours = information ? _outputColours : _errorColours;
        LogLineWriter.WriteLine(information ? _output : _error, severity, HasColourTags(line) ? Render(line, colours) : line);
    }

    /// <summary>A line without colour tags goes out as it stands; one with them is rendered as <see cref="Write(LogSeverity, string)"/> does.</summary>
    public void Write(LogSeverity severity, ReadOnlySpan<char> line)
    {
        if (HasColourTags(line))
        {
            Write(severity, line.ToString());
            return;
        }

        LogLineWriter.WriteLine(severity == LogSeverity.Information ? _output : _error, severity, line);
    }

    private static bool HasColourTags(ReadOnlySpan<char> line) =>
        line.Contains(Open, StringComparison.Ordinal) || line.Contains(Close, StringComparison.Ordinal);

    private static bool Coloured(bool redirected) =>
        !redirected
        && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("NO_COLOR"))
        && Environment.GetEnvironmentVariable("TERM") != "dumb";

    /// <summary>The line with its colour tags as terminal colours (<paramref name="colours"/>) or left out.</summary>
    private static string Render(string line, bool colours)
    {
        var text = new StringBuilder(line.Length);
        var open = new Stack<string>();
        var at = 0;
        while (at < line.Length)
        {
            if (string.CompareOrdinal(line, at, Open, 0, Open.Length) == 0 && line.IndexOf('>', at) is var end and > 0)
            {
                var code = TerminalColour(line.AsSpan(at + Open.Length, end - at - Open.Length));
                open.Push(code);
                if (colours)
                {
                    text.Append(code);
                }

                at = end + 1;
            }
            else if (string.CompareOrdinal(line, at, Close, 0, Close.Length) == 0)
            {
                _ = open.TryPop(out _);
                if (colours)
                {
                    // Back to the colour of the tag around this one, or to the terminal's own.
                    text.Append(Reset).Append(open.TryPeek(out var outer) ? outer : "");
                }

                at += Close.Length;
            }
            else
            {
                text.Append(line[at++]);
            }
        }

        if (colours && open.Count > 0)
        {
            text.Append(Reset);
        }

        return text.ToString();
    }

    /// <summary>The escape sequence of a tag's colour: "#RRGGBB" (with or without alpha) or one of the usual names; none for another.</summary>
    private static string TerminalColour(ReadOnlySpan<char> value)
    {
        value = value.Trim().Trim('"');
        var rgb = value switch
        {
            ['#', ..] when (value.Length is 7 or 9) && uint.TryParse(value[1..7], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var hex) => (int)hex,
            "red" => 0xFF0000,
            "green" => 0x008000,
            "lime" => 0x00FF00,
            "blue" => 0x0000FF,
            "yellow" => 0xFFFF00,
            "cyan" => 0x00FFFF,
            "magenta" => 0xFF00FF,
            "orange" => 0xFFA500,
            "white" => 0xFFFFFF,
            "grey" or "gray" => 0x808080,
            "black" => 0x000000,
            _ => -1,
        };
        return rgb < 0 ? "" : $"\u001b[38;2;{(rgb >> 16) & 0xFF};{(rgb >> 8) & 0xFF};{rgb & 0xFF}m";
    }
}
