namespace HotelDesktop.Notifications;

/// <summary>
/// The programs that reach the user's systemd session and its notifications: <c>systemctl</c>,
/// <c>systemd-run</c> and <c>notify-send</c>, found on the PATH.
/// </summary>
internal sealed record SystemdUserSession(string Systemctl, string SystemdRun, string NotifySend)
{
    /// <summary>
    /// The session, where the user has one that runs (its state is "running" or "degraded", or it is
    /// still starting) and the three programs exist; otherwise null, with the reason in <paramref name="problem"/>.
    /// </summary>
    public static SystemdUserSession? Find(
        HostPlatform platform, Func<string, string?> environment, Func<string, string?> findProgram, IProcessRunner runner, out string problem)
    {
        problem = "";
        if (platform != HostPlatform.Linux)
        {
            problem = "only Linux with a systemd user session can deliver them";
            return null;
        }

        if (string.IsNullOrEmpty(environment("XDG_RUNTIME_DIR")) && string.IsNullOrEmpty(environment("DBUS_SESSION_BUS_ADDRESS")))
        {
            problem = "there is no user session bus";
            return null;
        }

        var systemctl = findProgram("systemctl");
        var systemdRun = findProgram("systemd-run");
        var notifySend = findProgram("notify-send");
        if (systemctl is null || systemdRun is null || notifySend is null)
        {
            var missing = systemctl is null ? "systemctl" : systemdRun is null ? "systemd-run" : "notify-send";
            problem = $"{missing} is not installed";
            return null;
        }

        var state = runner.Run(systemctl, ["--user", "is-system-running"]);
        var stateText = state.Output.Trim();
        if (stateText is not ("running" or "degraded" or "starting" or "initializing"))
        {
            problem = $"the systemd user session is not running ({(stateText.Length > 0 ? stateText : state.Error.Trim())})";
            return null;
        }

        return new SystemdUserSession(systemctl, systemdRun, notifySend);
    }

    /// <summary>The full path of the program <paramref name="name"/> in a folder of <paramref name="path"/> (a PATH value), or null.</summary>
    public static string? OnPath(string name, string? path)
    {
        foreach (var folder in (path ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
