/*
 * Feeds DataDirectory.Resolve and DisplayEnvironment.Problem a platform and a lookup over a
 * dictionary, so one machine can present the cases of all three systems.
 */
namespace HotelDesktop.Tests;

/// <summary>The default data folder of each system and the display check, from the environment they read.</summary>
public sealed class HostEnvironmentTests
{
    private const string Home = "/home/ann";

    [Theory]
    [InlineData(nameof(HostPlatform.Linux), null, null, "/home/ann/.local/share/HotelGame")]
    [InlineData(nameof(HostPlatform.Linux), "/data/ann", null, "/data/ann/HotelGame")]
    [InlineData(nameof(HostPlatform.Linux), "relative/data", null, "/home/ann/.local/share/HotelGame")]
    [InlineData(nameof(HostPlatform.MacOS), null, null, "/home/ann/Library/Application Support/HotelGame")]
    [InlineData(nameof(HostPlatform.Windows), null, "/roaming", "/roaming/HotelGame")]
    [InlineData(nameof(HostPlatform.Windows), null, null, "/home/ann/AppData/Roaming/HotelGame")]
    public void Default_data_folder_follows_each_systems_convention(string platform, string? xdgDataHome, string? appData, string expected)
    {
        // A null in the table reads as an unset variable, since GetValueOrDefault gives null for a
        // null entry just as for a missing one.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["APPDATA"] = appData };

        // A relative XDG_DATA_HOME must be passed over: "relative/data" leads to the same folder
        // under Home as null does.
        var folder = DataDirectory.Resolve(Enum.Parse<HostPlatform>(platform), name => environment.GetValueOrDefault(name), Home);

        // Both sides get the running machine's separator, because the table is written with / and
        // a joined path may not be.
        Assert.Equal(expected.Replace('/', Path.DirectorySeparatorChar), folder.Replace('/', Path.DirectorySeparatorChar));
    }

    [Theory]
    [InlineData(nameof(HostPlatform.Linux), ":0", null, null)]
    [InlineData(nameof(HostPlatform.Linux), null, null, "No display")]
    [InlineData(nameof(HostPlatform.Linux), "", "wayland-0", "XWayland")]
    [InlineData(nameof(HostPlatform.Windows), null, null, null)]
    [InlineData(nameof(HostPlatform.MacOS), null, null, null)]
    public void A_window_is_refused_only_where_it_would_crash(string platform, string? display, string? wayland, string? problem)
    {
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland };

        // An empty DISPLAY counts as absent: "" with wayland-0 must give a text naming XWayland,
        // while ":0" gives null, meaning a window may open.
        var found = DisplayEnvironment.Problem(Enum.Parse<HostPlatform>(platform), name => environment.GetValueOrDefault(name));

        if (problem is null)
        {
            Assert.Null(found);
        }
        else
        {
            Assert.Contains(problem, found);
        }
    }
}
