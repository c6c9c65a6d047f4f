
namespace HotelTestSupport;

/// <summary>Keeps every log line a test's world writes, for assertions on exact lines and their order.</summary>
public sealed class MemoryLogSink : ILogSink
{
    public List<(LogSeverity Severity, string Line)> Entries { get; } = [];

    public IEnumerable<string> Lines => Entries.Select(e => e.Line);

    public IEnumerable<string> Errors => Entries.Where(e => e.Severity == LogSeverity.Error).Select(e => e.Line);

    public void Write(LogSeverity severity, string line) => Entries.Add((severity, line));

    public void Clear() => Entries.Clear();
}
