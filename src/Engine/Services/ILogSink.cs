namespace HotelEngine.Services;

/// <summary>Somewhere the platform log writes its lines to: the console, a file, a test's memory.</summary>
public interface ILogSink
{
    void Write(LogSeverity severity, string line);
}
