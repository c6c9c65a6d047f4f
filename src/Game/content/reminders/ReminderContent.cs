namespace Hotel.Content.Reminders;

/// <summary>The reminders a player who has not come back is sent: a day and three days after the last launch.</summary>
public static class ReminderContent
{
    public static LocalNotificationSystem CreateSystem()
    {
        var system = new LocalNotificationSystem { name = "LocalNotificationSystem" };
        system._notifications[24f] = new NotificationSetup
        {
            title = "Your guests are waiting!",
            message = "The bell at the reception is ringing: new guests would love a room. Come back and check them in.",
        };
        system._notifications[72f] = new NotificationSetup
        {
            title = "The hotel misses its manager",
            message = "Rooms to clean, drinks to serve and points to earn: your hotel is ready whenever you are.",
        };
        return system;
    }
}
