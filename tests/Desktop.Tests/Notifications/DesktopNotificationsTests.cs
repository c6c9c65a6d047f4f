/*
 * Covers three steps of delivering reminders on the desktop: looking for a usable systemd user
 * session, keeping the schedule in a file when there is none, and starting programs for real. The
 * session search and the file schedule run on scripted processes and passed-in lookups, while the
 * last two tests start real processes. The test class is created anew for each test, so the folder
 * and the log are shared only between the services that one test creates.
 */
using System.Text.Json;
using HotelDesktop.Notifications;
using HotelEngine.Services;
using HotelTestSupport;
using static HotelDesktop.Tests.Reminders;

namespace HotelDesktop.Tests.Notifications;

/// <summary>How the desktop chooses to deliver reminders, the file that keeps them where it cannot, and the real process runner.</summary>
public sealed class DesktopNotificationsTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly MemoryLogSink _log = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// A null problem means a session must be found; otherwise the row gives the exact reason for
    /// refusing.
    /// </summary>
    [Theory]
    [InlineData(nameof(HostPlatform.Linux), "/run/user/1000", "running", true, null)]
    [InlineData(nameof(HostPlatform.Linux), "/run/user/1000", "degraded", true, null)]
    [InlineData(nameof(HostPlatform.Linux), "/run/user/1000", "offline", true, "the systemd user session is not running (offline)")]
    [InlineData(nameof(HostPlatform.Linux), null, "running", true, "there is no user session bus")]
    [InlineData(nameof(HostPlatform.Linux), "/run/user/1000", "running", false, "notify-send is not installed")]
    [InlineData(nameof(HostPlatform.Windows), "/run/user/1000", "running", true, "only Linux with a systemd user session can deliver them")]
    public void Timers_are_used_only_where_a_systemd_user_session_runs(string platform, string? runtimeDir, string state, bool notifySend, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["XDG_RUNTIME_DIR"] = runtimeDir };
        // Exit code 1 comes with "degraded" as well as with "offline", yet only the second is
        // refused. The search must therefore go by the printed word and not by the exit code.
        var runner = new ScriptedProcessRunner((_, _) => new ProcessResult(state == "running" ? 0 : 1, state + "\n", ""));

        // Variables and program paths come from these functions, not from the machine. Each
        // program is found under /usr/bin, except notify-send in the row that takes it away.
        var session = SystemdUserSession.Find(
            Enum.Parse<HostPlatform>(platform), name => environment.GetValueOrDefault(name),
            name => name == "notify-send" && !notifySend ? null : "/usr/bin/" + name, runner, out var reason);

        Assert.Equal(problem, session is null ? reason : null);
        // Holds for an empty list too, so a row may be refused before systemctl is asked at all.
        Assert.All(runner.Runs, run => Assert.Equal(("/usr/bin/systemctl", "--user is-system-running"), (run.Program, string.Join(' ', run.Arguments))));
    }

    [Fact]
    public void Without_a_session_the_schedule_is_kept_in_a_file_that_each_launch_replaces_and_the_log_says_so_once()
    {
        var first = Create();
        first.CancelAllScheduled();
        first.RegisterChannel(new NotificationChannel("unmanaged", "unmanaged", "unmanaged", NotificationImportance.High));
        first.RegisterChannel(new NotificationChannel("unmanaged", "unmanaged", "unmanaged", NotificationImportance.High));
        Assert.True(first.TrySchedule(Reminder("A day later", "Come back", new DateTimeOffset(2025, 1, 2, 8, 0, 0, TimeSpan.Zero)), out var id, out _));
        Assert.True(first.TrySchedule(Reminder("Three days later", "Come back", new DateTimeOffset(2025, 1, 4, 8, 0, 0, TimeSpan.Zero)), out _, out _));

        // Numbering begins at 1 in a new service.
        Assert.Equal(1, id);
        var kept = ReadSchedule();
        Assert.Equal(2, kept.GetArrayLength());
        var entry = kept[0];
        Assert.Equal(
            ("A day later", "2025-01-02T08:00:00Z", "unmanaged", "High", "icon_small", "icon_large", "BigText", true),
            (entry.GetProperty("title").GetString(), entry.GetProperty("fireTime").GetString(), entry.GetProperty("channel").GetString(),
                entry.GetProperty("importance").GetString(), entry.GetProperty("smallIcon").GetString(), entry.GetProperty("largeIcon").GetString(),
                entry.GetProperty("style").GetString(), entry.GetProperty("autoCancel").GetBoolean()));
        // One line in all, although the service was called five times.
        var told = Assert.Single(_log.Lines);
        Assert.StartsWith("Reminders cannot be delivered on this system (there is no user session bus)", told, StringComparison.Ordinal);

        // A second service on the same folder stands for the next launch. Cancelling must leave a
        // file with an empty array, since reading a missing one would throw.
        Create().CancelAllScheduled();
        Assert.Equal(0, ReadSchedule().GetArrayLength());
    }

    [Fact]
    public void A_program_gets_an_argument_with_quotes_and_semicolons_as_one_argument()
    {
        // A real program found on the PATH of the test run, so the test needs printf installed.
        var printf = SystemdUserSession.OnPath("printf", Environment.GetEnvironmentVariable("PATH"));
        Assert.NotNull(printf);
        const string text = "it's \"one\"; echo two | three $HOME";

        // The brackets show where an argument begins and ends: printf repeats its format for each
        // further argument, so a text torn in two would print as two bracketed pieces. A shell in
        // between would also have replaced $HOME.
        var result = new SystemProcessRunner().Run(printf, ["[%s]", text]);

        Assert.Equal((0, "[" + text + "]"), (result.ExitCode, result.Output));
    }

    [Fact]
    public void A_program_that_cannot_be_started_is_a_result_not_a_crash()
    {
        // The name points into the test's own empty folder, so the start must fail; Run has to
        // report that in its result and not throw.
        var result = new SystemProcessRunner().Run(Path.Combine(_folder.Path, "no-such-program"), []);

        Assert.False(result.Succeeded);
        Assert.Contains("no-such-program could not be run", result.Error, StringComparison.Ordinal);
    }

    /// <summary>
    /// The lookup answers null for every variable, so no session bus is found and the file schedule
    /// is used. Each call makes a new log, but all of them write to the same sink.
    /// </summary>
    private INotificationService Create()
    {
        var log = new PlatformLog();
        log.AddSink(_log);
        return DesktopNotifications.Create(
            HostPlatform.Linux, new DataFolder(_folder.Path), log, _ => null, new ScriptedProcessRunner(), TimeProvider.System);
    }

    /// <summary>
    /// The clone does not depend on the JsonDocument it was read from.
    /// </summary>
    private JsonElement ReadSchedule() =>
        JsonDocument.Parse(File.ReadAllText(Path.Combine(_folder.Path, FileNotificationSchedule.FileName))).RootElement.Clone();
}
