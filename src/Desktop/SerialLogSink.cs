using HotelEngine.Services;

namespace HotelDesktop;

/// <summary>A log sink that takes one line at a time, for a sink written from more than one thread (the start-up's).</summary>
internal sealed class SerialLogSink(ILogSink sink) : ILogSink
{
    private readonly Lock _gate = new();

    public void Write(LogSeverity severity, string line)
    {
        lock (_gate)
        {
            sink.Write(severity, line);
        }
    }

    public void Write(LogSeverity severity, ReadOnlySpan<char> line)
    {
        lock (_gate)
        {
            sink.Write(severity, line);
        }
    }
}
