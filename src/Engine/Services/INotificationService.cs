namespace HotelEngine.Services;

/// <summary>
/// The platform's local notifications: texts shown to the player at a set time, also while the
/// game is not running. Notifications go out on a channel registered first.
/// </summary>
public interface INotificationService
{
    /// <summary>Registers <paramref name="channel"/>, or updates the one with its identifier.</summary>
    void RegisterChannel(NotificationChannel channel);

    /// <summary>Cancels every notification of this application that is scheduled and not yet shown.</summary>
    void CancelAllScheduled();

    /// <summary>
    /// Schedules <paramref name="notification"/>; gives its identifier, or false with what went wrong
    /// in <paramref name="failure"/>.
    /// </summary>
    bool TrySchedule(LocalNotification notification, out int id, out string failure);
}
