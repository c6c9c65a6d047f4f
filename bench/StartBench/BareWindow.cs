using System.Diagnostics;
using Raylib_cs;

namespace HotelStartBench;

/// <summary>
/// The least a Raylib-cs program does to show a frame: a window of the host's size and flags, one
/// cleared frame, closed again. What the host's start-up is measured against.
/// </summary>
internal static class BareWindow
{
    public const string Flag = "--bare";
    public const string FirstFrameLine = "First frame shown ";

    public static int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(1280, 720, "Bare window");
        Raylib.SetTargetFPS(60);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.EndDrawing();
        Console.WriteLine($"{FirstFrameLine}{(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
        Raylib.CloseWindow();
        return 0;
    }
}
