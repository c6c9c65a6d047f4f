namespace HotelEngine.Services;

/// <summary>Somewhere the platform log writes its lines to: the console, a file, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogSeverity severity, string line);

    /// <summary>
    /// Writes a line held in a buffer of its writer's, which is reused once the call returns. A sink
    /// that writes text out takes the characters as they are; one that keeps lines keeps a copy.
    /// </summary>
    void Write(LogSeverity severity, ReadOnlySpan<char> line) => Write(severity, line.ToString());
}
