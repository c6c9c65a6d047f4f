using System.Diagnostics;
using Hotel.Content.Core;
using HotelDesktop;
using Raylib_cs;

namespace HotelDrawBench;

/// <summary>
/// Draws the lobby plus a crowd of extra meshes in the host's window, uncapped and with no input,
/// with the render list's batching on and off in turns (rounds of each, so that a busy machine
/// weighs on both alike), and prints per frame the median wall time, the CPU time of the whole
/// process (the GL driver's threads included) and the main thread's minor page faults. The crowd
/// stands still unless asked to turn (--moving); --only on or --only off measures one way alone,
/// for a profiler; --no-ui draws no UI, so that no panel hides the crowd; --screenshot a.png saves one frame more, batched, to compare pictures between
/// builds (the world steps alike in every run). Run it under a virtual screen:
/// xvfb-run -a -s "-screen 0 1280x720x24".
/// </summary>
internal static class DrawBenchmark
{
    private const float Frame = 1f / 60f;
    private const int Rounds = 5;

    public static int Run(string[] args)
    {
        var extraMeshes = IntOption(args, "--meshes", 1000);
        var frames = IntOption(args, "--frames", 100);
        var moving = args.Contains("--moving");
        var only = OnlyOption(args);
        var screenshotAt = Array.IndexOf(args, "--screenshot");
        var screenshot = screenshotAt >= 0 && screenshotAt + 1 < args.Length ? args[screenshotAt + 1] : null;
        var warmUp = RenderList.StaticAfterFills + 10;
        var dataPath = Path.Combine(Path.GetTempPath(), "hotel-draw-bench", Guid.NewGuid().ToString("N"));
        var log = new PlatformLog();
        var world = new World(new WorldServices { Seed = 7, Log = log, DataFolder = new DataFolder(dataPath) });
        HotelContent.Load(world);
        Crowd.Add(world, extraMeshes, moving);
        if (args.Contains("--no-ui"))
        {
            // The start screen's panel stands over most of the crowd: without it every mesh shows.
            foreach (var canvas in world.FindAll<Canvas>())
            {
                canvas.SceneObject.SetActive(false);
            }
        }

        var directRendering = OperatingSystem.IsLinux() ? X11Probe.Check().DirectRendering : (bool?)null;
        var multisampling = Multisampling.Choose(null, Environment.GetEnvironmentVariable, directRendering);

        // As the game does: a software GL's rasteriser threads capped unless LP_NUM_THREADS is set.
        var threads = RasteriserThreads.Choose(directRendering, Environment.GetEnvironmentVariable, Environment.ProcessorCount);
        if (threads is { } cap)
        {
            RasteriserThreads.Apply(cap);
        }

        RaylibWindow.SetLogLevel();
        RaylibWindow.Open("Hotel draw benchmark", multisampling.Enabled);
        Raylib.SetTargetFPS(0);
        world.Screen.Width = Raylib.GetScreenWidth();
        world.Screen.Height = Raylib.GetScreenHeight();
        var drawer = new FrameDrawer(log, multisampling.Enabled);
        var list = world.RenderList;

        Console.WriteLine($"draw benchmark: the lobby and {extraMeshes} extra {(moving ? "turning" : "still")} meshes{(args.Contains("--no-ui") ? ", no UI" : "")}, {world.Screen.Width}x{world.Screen.Height}, {Rounds} rounds of {frames} frames each way");
        Console.WriteLine($"  GL renderer: {GlInfo.RendererName()}; multisampling {(multisampling.Enabled ? "on" : "off")} ({multisampling.Reason}); rasteriser threads {(threads?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? Environment.GetEnvironmentVariable(RasteriserThreads.Variable) ?? "as the GL chooses")}");
        var onRounds = new List<Result>();
        var offRounds = new List<Result>();
        for (var round = 0; round < Rounds; round++)
        {
            if (only != false)
            {
                onRounds.Add(Measure(world, list, drawer, batching: true, warmUp, frames));
            }

            if (only != true)
            {
                offRounds.Add(Measure(world, list, drawer, batching: false, warmUp, frames));
            }
        }

        Console.WriteLine($"  {list.Opaque.Length} opaque and {list.Transparent.Length} see-through meshes a frame");
        if (onRounds.Count > 0)
        {
            Print("batching on ", Median(onRounds));
        }

        if (offRounds.Count > 0)
        {
            Print("batching off", Median(offRounds));
        }

        if (onRounds.Count > 0 && offRounds.Count > 0)
        {
            var on = Median(onRounds);
            var off = Median(offRounds);
            Console.WriteLine(ResourceUsage.Available
                ? $"  batching on takes {on.WallMs / off.WallMs:P0} of the frame time and {on.CpuMs / off.CpuMs:P0} of the CPU with it off"
                : $"  batching on takes {on.WallMs / off.WallMs:P0} of the frame time with it off");
        }

        if (screenshot is not null)
        {
            drawer.Batching = true;
            DrawOne(world, list, drawer, screenshot);
        }

        drawer.Dispose();
        Raylib.CloseWindow();
        world.Quit();
        TryDelete(dataPath);
        return 0;
    }

    private static Result Measure(World world, RenderList list, FrameDrawer drawer, bool batching, int warmUp, int frames)
    {
        drawer.Batching = batching;
        for (var i = 0; i < warmUp; i++)
        {
            DrawOne(world, list, drawer);
        }

        var faults = ResourceUsage.ThreadMinorFaults();
        var cpu = ResourceUsage.ProcessCpuSeconds();
        var started = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            DrawOne(world, list, drawer);
        }

        var wall = Stopwatch.GetElapsedTime(started).TotalMilliseconds / frames;
        return new Result(
            wall,
            (ResourceUsage.ProcessCpuSeconds() - cpu) * 1000 / frames,
            (ResourceUsage.ThreadMinorFaults() - faults) / (double)frames,
            drawer.DrawCalls);
    }

    /// <summary>Ticks the world and draws its frame; with <paramref name="screenshot"/>, saves the frame there as a PNG, as drawn.</summary>
    private static void DrawOne(World world, RenderList list, FrameDrawer drawer, string? screenshot = null)
    {
        world.Tick(Frame);
        Raylib.BeginDrawing();
        drawer.Draw(list, world.Screen.Width, world.Screen.Height);
        if (screenshot is not null)
        {
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            _ = Raylib.ExportImage(image, screenshot);
            Raylib.UnloadImage(image);
        }

        drawer.EndFrame(world.Screen.Height);
        Raylib.EndDrawing();
    }

    private static void Print(string mode, Result result)
    {
        var usage = ResourceUsage.Available
            ? $", {result.CpuMs,6:F2} ms CPU, {result.Faults,6:F1} minor page faults (main thread)"
            : "";
        Console.WriteLine($"  {mode}: {result.WallMs,6:F2} ms{usage} per frame; {result.DrawCalls} mesh draw calls");
    }

    /// <summary>The round of median wall time.</summary>
    private static Result Median(List<Result> rounds) => rounds.OrderBy(r => r.WallMs).ElementAt(rounds.Count / 2);

    /// <summary>--only on or --only off: one way alone (for a profiler), or both (null).</summary>
    private static bool? OnlyOption(string[] args)
    {
        var at = Array.IndexOf(args, "--only");
        return at >= 0 && at + 1 < args.Length ? args[at + 1] == "on" : null;
    }

    private static int IntOption(string[] args, string name, int fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out var value) && value > 0 ? value : fallback;
    }

    private static void TryDelete(string path)
    {
        try
        {
            Directory.Delete(path, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private readonly record struct Result(double WallMs, double CpuMs, double Faults, int DrawCalls);
}
