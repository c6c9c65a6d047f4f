namespace HotelEngine.Services;

/// <summary>Writes log lines to standard output, warnings and errors marked as such.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogSeverity severity, string line) => LogLineWriter.WriteLine(Console.Out, severity, line);
}
