namespace HotelDesktop.Tests;

/// <summary>How the running host ends: on a signal as on closing its window, and holding its data folder alone until then.</summary>
[Collection(WindowEnvironment.Collection)]
public sealed class HostLifetimeTests : IDisposable
{
    private const string Save = """{"CurrentLevel":"{\"defaultValue\":0,\"val\":3}","Score":"{\"defaultValue\":0,\"val\":120}"}""";

    /// <summary>
    /// The same progress as written back, with what the save did not hold: the score the level began
    /// with (the loaded score), no best stars yet, the tutorial's first-rental flag and its highlights, none seen.
    /// </summary>
    private static readonly string Saved = """{"CurrentLevel":"{\"defaultValue\":0,\"val\":3}","Score":"{\"defaultValue\":0,\"val\":120}","LevelStartScore":"{\"defaultValue\":-1,\"val\":120}","BestStars":"{\"defaultValue\":\"\",\"val\":\"\"}","TutorialRoomRentComplete":"{\"defaultValue\":false,\"val\":false}","""
        + string.Join(",", new[]
        {
            "TutorialCheckInShown", "TutorialRoomShown", "TutorialDrinkMachineShown", "TutorialRoomServiceShown", "TutorialCleaningSignShown",
            "TutorialBedShown", "TutorialTvShown", "TutorialAcShown", "TutorialAcDirtShown", "TutorialWcShown", "TutorialBroomShown",
        }.Select(flag => $"\"{flag}\":\"{{\\\"defaultValue\\\":false,\\\"val\\\":false}}\""))
        + "}";

    private readonly TempFolder _folder = new();

    private string SavePath => Path.Combine(_folder.Path, "data.pv");

    private string LogPath => Path.Combine(_folder.Path, DesktopHost.LogFileName);

    public void Dispose() => _folder.Dispose();

    [WindowTheory]
    [InlineData(PosixSignalNumber.Terminate)]
    [InlineData(PosixSignalNumber.Interrupt)]
    [InlineData(PosixSignalNumber.Hangup)]
    public void A_signal_during_play_quits_as_closing_the_window_does_saving_the_latest_progress_and_exiting_with_0(PosixSignalNumber signal)
    {
        File.WriteAllText(SavePath, Save);
        using var host = RunningHost.Start("--data-dir", _folder.Path, "--seed", "5");
        host.WaitFor("Added data [Score");

        // Gone, so that only the save at quitting can bring it back.
        File.Delete(SavePath);
        host.Signal(signal);
        var result = host.WaitForExit();

        Assert.True(result.ExitCode == 0, $"{signal}: exit code {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Equal(Saved, File.ReadAllText(SavePath));
        var log = File.ReadAllLines(LogPath);
        Assert.Contains(": Quit event invoked", log);
        Assert.Contains(log, line => line.StartsWith("Closing after ", StringComparison.Ordinal));
        Assert.Equal(": Quit event invoked", log[^1]);
    }

    [WindowFact]
    public void A_second_copy_on_the_same_data_folder_is_refused_while_the_first_runs_even_after_the_first_is_killed_the_folder_is_free()
    {
        using var first = RunningHost.Start("--data-dir", _folder.Path, "--seed", "5");
        first.WaitFor(": ALL systems handled!");

        var second = HostProcess.RunHost(["--data-dir", _folder.Path, "--frames", "1"]);

        Assert.Equal(1, second.ExitCode);
        Assert.Equal($"Another copy of the game is already running on the data folder '{_folder.Path}'; close it first.{Environment.NewLine}", second.Error);
        Assert.Equal("", second.Output);
        Assert.Contains("Hotel starting", File.ReadAllText(LogPath));

        first.Signal(PosixSignalNumber.Kill);
        first.WaitForExit();

        // The lock went with the killed process: the next copy gets as far as the display.
        var third = HostProcess.RunHost(["--data-dir", _folder.Path, "--frames", "1"], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });
        Assert.Equal(1, third.ExitCode);
        Assert.StartsWith("No display", third.Error);
    }
}
