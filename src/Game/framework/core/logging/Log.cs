using System.Globalization;

namespace Kestrow.Systems.Utility;

/// <summary>
/// The game's log. Every line is the prefix, ": " and the message, written to the platform log of
/// the current world at information, warning or error severity; without a current world the line
/// goes nowhere. Logging never throws.
/// </summary>
public static class Log
{
    private static readonly int _logLevel = 0;

    public static void Message(string message, string prefix = "", int level = 0) => Write(LogSeverity.Information, message, prefix, level);

    /// <summary>The line is a composite format; its placeholders {0}, {1}, ... take <paramref name="args"/>.</summary>
    public static void Message(string message, string prefix, int level, params object?[] args)
    {
        if (level < _logLevel)
        {
            return;
        }

        var line = prefix + ": " + message;
        try
        {
            line = string.Format(CultureInfo.InvariantCulture, line, args);
        }
        catch (FormatException)
        {
            // A line whose placeholders do not match its values is still worth reading as it stands.
        }

        Write(LogSeverity.Information, line);
    }

    public static void Warning(string message, string prefix = "", int level = 0) => Write(LogSeverity.Warning, message, prefix, level);

    public static void Error(string message, string prefix = "", int level = 0) => Write(LogSeverity.Error, message, prefix, level);

    public static void TemporaryCode(int level = 0)
    {
        if (level >= _logLevel)
        {
            Message("This feature is still Work in Progress!", "", 0);
        }
    }

    /// <summary>
    /// Writes <paramref name="line"/> as it stands, with no prefix and no ": ", to the platform log at
    /// information severity: the few lines the game puts on the platform log directly.
    /// </summary>
    internal static void Unprefixed(string line) => Write(LogSeverity.Information, line);

    /// <summary>As <see cref="Unprefixed(string)"/>, from a buffer of the caller's that the sinks do not keep.</summary>
    internal static void Unprefixed(ReadOnlySpan<char> line) => World.Current?.Log.Write(LogSeverity.Information, line);

    private static void Write(LogSeverity severity, string message, string prefix, int level)
    {
        if (level >= _logLevel)
        {
            Write(severity, prefix + ": " + message);
        }
    }

    private static void Write(LogSeverity severity, string line) => World.Current?.Log.Write(severity, line);
}
