/*
 * Keeps reminders in memory and rewrites them as one JSON array, so the file mirrors the list
 * instead of growing by appends. TrySchedule and CancelAllScheduled change the list, then go
 * through TryWrite, which serialises it with ToJson and turns a failed write into a message.
 * Channels should be registered before scheduling, because a reminder's importance is looked up
 * when the file is written.
 */
using System.Text;
using System.Text.Json;
using HotelEngine.Services;

namespace HotelDesktop.Notifications;

/// <summary>
/// Where no notification can be delivered: the schedule is only kept, in <see cref="FileName"/> in the
/// data folder, so that it can be read. The log says once, when the first channel is registered, that none will be shown.
/// </summary>
internal sealed class FileNotificationSchedule(DataFolder folder, PlatformLog log, string reason) : INotificationService
{
    public const string FileName = "reminders.json";

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    /// <summary>
    /// Starts empty in each instance: entries already in the file are not read back, and the next
    /// write replaces them.
    /// </summary>
    private readonly List<(int Id, LocalNotification Notification)> _scheduled = [];
    private bool _told;
    private int _lastId;

    /// <summary>Reminders are about to be scheduled: the first time, the log says that none will be shown.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        _channels[channel.Id] = channel;
        if (!_told)
        {
            _told = true;
            log.Info($"Reminders cannot be delivered on this system ({reason}); their schedule is only kept in '{folder.PathOf(FileName)}'.");
        }
    }

    public void CancelAllScheduled()
    {
        _scheduled.Clear();
        // Without a file there is nothing stale to clear, so none is created; an existing one is
        // rewritten as an empty array.
        if (folder.Exists(FileName) && !TryWrite(out var failure))
        {
            log.Warning(failure);
        }
    }

    public bool TrySchedule(LocalNotification notification, out int id, out string failure)
    {
        // Ids count up from 1 and are not reset by cancelling, so 1, 2, cancel, then 3.
        id = ++_lastId;
        // Added before the write because ToJson reads this list; after a failed write the entry
        // stays and goes out with the next one.
        _scheduled.Add((id, notification));
        return TryWrite(out failure);
    }

    private bool TryWrite(out string failure)
    {
        failure = "";
        try
        {
            folder.WriteText(FileName, ToJson());
            return true;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            failure = $"The reminders could not be written to '{folder.PathOf(FileName)}': {exception.Message}";
            return false;
        }
    }

    private string ToJson()
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffered JSON into the stream
        // before ToArray reads it.
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartArray();
            foreach (var (id, notification) in _scheduled)
            {
                json.WriteStartObject();
                json.WriteNumber("id", id);
                json.WriteString("fireTime", notification.FireTime.UtcDateTime);
                json.WriteString("title", notification.Title);
                json.WriteString("text", notification.Text);
                json.WriteString("channel", notification.ChannelId);
                // A channel that was not registered gives an empty importance rather than an
                // error.
                json.WriteString("importance", _channels.TryGetValue(notification.ChannelId, out var channel) ? channel.Importance.ToString() : "");
                json.WriteString("smallIcon", notification.SmallIcon);
                json.WriteString("largeIcon", notification.LargeIcon);
                json.WriteString("style", notification.Style.ToString());
                json.WriteBoolean("autoCancel", notification.ShouldAutoCancel);
                json.WriteString("data", notification.IntentData);
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
