namespace HotelDesktop;

/// <summary>Where the save and the log live unless <c>--data-dir</c> says otherwise: the user's data folder of each system.</summary>
internal static class DataDirectory
{
    public const string FolderName = "HotelGame";

    public static HostPlatform CurrentPlatform =>
        OperatingSystem.IsWindows() ? HostPlatform.Windows
        : OperatingSystem.IsMacOS() ? HostPlatform.MacOS
        : HostPlatform.Linux;

    public static string Default() => Resolve(
        CurrentPlatform,
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>
    /// The default folder on <paramref name="platform"/>: <c>$XDG_DATA_HOME</c> (when it is an absolute
    /// path, as the XDG rules require) or <c>~/.local/share</c> on Linux, <c>%APPDATA%</c> on Windows,
    /// <c>~/Library/Application Support</c> on macOS; each joined with <see cref="FolderName"/>.
    /// </summary>
    public static string Resolve(HostPlatform platform, Func<string, string?> environment, string home)
    {
        string root;
        switch (platform)
        {
            case HostPlatform.Windows:
                var appData = environment("APPDATA");
                root = string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData;
                break;
            case HostPlatform.MacOS:
                root = Path.Combine(home, "Library", "Application Support");
                break;
            default:
                var dataHome = environment("XDG_DATA_HOME");
                root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)
                    ? dataHome
                    : Path.Combine(home, ".local", "share");
                break;
        }

        return Path.Combine(root, FolderName);
    }
}
