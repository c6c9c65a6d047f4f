using System.Diagnostics;
using Hotel.Autoplay;
using Hotel.Content.Core;

namespace HotelAutoplayBench;

/// <summary>
/// The scripted player plays the hotel's own content headless, as <c>--headless --autoplay</c> does,
/// for ten levels (or the number given) at 60 frames a simulated second. Prints each level's report,
/// how many simulated seconds ran per wall-clock second, and the managed bytes allocated per tick
/// during the second level, once play is under way.
/// </summary>
internal static class AutoplayBenchmark
{
    private const float Frame = 1f / 60f;
    private const int DefaultLevels = 10;

    /// <summary>Simulated seconds after which the run gives up: far more than ten levels take.</summary>
    private const float GiveUpAfter = 3600f;

    public static int Run(string[] args)
    {
        var levels = args.Length > 0 && int.TryParse(args[0], out var asked) && asked > 0 ? asked : DefaultLevels;
        var log = new PlatformLog();
        var world = new World(new WorldServices { Seed = 5, Log = log });
        // As headless: nobody hears it, so it has no music, and nothing draws, so the render list is not filled.
        var scene = HotelContent.Build(world, music: false);
        var assets = scene.Assets;

        world.SetStage(FrameStage.Render, null);
        using var report = new PlayReport(world, assets);
        var player = new ScriptedPlayer(scene, seed: 5);
        var errors = 0;
        log.AddSink(new ErrorCounter(() => errors++));

        long ticks = 0;
        long measuredTicks = 0;
        long measuredBytes = 0;
        long bytesAtSecondLevel = -1;
        var started = Stopwatch.GetTimestamp();
        while (report.Levels.Count < levels && world.Clock.UnscaledTime < GiveUpAfter)
        {
            world.Pointer.Feed(player.NextSample());
            world.Tick(Frame);
            ticks++;

            // The second level: play under way, every pool and cache warm.
            if (report.Levels.Count == 1)
            {
                if (bytesAtSecondLevel < 0)
                {
                    bytesAtSecondLevel = GC.GetAllocatedBytesForCurrentThread();
                }

                measuredTicks++;
                measuredBytes = GC.GetAllocatedBytesForCurrentThread() - bytesAtSecondLevel;
            }
        }

        var elapsed = Stopwatch.GetElapsedTime(started);
        foreach (var level in report.Levels)
        {
            Console.WriteLine(level);
        }

        Console.WriteLine(report.Summary());
        var simulated = ticks * Frame;
        Console.WriteLine($"autoplay: {ticks} ticks of {Frame * 1000f:F2} ms, {simulated:F0} s simulated in {elapsed.TotalSeconds:F2} s");
        Console.WriteLine($"  {simulated / elapsed.TotalSeconds:F0} simulated seconds per wall-clock second ({elapsed.TotalMilliseconds * 1e3 / ticks:F0} µs per tick)");
        if (measuredTicks > 0)
        {
            Console.WriteLine($"  {measuredBytes / (double)measuredTicks:F1} bytes allocated per tick during level 2 ({measuredBytes} in {measuredTicks} ticks)");
        }

        Console.WriteLine($"  {errors} errors logged");
        return report.Levels.Count >= levels && errors == 0 ? 0 : 1;
    }
}
