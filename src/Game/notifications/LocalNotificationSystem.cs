using System.Collections;
using System.Globalization;
using Kestrow.Systems.Core;
using Kestrow.Systems.Utility;

/// <summary>
/// Reminds an absent player: at every initialisation (each launch) it withdraws the notifications the
/// game scheduled before and schedules one for every entry of its table, due that many whole hours
/// after now. It reports ready at once; the schedule is replaced a frame later, on a routine. With the
/// preference <see cref="EnabledKey"/> at 0 the old schedule is only withdrawn.
/// </summary>
public sealed class LocalNotificationSystem : KestrowSystem
{
    /// <summary>The one channel the reminders go out on.</summary>
    public const string ChannelId = "unmanaged";

    /// <summary>The preference that turns reminders off when it is 0; missing, they are on.</summary>
    public const string EnabledKey = "reminders_enabled";

    internal const string SmallIcon = "icon_small";

    internal const string LargeIcon = "icon_large";

    /// <summary>The reminders: their texts by their delay in hours after the launch.</summary>
    internal Dictionaries.NotificationDictionary _notifications = new();

    public override void Initialize()
    {
        base.Initialize();
        World.Routines.Start(HandleNotifications());
        onSystemInitialized.Fire();
    }

    /// <summary>Replaces the schedule now, as at a launch: after the reminders were turned on or off.</summary>
    public void Reschedule() => World.Routines.Start(HandleNotifications());

    private IEnumerator HandleNotifications()
    {
        yield return RequestAuthorization();
        ClearAllNotifications();
        if (World.Preferences.GetInt(EnabledKey, 1) == 0)
        {
            Log.Message("Local notifications are turned off; none are scheduled");
            yield break;
        }

        RegisterChannels();
        ScheduleUnmanagedNotification();
        Log.Message("Local notifications initialized");
    }

    /// <summary>A desktop asks no permission to show notifications: one frame passes.</summary>
    private static IEnumerator RequestAuthorization()
    {
        yield return null;
    }

    private void RegisterChannels() =>
        World.Services.Notifications.RegisterChannel(new NotificationChannel(ChannelId, ChannelId, ChannelId, NotificationImportance.High));

    private void ClearAllNotifications() => World.Services.Notifications.CancelAllScheduled();

    private void ScheduleUnmanagedNotification()
    {
        foreach (var (hours, setup) in _notifications)
        {
            if (!NotificationDelay.TryToSeconds(hours, out var delayInSeconds, out var problem))
            {
                Log.Warning("The notification \"" + setup.title + "\" is not scheduled: " + problem);
                continue;
            }

            SetupNotification(delayInSeconds, setup.title, setup.message, null, ChannelId);
        }
    }

    /// <summary>Schedules one notification; its identifier as text, or the empty string when it could not be scheduled.</summary>
    private string SetupNotification(long delayInSeconds, string title, string message, string? data, string channel)
    {
        Log.Message("Scheduling notification. delayInSeconds: [{0}] title: [{1}] message: [{2}] data: [{3}]", "", 0, delayInSeconds, title, message, data);

        // In UTC, so that a change to or from summer time before it is due does not move it.
        var now = World.Services.WallClock.GetUtcNow();
        now = new DateTimeOffset(now.UtcTicks - (now.UtcTicks % TimeSpan.TicksPerSecond), TimeSpan.Zero);
        if (delayInSeconds > (DateTimeOffset.MaxValue - now).TotalSeconds)
        {
            World.Log.Warning("The notification \"" + title + "\" is not scheduled: its fire time would be beyond any date");
            return "";
        }

        var notification = new LocalNotification
        {
            Title = title,
            Text = message,
            SmallIcon = SmallIcon,
            LargeIcon = LargeIcon,
            FireTime = now.AddSeconds(delayInSeconds),
            Style = NotificationStyle.BigText,
            ShouldAutoCancel = true,
            IntentData = data,
            ChannelId = channel,
        };
        if (World.Services.Notifications.TrySchedule(notification, out var id, out var failure))
        {
            return id.ToString(CultureInfo.InvariantCulture);
        }

        World.Log.Warning(failure);
        return "";
    }
}
