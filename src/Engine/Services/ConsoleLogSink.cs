namespace HotelEngine;

/// <summary>Writes log lines to standard output, warnings and errors marked as such.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogSeverity severity, string line)
    {
        var writer = Console.Out;
        switch (severity)
        {
            case LogSeverity.Warning:
                writer.Write("[warning] ");
                break;
            case LogSeverity.Error:
                writer.Write("[error] ");
                break;
        }

        writer.WriteLine(line);
    }
}
