/*
 * Runs the desktop host through HostProcess and judges it by what it leaves behind: the exit code,
 * the screenshot file and the log in the data directory. One case expects a picture of the lit
 * lobby with the start screen's card over it and exit code 0. The other makes the screenshot path
 * unusable and expects code 1, with the requested frames still run to the end. Each case works
 * inside its own TempFolder.
 */
namespace HotelDesktop.Tests;

[Collection(WindowEnvironment.Collection)]
public sealed class WindowTests
{
    [WindowFact]
    public void Host_runs_a_window_for_90_frames_and_saves_a_lit_picture_of_the_lobby_under_the_start_screen()
    {
        using var folder = new TempFolder();
        var dataDirectory = Path.Combine(folder.Path, "data");
        // The test itself does not create "shots", so it passes only if the host makes the missing
        // parent folder.
        var screenshot = Path.Combine(folder.Path, "shots", "lobby.png");

        var result = HostProcess.RunHostInWindow("--frames", "90", "--screenshot", screenshot, "--data-dir", dataDirectory, "--seed", "7");

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Error}");
        Assert.True(File.Exists(screenshot), $"No screenshot at {screenshot}.\n{result.Output}");
        var picture = Picture.Load(screenshot);
        Assert.Equal((1280, 720), (picture.Width, picture.Height));

        // A lit scene shades every surface into many tones; one flat colour or a bare background does not.
        Assert.True(picture.DistinctColors > 500, $"Only {picture.DistinctColors} colours in the picture.");
        Assert.True(picture.MostCommonColorShare < 0.4, $"One colour covers {picture.MostCommonColorShare:P0} of the picture.");

        // The start screen's warm white card lies over the middle of the lobby, which is dimmed around it.
        var card = picture.At(340, 360);
        Assert.True(card is { R: > 245, G: > 240, B: > 230 }, $"The start screen's card is not drawn: {card} at its left edge.");
        var dimmed = picture.At(100, 360);
        // The three channels are summed, so a gap of 150 means about 50 levels darker per channel
        // than the card.
        Assert.True(dimmed.R + dimmed.G + dimmed.B < card.R + card.G + card.B - 150, $"The lobby beside the card is not dimmed: {dimmed}.");

        var log = File.ReadAllText(Path.Combine(dataDirectory, DesktopHost.LogFileName));
        Assert.Contains("Hotel starting: seed 7", log);
        Assert.Contains($"Screenshot saved: {screenshot}", log);
        Assert.Contains("Closing after 90 frames", log);
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_is_logged_and_the_host_exits_with_1()
    {
        using var folder = new TempFolder();
        var blocker = Path.Combine(folder.Path, "not-a-folder");
        // An ordinary file stands where the path needs a directory, so writing a picture below it
        // has to fail.
        File.WriteAllText(blocker, "");
        var screenshot = Path.Combine(blocker, "lobby.png");

        var result = HostProcess.RunHostInWindow("--frames", "3", "--screenshot", screenshot, "--data-dir", folder.Path);

        Assert.True(result.ExitCode == 1, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Error}");
        var log = File.ReadAllText(Path.Combine(folder.Path, DesktopHost.LogFileName));
        Assert.Contains($"Screenshot could not be saved: {screenshot}", log);
        Assert.Contains("Closing after 3 frames", log);
    }
}
