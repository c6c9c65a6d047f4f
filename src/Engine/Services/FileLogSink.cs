namespace HotelEngine.Services;

/// <summary>
/// Appends log lines to a file, flushed after every line so that the log of a crashed run is complete.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly StreamWriter _writer;

    public FileLogSink(string path)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        _writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read))
        {
            AutoFlush = true,
        };
    }

    public void Write(LogSeverity severity, string line) => LogLineWriter.WriteLine(_writer, severity, line);

    public void Write(LogSeverity severity, ReadOnlySpan<char> line) => LogLineWriter.WriteLine(_writer, severity, line);

    public void Dispose() => _writer.Dispose();
}
