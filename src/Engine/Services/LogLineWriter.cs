namespace HotelEngine.Services;

/// <summary>How the text sinks write a line: warnings and errors marked as such, information as it stands.</summary>
internal static class LogLineWriter
{
    public static void WriteLine(TextWriter writer, LogSeverity severity, string line)
    {
        WriteMark(writer, severity);
        writer.WriteLine(line);
    }

    public static void WriteLine(TextWriter writer, LogSeverity severity, ReadOnlySpan<char> line)
    {
        WriteMark(writer, severity);
        writer.WriteLine(line);
    }

    private static void WriteMark(TextWriter writer, LogSeverity severity)
    {
        switch (severity)
        {
            case LogSeverity.Warning:
                writer.Write("[warning] ");
                break;
            case LogSeverity.Error:
                writer.Write("[error] ");
                break;
        }
    }
}
