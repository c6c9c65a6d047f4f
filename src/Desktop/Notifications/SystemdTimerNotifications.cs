using System.Globalization;
using HotelEngine.Services;

namespace HotelDesktop.Notifications;

/// <summary>
/// Delivers notifications through the user's systemd session: each becomes a transient user timer
/// that runs <c>notify-send</c> at its fire time, whether the game still runs or not. The game owns
/// every unit whose name starts with <see cref="UnitPrefix"/>; cancelling stops them all. Titles and
/// texts reach <c>notify-send</c> as arguments of their own, never through a shell.
/// </summary>
internal sealed class SystemdTimerNotifications(SystemdUserSession session, IProcessRunner runner, TimeProvider clock, PlatformLog log)
    : INotificationService
{
    public const string UnitPrefix = "hotelgame-reminder-";

    public const string AppName = "Hotel Game";

    /// <summary>Closer than this, a fire time is given as a wait from now: a calendar time already past would never fire.</summary>
    private static readonly TimeSpan s_calendarLead = TimeSpan.FromMinutes(1);

    private readonly Dictionary<string, NotificationImportance> _channels = [];
    private int _lastId;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel.Importance;

    public void CancelAllScheduled()
    {
        var stopped = runner.Run(session.Systemctl, ["--user", "stop", UnitPrefix + "*.timer", UnitPrefix + "*.service"]);
        if (!stopped.Succeeded)
        {
            log.Warning($"The reminders of an earlier launch could not be cancelled: {Reason(stopped)}");
        }
    }

    public bool TrySchedule(LocalNotification notification, out int id, out string failure)
    {
        id = ++_lastId;
        var result = runner.Run(session.SystemdRun, Arguments(notification, id));
        failure = result.Succeeded ? "" : $"The reminder \"{notification.Title}\" could not be scheduled: {Reason(result)}";
        return result.Succeeded;
    }

    /// <summary>The arguments of <c>systemd-run</c> that schedule <paramref name="notification"/> as unit number <paramref name="id"/>.</summary>
    internal List<string> Arguments(LocalNotification notification, int id)
    {
        var arguments = new List<string>
        {
            "--user",
            "--quiet",
            "--collect",
            "--unit=" + UnitPrefix + id.ToString(CultureInfo.InvariantCulture),
            "--description=" + AppName + " reminder",
            "--timer-property=AccuracySec=1min",
            "--timer-property=RemainAfterElapse=no",
            When(notification.FireTime),
            "--",
            session.NotifySend,
            "--app-name=" + Literal(AppName),
            "--urgency=" + Urgency(notification.ChannelId),
            "--",
            Literal(notification.Title),
            Literal(notification.Text),
        };
        return arguments;
    }

    /// <summary>
    /// A calendar time in UTC, so the timer keeps to the real time across a suspend and a change to or
    /// from summer time; a fire time due within a minute, as a wait from now.
    /// </summary>
    private string When(DateTimeOffset fireTime)
    {
        var wait = fireTime - clock.GetUtcNow();
        if (wait < s_calendarLead)
        {
            var seconds = Math.Max(1L, (long)Math.Ceiling(wait.TotalSeconds));
            return "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) + "s";
        }

        return "--on-calendar=" + fireTime.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC";
    }

    /// <summary>A desktop's critical notifications stay until dismissed, which suits alarms, not reminders: high is shown as normal.</summary>
    private string Urgency(string channelId) =>
        _channels.TryGetValue(channelId, out var importance) && importance == NotificationImportance.Low ? "low" : "normal";

    /// <summary>systemd expands "$NAME" in a unit's command line when it runs it; "$$" stands for a plain "$".</summary>
    private static string Literal(string text) => text.Replace("$", "$$", StringComparison.Ordinal);

    private static string Reason(ProcessResult result)
    {
        var error = result.Error.Trim();
        return error.Length > 0 ? error : $"exit code {result.ExitCode}";
    }
}
