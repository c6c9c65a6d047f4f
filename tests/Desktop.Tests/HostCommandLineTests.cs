/*
 * Runs the built host as a separate process and checks its exit code and messages when it ends
 * without a window. The tests expect 0 for help, 1 without a working display, 2 for a bad option
 * and 3 for a headless run that hangs.
 */
namespace HotelDesktop.Tests;

/// <summary>The built host's answers that need no window: help, bad options, no display.</summary>
public sealed class HostCommandLineTests
{
    [Theory]
    [InlineData(new[] { "--help" }, 0, "Usage: HotelDesktop")]
    [InlineData(new[] { "--frames", "ten" }, 2, "--frames needs a whole number")]
    [InlineData(new[] { "--fly" }, 2, "Unknown option '--fly'")]
    [InlineData(new[] { "--seed" }, 2, "--seed needs a value")]
    public void Host_answers_help_and_bad_options_without_opening_a_window(string[] arguments, int exitCode, string expected)
    {
        var result = HostProcess.RunHost(arguments);

        Assert.Equal(exitCode, result.ExitCode);
        // Help may be on either stream, so both are searched; after a bad option the usage text
        // must be on standard error.
        Assert.Contains(expected, result.Output + result.Error);
        if (exitCode != 0)
        {
            Assert.Contains("Usage: HotelDesktop", result.Error);
        }
    }

    [Fact]
    public void A_headless_run_that_completes_no_level_within_its_hang_limit_fails_saying_where_it_stopped()
    {
        using var folder = new TempFolder();

        // Ten simulated seconds are too few to complete a level with this seed, so the limit is
        // reached at 10.0 s in level 1.
        var result = HostProcess.RunHost(["--headless", "--autoplay", "--levels", "1", "--seed", "5", "--hang-limit", "10", "--data-dir", folder.Path]);

        Assert.True(result.ExitCode == 3, $"exit code {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains("Headless: hung, no level completed in 10 s of simulated time; stopped at 10.0 s in level 1 of the run, guests in play: Guest", result.Error);
    }

    [Theory]
    [InlineData(null, "No display: DISPLAY is not set")]
    [InlineData(":5917", "Cannot open the display ':5917': no X server answers there.")]
    public void Host_without_a_working_display_says_so_and_exits_instead_of_crashing(string? display, string message)
    {
        using var folder = new TempFolder();
        var screenshot = Path.Combine(folder.Path, "shot.png");
        // Both variables are set here so that the machine's own display does not decide the
        // result.
        var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null };

        var result = HostProcess.RunHost(["--frames", "2", "--screenshot", screenshot, "--data-dir", folder.Path], environment);

        Assert.Equal(1, result.ExitCode);
        Assert.Contains(message, result.Error);
        // The missing image shows that the host stopped before it drew and saved a frame.
        Assert.False(File.Exists(screenshot));
    }
}
