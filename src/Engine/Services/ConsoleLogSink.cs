namespace HotelEngine.Services;

/// <summary>
/// Writes log lines to the console: information to standard output, warnings and errors, marked as
/// such, to standard error.
/// </summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogSeverity severity, string line) =>
        LogLineWriter.WriteLine(severity == LogSeverity.Information ? Console.Out : Console.Error, severity, line);
}
