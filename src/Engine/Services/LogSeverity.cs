namespace HotelEngine.Services;

/// <summary>How serious a line of the platform log is.</summary>
public enum LogSeverity
{
    Information,
    Warning,
    Error,
}
