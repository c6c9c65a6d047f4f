namespace HotelEngine.Services;

/// <summary>
/// The platform log: every line goes, unchanged, to each sink in the order the sinks were added.
/// A sink that fails is skipped for that line; logging never throws into the game.
/// </summary>
public sealed class PlatformLog
{
    private readonly List<ILogSink> _sinks = [];

    public void AddSink(ILogSink sink) => _sinks.Add(sink);

    public void Info(string line) => Write(LogSeverity.Information, line);

    public void Warning(string line) => Write(LogSeverity.Warning, line);

    public void Error(string line) => Write(LogSeverity.Error, line);

    public void Write(LogSeverity severity, string line)
    {
        for (var i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(severity, line);
            }
            catch (IOException)
            {
                // A full disk or a closed console must not stop the game.
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }

    /// <summary>Writes a line from a buffer of the caller's (see <see cref="ILogSink.Write(LogSeverity, ReadOnlySpan{char})"/>).</summary>
    public void Write(LogSeverity severity, ReadOnlySpan<char> line)
    {
        for (var i = 0; i < _sinks.Count; i++)
        {
            try
            {
                _sinks[i].Write(severity, line);
            }
            catch (IOException)
            {
            }
            catch (ObjectDisposedException)
            {
            }
        }
    }
}
