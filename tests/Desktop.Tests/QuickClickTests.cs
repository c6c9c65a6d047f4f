using System.Numerics;
using Hotel.Content.Core;
using HotelEngine.Scene;
using HotelEngine.Services;
using HotelEngine.UI;

namespace HotelDesktop.Tests;

[Collection(WindowEnvironment.Collection)]
public sealed class QuickClickTests
{
    [WindowFact(Clicks = true)]
    public void A_click_whose_press_and_release_fall_between_two_frames_on_Play_starts_play()
    {
        using var folder = new TempFolder();
        var screenshot = Path.Combine(folder.Path, "after-click.png");
        var play = PlayButtonOnScreen(folder.Path);
        using var host = RunningHost.StartReportingDisplay("--data-dir", Path.Combine(folder.Path, "data"), "--seed", "7", "--screenshot", screenshot);
        host.WaitFor("First frame shown");

        // The start screen fades in first; then xdotool presses and releases at once, well within one frame.
        Thread.Sleep(1500);
        Xdotool(host.DisplayEnvironment, "mousemove", $"{play.X:F0}", $"{play.Y:F0}", "click", "1");
        Thread.Sleep(1500);
        host.Signal(PosixSignalNumber.Terminate);
        var result = host.WaitForExit();

        Assert.True(result.ExitCode == 0, $"The host exited with {result.ExitCode}.\n{result.Output}\n{result.Error}");
        var picture = Picture.Load(screenshot);

        // Where the start screen's warm white card stood, the lobby's floor shows once play has begun.
        var inCard = picture.At(500, 300);
        Assert.False(inCard is { R: > 245, G: > 240, B: > 230 }, $"The start screen is still up after the click: {inCard} inside its card.");
    }

    /// <summary>The middle of the start screen's Play button in a 1280x720 window, from the top-left, as the hotel's own content lays it out.</summary>
    private static Vector2 PlayButtonOnScreen(string dataPath)
    {
        var world = new World(new WorldServices { Seed = 7, Log = new PlatformLog(), DataFolder = new DataFolder(Path.Combine(dataPath, "layout")) });
        world.Screen.Width = 1280;
        world.Screen.Height = 720;
        HotelContent.Load(world);
        // As long as the window test waits before it clicks: the start screen has come in.
        for (var frame = 0; frame < 90; frame++)
        {
            world.Tick(1f / 60f);
        }

        var button = world.Roots.Select(root => Find(root.Transform, "PlayButton")).First(found => found is not null)!;
        var centre = button.SceneObject.GetComponent<RectTransform>()!.ScreenCenter;
        world.Quit();
        return new Vector2(centre.X, 720f - centre.Y);
    }

    private static Transform? Find(Transform transform, string name)
    {
        if (transform.SceneObject.Name == name)
        {
            return transform;
        }

        for (var i = 0; i < transform.ChildCount; i++)
        {
            if (Find(transform.GetChild(i), name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void Xdotool(Dictionary<string, string?> display, params string[] arguments)
    {
        var result = HostProcess.Run(WindowEnvironment.Xdotool!, arguments, display);
        Assert.True(result.ExitCode == 0, $"xdotool failed with {result.ExitCode}: {result.Error}");
    }
}
