/*
 * Checks the reminders that LocalNotificationSystem hands to the notification service at start-up.
 * Most tests go through Launch, which builds a fresh world, loads a system with the given table,
 * initializes it and ticks the world, because scheduling happens only after Initialize returns.
 * Several calls to Launch in one test act as successive launches of the game: the world is new
 * each time, while the service, the log and the preferences carry over. A test that cares only
 * about the last launch must therefore clear the log first.
 */
using HotelTestSupport;

namespace HotelGame.Tests.Notifications;

/// <summary>The reminder schedule each launch replaces: its fire times, its fields, its log and its faults.</summary>
public sealed class LocalNotificationSystemTests
{
    // A launch part-way through a second, to show the fire time is cut to whole seconds.
    private static readonly DateTimeOffset s_launch = new(2025, 6, 1, 12, 30, 15, 750, TimeSpan.Zero);
    /// <summary>
    /// The launch without its 750 milliseconds. Expected fire times count from here, so a 24-hour
    /// reminder is due at 12:30:15.000 the next day and a kept fraction would fail the equality.
    /// </summary>
    private static readonly DateTimeOffset s_launchCut = new(2025, 6, 1, 12, 30, 15, TimeSpan.Zero);

    /// <summary>
    /// NewWorld attaches this one sink to each world it builds, so lines of several launches pile
    /// up until Clear. xUnit makes a new instance of the class for each test case, so nothing leaks
    /// between tests.
    /// </summary>
    private readonly MemoryLogSink _log = new();
    /// <summary>
    /// Shared by the worlds of a test, so a setting written between two launches is seen by the
    /// second.
    /// </summary>
    private readonly MemoryPreferences _preferences = new();

    /// <summary>
    /// Hours are cut, not rounded: 1.9 becomes 1 hour, or 3600 seconds, and 0.5 becomes 0, due at
    /// the launch itself. Zero is a valid delay, not a fault.
    /// </summary>
    [Theory]
    [InlineData(24f, 86400L)]
    [InlineData(72f, 259200L)]
    [InlineData(1.9f, 3600L)]
    [InlineData(0.5f, 0L)]
    [InlineData(0f, 0L)]
    public void Each_entry_is_due_its_whole_hours_after_the_launch_with_the_reminder_fields(float hours, long seconds)
    {
        var service = new MemoryNotifications();

        Launch(service, new FixedWallClock(s_launch), (hours, "Come back", "The guests wait."));

        var (_, notification) = Assert.Single(service.Scheduled);
        Assert.Equal(s_launchCut.AddSeconds(seconds), notification.FireTime);
        // DateTimeOffset equality compares instants and ignores the offset, so the UTC offset
        // needs an assertion of its own.
        Assert.Equal(TimeSpan.Zero, notification.FireTime.Offset);
        Assert.Equal(
            ("Come back", "The guests wait.", "unmanaged", "icon_small", "icon_large", NotificationStyle.BigText, true, (string?)null),
            (notification.Title, notification.Text, notification.ChannelId, notification.SmallIcon, notification.LargeIcon,
                notification.Style, notification.ShouldAutoCancel, notification.IntentData));
        // The channel id on the notification must name a channel that was registered with the
        // service.
        Assert.Equal(new NotificationChannel("unmanaged", "unmanaged", "unmanaged", NotificationImportance.High), service.Channels["unmanaged"]);
    }

    [Fact]
    public void The_system_is_ready_at_once_and_the_schedule_follows_a_frame_later_with_its_log_lines()
    {
        var service = new MemoryNotifications();
        var world = NewWorld(service, new FixedWallClock(s_launch));
        var system = Load(world, (2f, "A", "B"));

        system.Initialize();

        Assert.True(system.IsInitialized());
        Assert.Empty(service.Scheduled);
        // Nothing may be scheduled before the first tick. The result is read after the second, so
        // the test does not pin down which of the two frames does the work.
        world.Tick(1f / 60f);
        world.Tick(1f / 60f);
        // Two hours are logged as 2 × 3600 = 7200 seconds, and the reminder line comes before the
        // line that closes the start-up.
        Assert.Equal(
            [
                ": Scheduling notification. delayInSeconds: [7200] title: [A] message: [B] data: []",
                ": Local notifications initialized",
            ],
            _log.Lines);
        Assert.Single(service.Scheduled);
    }

    [Fact]
    public void Each_launch_replaces_the_schedule_of_the_one_before_and_an_empty_table_leaves_none()
    {
        var service = new MemoryNotifications();
        var clock = new FixedWallClock(s_launch);

        Launch(service, clock, (24f, "First launch", "a"), (72f, "First launch", "b"));
        // The second launch is a day later, so its 48-hour entry is due three days after the first
        // launch. That is the same instant as the first launch's 72-hour entry, which is why the
        // title is compared along with the time.
        clock.Now = s_launch.AddDays(1);
        Launch(service, clock, (48f, "Second launch", "c"));

        var (_, notification) = Assert.Single(service.Scheduled);
        Assert.Equal(("Second launch", s_launchCut.AddDays(3)), (notification.Title, notification.FireTime));

        _log.Clear();
        // With no entries the old schedule is still cancelled and the closing line still logged.
        Launch(service, clock);
        Assert.Empty(service.Scheduled);
        Assert.Equal([": Local notifications initialized"], _log.Lines);
    }

