using HotelEngine.Services;

namespace HotelDesktop.Tests;

/// <summary>Notifications as the game's reminders send them, with the texts and the time a test chooses.</summary>
internal static class Reminders
{
    public static LocalNotification Reminder(string title, string text, DateTimeOffset fireTime) => new()
    {
        Title = title,
        Text = text,
        FireTime = fireTime,
        ChannelId = "unmanaged",
        SmallIcon = "icon_small",
        LargeIcon = "icon_large",
        Style = NotificationStyle.BigText,
        ShouldAutoCancel = true,
    };
}
