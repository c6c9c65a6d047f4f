namespace HotelAutoplayBench;

/// <summary>Counts the error lines of the log.</summary>
internal sealed class ErrorCounter(Action onError) : ILogSink
{
    public void Write(LogSeverity severity, string line)
    {
        if (severity == LogSeverity.Error)
        {
            onError();
        }
    }
}