    [Fact]
    public void A_notification_the_service_refuses_is_a_warning_and_the_others_are_still_scheduled()
    {
        var service = new RefusingNotifications("B");

        Launch(service, new FixedWallClock(s_launch), (1f, "A", "a"), (2f, "B", "b"), (3f, "C", "c"));

        Assert.Equal(["A", "C"], service.Scheduled.Select(n => n.Title));
        // The service's own failure text must reach the log unchanged, as a warning and not an
        // error.
        Assert.Equal([(LogSeverity.Warning, "The platform refused B")], _log.Entries.Where(e => e.Severity != LogSeverity.Information));
        Assert.Equal(": Local notifications initialized", _log.Lines.Last());
    }

    /// <summary>
    /// The sign has to be judged before the cut to whole hours, since -0.5 would otherwise become 0
    /// and pass. 1e16 hours are 3.6e19 seconds, more than a long can hold; 1e9 hours fit, but are
    /// over 100,000 years and end past the year 9999, where DateTimeOffset stops.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, "its delay is not a number")]
    [InlineData(-1f, "its delay of -1 hours is negative")]
    [InlineData(-0.5f, "its delay of -0.5 hours is negative")]
    [InlineData(float.PositiveInfinity, "too large")]
    [InlineData(1e16f, "too large")]
    [InlineData(1e9f, "its fire time would be beyond any date")]
    public void A_faulty_delay_is_skipped_with_a_warning_and_the_others_are_still_scheduled(float hours, string warning)
    {
        var service = new MemoryNotifications();

        // The faulty entry stands between two good ones, to show that the entries after it are
        // still reached.
        Launch(service, new FixedWallClock(s_launch), (24f, "Good", "a"), (hours, "Faulty", "b"), (72f, "Also good", "c"));

        Assert.Equal(["Good", "Also good"], service.Scheduled.Select(s => s.Notification.Title));
        var (severity, line) = Assert.Single(_log.Entries, e => e.Severity != LogSeverity.Information);
        Assert.Equal(LogSeverity.Warning, severity);
        Assert.Contains("\"Faulty\" is not scheduled", line, StringComparison.Ordinal);
        Assert.Contains(warning, line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_change_to_summer_time_before_it_is_due_does_not_move_a_reminder()
    {
        // Berlin's clocks go from 02:00 to 03:00 on 30 March 2025: a day later on the wall is only 23 hours.
        var berlin = TimeZoneInfo.FindSystemTimeZoneById("Europe/Berlin");
        var launch = new DateTimeOffset(2025, 3, 29, 12, 0, 0, TimeSpan.Zero);
        var service = new MemoryNotifications();

        Launch(service, new FixedWallClock(launch, berlin), (24f, "A day later", "a"));

        var fireTime = Assert.Single(service.Scheduled).Notification.FireTime;
        Assert.Equal(TimeSpan.FromHours(24), fireTime - launch);
        // The launch at 12:00 UTC is 13:00 in Berlin. Twenty-four real hours later the clocks
        // there have gone forward and show 14:00; adding a day to the wall time would have given
        // 13:00.
        Assert.Equal(new DateTime(2025, 3, 30, 14, 0, 0), TimeZoneInfo.ConvertTime(fireTime, berlin).DateTime);
    }

    [Fact]
    public void Reminders_turned_off_only_clear_the_schedule()
    {
        var service = new MemoryNotifications();
        var clock = new FixedWallClock(s_launch);
        Launch(service, clock, (24f, "Earlier launch", "a"));
        // Turned off only after a first launch has left a reminder behind, so that there is
        // something to clear.
        _preferences.SetInt(LocalNotificationSystem.EnabledKey, 0);
        _log.Clear();

        Launch(service, clock, (24f, "Turned off", "b"));

        Assert.Empty(service.Scheduled);
        Assert.Equal([": Local notifications are turned off; none are scheduled"], _log.Lines);
    }

    /// <summary>
    /// Ticks twice after Initialize, so the deferred scheduling has run by the time the caller
    /// looks at the service.
    /// </summary>
    private void Launch(INotificationService service, FixedWallClock clock, params (float Hours, string Title, string Message)[] table)
    {
        var world = NewWorld(service, clock);
        Load(world, table).Initialize();
        world.Tick(1f / 60f);
        world.Tick(1f / 60f);
    }

    private World NewWorld(INotificationService service, FixedWallClock clock)
    {
        var log = new PlatformLog();
        log.AddSink(_log);
        return new World(new WorldServices { Log = log, Preferences = _preferences, Notifications = service, WallClock = clock });
    }

    private static LocalNotificationSystem Load(World world, params (float Hours, string Title, string Message)[] table)
    {
        var system = new LocalNotificationSystem { name = "LocalNotificationSystem" };
        foreach (var (hours, title, message) in table)
        {
            // The delay is the key of the table, so two entries with equal hours would overwrite
            // each other; give each entry of a test its own delay.
            system._notifications[hours] = new NotificationSetup { title = title, message = message };
        }

        return world.Load(system);
    }

    /// <summary>Schedules everything but the notifications with one title, which it refuses.</summary>
    private sealed class RefusingNotifications(string refusedTitle) : INotificationService
    {
        public List<LocalNotification> Scheduled { get; } = [];

        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public void CancelAllScheduled() => Scheduled.Clear();

        /// <summary>
        /// An empty failure text means success, and the return value is derived from it. The id is
        /// the next position in the list, so it is set on a refusal too and starts again at 1 after
        /// a cancel.
        /// </summary>
        public bool TrySchedule(LocalNotification notification, out int id, out string failure)
        {
            id = Scheduled.Count + 1;
            failure = notification.Title == refusedTitle ? "The platform refused " + refusedTitle : "";
            if (failure.Length == 0)
            {
                Scheduled.Add(notification);
            }

            return failure.Length == 0;
        }
    }
}
