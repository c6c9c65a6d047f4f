namespace HotelEngine.Services;

/// <summary>
/// Notifications kept in memory only, shown nowhere: for tests and for a world without a platform
/// service. Identifiers count up from 1 over the service's whole life.
/// </summary>
public sealed class MemoryNotifications : INotificationService
{
    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private readonly List<(int Id, LocalNotification Notification)> _scheduled = [];
    private int _lastId;

    public IReadOnlyDictionary<string, NotificationChannel> Channels => _channels;

    /// <summary>What is scheduled now, in the order it was scheduled.</summary>
    public IReadOnlyList<(int Id, LocalNotification Notification)> Scheduled => _scheduled;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void CancelAllScheduled() => _scheduled.Clear();

    public bool TrySchedule(LocalNotification notification, out int id, out string failure)
    {
        id = ++_lastId;
        failure = "";
        _scheduled.Add((id, notification));
        return true;
    }
}
