using System.Diagnostics;
using HotelEngine.Scene;

namespace HotelDesktop;

/// <summary>
/// Runs the world without a window and without filling its render list: a fixed frame time, as fast
/// as the machine allows, until the asked frames or levels are done or the game quits. At the end it says how fast simulated time ran.
/// </summary>
internal sealed class HeadlessRunner(World world, AutomaticPlay? play)
{
    /// <summary>The frame time of a headless run: the physics step, so every frame takes one.</summary>
    public const float FrameTime = 1f / 60f;

    /// <summary>Ticks until <paramref name="frameLimit"/> frames, the asked levels, or <paramref name="quitRequested"/>; returns the exit code.</summary>
    public int Run(int? frameLimit, Func<bool> quitRequested)
    {
        // Nothing draws: the render list is not filled.
        world.SetStage(FrameStage.Render, null);
        var clock = Stopwatch.StartNew();
        var frames = 0;
        while (frames < frameLimit.GetValueOrDefault(int.MaxValue) && !(play?.IsDone ?? false) && !quitRequested() && !world.Settings.QuitRequested)
        {
            if (play is { Drives: true })
            {
                world.Pointer.Feed(play.NextSample());
            }

            world.Tick(FrameTime);
            frames++;
        }

        var seconds = clock.Elapsed.TotalSeconds;
        var simulated = world.Clock.UnscaledTime;
        world.Log.Info($"Headless: {frames} frames, {simulated:F1} s simulated in {seconds:F2} s ({simulated / Math.Max(seconds, 1e-6):F0} simulated seconds per second)");
        play?.WriteReport(world.Log);
        world.Quit();
        return 0;
    }
}
