using Hotel.Content.Core;

namespace Hotel.Content.Reminders;

/// <summary>The system that schedules the reminders a player who has not come back is sent.</summary>
public sealed class RemindersAssets(AssetSet set) : AssetGroup(set)
{
    public LocalNotificationSystem Notifications { get; } = set.Listener(ReminderContent.CreateSystem());
}
