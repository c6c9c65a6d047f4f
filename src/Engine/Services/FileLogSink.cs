namespace HotelEngine;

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

    public void Write(LogSeverity severity, string line)
    {
        switch (severity)
        {
            case LogSeverity.Warning:
                _writer.Write("[warning] ");
                break;
            case LogSeverity.Error:
                _writer.Write("[error] ");
                break;
        }

        _writer.WriteLine(line);
    }

    public void Dispose() => _writer.Dispose();
}
