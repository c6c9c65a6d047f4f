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

    /// <summary>
    /// The first frame goes straight onto the window, the second is the first laid from the kept
    /// picture of what stands still, the third the first with that picture smoothed: each shows the
    /// whole lit lobby (the start screen fades in over the later ones).
    /// </summary>
    [WindowTheory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Each_of_the_first_frames_shows_the_lit_lobby(int frames)
    {
        using var folder = new TempFolder();
        var screenshot = Path.Combine(folder.Path, "first.png");

        var result = HostProcess.RunHostInWindow("--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", screenshot, "--data-dir", Path.Combine(folder.Path, "data"), "--seed", "7");

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Error}");
        var picture = Picture.Load(screenshot);
        Assert.True(picture.DistinctColors > 500, $"Only {picture.DistinctColors} colours in frame {frames}.");
        Assert.True(picture.MostCommonColorShare < 0.4, $"One colour covers {picture.MostCommonColorShare:P0} of frame {frames}.");

        // The floor in the middle and the grass in a corner, as lit: neither left at the background colour.
        var floor = picture.At(640, 450);
        Assert.True(floor.R > floor.G && floor.G > floor.B && floor.R > floor.B + 60, $"No wooden floor in the middle of frame {frames}: {floor}.");
        var grass = picture.At(40, 230);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"No grass in the corner of frame {frames}: {grass}.");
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
