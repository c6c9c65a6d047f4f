using HotelEngine.Services;

namespace HotelDesktop.Notifications;

/// <summary>Chooses how this desktop handles reminders: timers of the user's systemd session where there is one, otherwise a file that only keeps the schedule.</summary>
internal static class DesktopNotifications
{
    public static INotificationService Create(HostPlatform platform, DataFolder folder, PlatformLog log) =>
        Create(platform, folder, log, Environment.GetEnvironmentVariable, new SystemProcessRunner(), TimeProvider.System);

    public static INotificationService Create(
        HostPlatform platform, DataFolder folder, PlatformLog log, Func<string, string?> environment, IProcessRunner runner, TimeProvider clock)
    {
        var session = SystemdUserSession.Find(
            platform, environment, name => SystemdUserSession.OnPath(name, environment("PATH")), runner, out var problem);
        return session is null
            ? new FileNotificationSchedule(folder, log, problem)
            : new SystemdTimerNotifications(session, runner, clock, log);
    }
}
