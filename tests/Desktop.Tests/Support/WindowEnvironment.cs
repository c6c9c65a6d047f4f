namespace HotelDesktop.Tests;

/// <summary>How a test can get a window here: under xvfb-run (preferred: the same on every machine) or on the display.</summary>
internal static class WindowEnvironment
{
    /// <summary>The test collection of every test that opens a window: one at a time, so that no two xvfb-run pick the same screen.</summary>
    public const string Collection = "Window";

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static string? Xdotool { get; } = FindOnPath("xdotool");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CanOpenWindow => OperatingSystem.IsLinux() && (XvfbRun is not null || HasDisplay);

    private static string? FindOnPath(string program)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, program);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
