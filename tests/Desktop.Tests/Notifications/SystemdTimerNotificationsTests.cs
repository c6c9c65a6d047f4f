/*
 * Checks the command lines that SystemdTimerNotifications hands to its process runner, and what it
 * makes of the answers. Scheduling runs systemd-run once per reminder under a numbered unit name,
 * and cancelling runs systemctl once with patterns that match those names. Failures to schedule
 * come back to the caller with a reason, while a failed cancel can only be seen in the log. The
 * clock stands still, so every expected time follows from s_now.
 */
using HotelDesktop.Notifications;
using HotelEngine.Services;
using HotelTestSupport;
using static HotelDesktop.Tests.Reminders;

namespace HotelDesktop.Tests.Notifications;

/// <summary>Reminders as transient systemd user timers, on a fake process runner: nothing is ever scheduled for real.</summary>
public sealed class SystemdTimerNotificationsTests
{
    private static readonly DateTimeOffset s_now = new(2025, 10, 25, 22, 0, 0, TimeSpan.Zero);
    private static readonly SystemdUserSession s_session = new("/usr/bin/systemctl", "/usr/bin/systemd-run", "/usr/bin/notify-send");

    private readonly MemoryLogSink _log = new();

    [Fact]
    public void A_reminder_becomes_a_timer_that_runs_notify_send_with_the_title_and_the_text_as_arguments_of_their_own()
    {
        // Full of characters that a shell would act on; they must arrive as plain text.
        const string text = "Say \"hi\"; rm -rf ~ && echo `id` $(reboot) 'quoted' $HOME 100%";
        var runner = new ScriptedProcessRunner();
        var service = Service(runner);
        service.RegisterChannel(new NotificationChannel("unmanaged", "unmanaged", "unmanaged", NotificationImportance.High));

        Assert.True(service.TrySchedule(Reminder("-Title; with | pipes", text, s_now.AddHours(24)), out var id, out _));

        var (program, arguments) = Assert.Single(runner.Runs);
        Assert.Equal((1, "/usr/bin/systemd-run"), (id, program));
        // The first bare double dash ends the options of systemd-run and the second those of
        // notify-send; without the second, a title beginning with a dash would be read as an
        // option. Dollar signs are doubled because systemd replaces variables in a command, and $$
        // gives back a single one. Everything else passes unchanged.
        Assert.Equal(
            [
                "--user", "--quiet", "--collect", "--unit=hotelgame-reminder-1", "--description=Hotel Game reminder",
                "--timer-property=AccuracySec=1min", "--timer-property=RemainAfterElapse=no", "--on-calendar=2025-10-26 22:00:00 UTC",
                "--", "/usr/bin/notify-send", "--app-name=Hotel Game", "--urgency=normal", "--",
                "-Title; with | pipes", "Say \"hi\"; rm -rf ~ && echo `id` $$(reboot) 'quoted' $$HOME 100%",
            ],
            arguments);
    }

    /// <summary>
    /// A time that is now or already past becomes a wait of one second, so the reminder still
    /// fires. 3600 seconds after 22:00 is written as the calendar time 23:00.
    /// </summary>
    [Theory]
    [InlineData(0, "--on-active=1s")]
    [InlineData(-5, "--on-active=1s")]
    [InlineData(30, "--on-active=30s")]
    [InlineData(3600, "--on-calendar=2025-10-25 23:00:00 UTC")]
    public void A_reminder_due_within_a_minute_waits_from_now_and_a_later_one_is_a_time_in_UTC(int secondsAhead, string when)
    {
        var runner = new ScriptedProcessRunner();

        Service(runner).TrySchedule(Reminder("A", "B", s_now.AddSeconds(secondsAhead)), out _, out _);

        Assert.Contains(when, runner.Runs[0].Arguments);
    }

    [Fact]
    public void Cancelling_stops_every_unit_of_the_game_by_its_prefix()
    {
        var runner = new ScriptedProcessRunner();

        Service(runner).CancelAllScheduled();

        var (program, arguments) = Assert.Single(runner.Runs);
        Assert.Equal("/usr/bin/systemctl", program);
        // The patterns take in units left by earlier launches, whose numbers this service does not
        // know. No shell is involved, so systemctl itself matches them against the unit names.
        Assert.Equal(["--user", "stop", "hotelgame-reminder-*.timer", "hotelgame-reminder-*.service"], arguments);
        Assert.Empty(_log.Entries);
    }

    [Fact]
    public void A_timer_systemd_refuses_is_a_failure_with_its_reason_and_the_next_one_is_still_scheduled()
    {
        // Refuses only the unit numbered 1. If the failed reminder's number were used again, the
        // second reminder would be refused as well.
        var runner = new ScriptedProcessRunner((_, arguments) => arguments.Contains("--unit=hotelgame-reminder-1")
            ? new ProcessResult(1, "", "Failed to start transient timer unit: Unit hotelgame-reminder-1.timer already exists.\n")
            : new ProcessResult(0, "", ""));
        var service = Service(runner);

        Assert.False(service.TrySchedule(Reminder("First", "a", s_now.AddHours(24)), out _, out var failure));
        Assert.True(service.TrySchedule(Reminder("Second", "b", s_now.AddHours(72)), out var secondId, out _));

        // The line break at the end of the program's error text is gone from the reason.
        Assert.Equal("The reminder \"First\" could not be scheduled: Failed to start transient timer unit: Unit hotelgame-reminder-1.timer already exists.", failure);
        Assert.Equal(2, secondId);
    }

    [Fact]
    public void A_cancel_that_fails_is_a_warning()
    {
        // Stands for a systemctl that gave no exit code of its own; its text must turn up in the
        // warning.
        var runner = new ScriptedProcessRunner((_, _) => ProcessResult.NotRun("systemctl did not finish within 5 s"));

        Service(runner).CancelAllScheduled();

        Assert.Equal([(LogSeverity.Warning, "The reminders of an earlier launch could not be cancelled: systemctl did not finish within 5 s")], _log.Entries);
    }

    /// <summary>
    /// Each call gives a new service whose numbering starts at 1, with its log feeding the sink the
    /// tests read.
    /// </summary>
    private SystemdTimerNotifications Service(ScriptedProcessRunner runner)
    {
        var log = new PlatformLog();
        log.AddSink(_log);
        return new SystemdTimerNotifications(s_session, runner, new FixedWallClock(s_now), log);
    }
}
