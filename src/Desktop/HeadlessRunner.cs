using System.Diagnostics;
using System.Globalization;
using System.Text;
using HotelEngine.Scene;

namespace HotelDesktop;

/// <summary>
/// Runs the world without a window and without filling its render list: a fixed frame time, as fast
/// as the machine allows, until the asked frames or levels are done or the game quits. At the end it says how fast simulated time ran.
/// A run that waits for levels and sees none completed for its hang limit of simulated time gives up: it says where play
/// stood and exits with <see cref="HungExitCode"/>, so that a hang never reads as a finished run.
/// </summary>
internal sealed class HeadlessRunner(World world, AutomaticPlay? play)
{
    /// <summary>The frame time of a headless run: the physics step, so every frame takes one.</summary>
    public const float FrameTime = 1f / 60f;

    public const int HungExitCode = 3;

    /// <summary>
    /// Ticks until <paramref name="frameLimit"/> frames, the asked levels, or <paramref name="quitRequested"/>; returns the exit code.
    /// With <paramref name="hangLimit"/>, the run also ends, as hung, once that many simulated seconds pass without a completed level.
    /// </summary>
    public int Run(int? frameLimit, float? hangLimit, Func<bool> quitRequested)
    {
        // Nothing draws: the render list is not filled.
        world.SetStage(FrameStage.Render, null);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        var levelsSeen = 0;
        var lastLevelEnd = 0f;
        var hung = false;
        while (frames < frameLimit.GetValueOrDefault(int.MaxValue) && !(play?.IsDone ?? false) && !quitRequested() && !world.Settings.QuitRequested)
        {
            if (play is { Drives: true })
            {
                world.Pointer.Feed(play.NextSample());
            }

            world.Tick(FrameTime);
            frames++;
            if (play is not null && play.LevelsCompleted != levelsSeen)
            {
                levelsSeen = play.LevelsCompleted;
                lastLevelEnd = world.Clock.UnscaledTime;
            }
            else if (world.Clock.UnscaledTime - lastLevelEnd > hangLimit)
            {
                hung = true;
                break;
            }
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var simulated = world.Clock.UnscaledTime;
        world.Log.Info($"Headless: {frames} frames, {simulated:F1} s simulated in {seconds:F2} s ({simulated / Math.Max(seconds, 1e-6):F0} simulated seconds per second)");
        play?.WriteReport(world.Log);
        if (hung)
        {
            world.Log.Error(HangReport(hangLimit.GetValueOrDefault(), levelsSeen));
        }

        world.Quit();
        return hung ? HungExitCode : 0;
    }

    /// <summary>Where a hung run stopped: the level it was in and each guest still in play, with its place.</summary>
    private string HangReport(float hangLimit, int levelsCompleted)
    {
        var line = new StringBuilder();
        line.Append(CultureInfo.InvariantCulture, $"Headless: hung, no level completed in {hangLimit:F0} s of simulated time; stopped at {world.Clock.UnscaledTime:F1} s in level {levelsCompleted + 1} of the run, guests in play:");
        var guests = world.Find(ClientsSpawner.ClientsParentName)?.Transform.Children ?? [];
        foreach (var guest in guests)
        {
            var at = guest.Position;
            line.Append(CultureInfo.InvariantCulture, $" {guest.SceneObject.Name} at ({at.X:F2}, {at.Z:F2});");
        }

        if (guests.Count == 0)
        {
            line.Append(" none");
        }

        return line.ToString();
    }
}
