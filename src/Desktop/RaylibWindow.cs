using Raylib_cs;

namespace HotelDesktop;

/// <summary>Opens the one raylib window of the process, as the game and the drawing benchmark both want it.</summary>
internal static class RaylibWindow
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    /// <summary>Raylib reports its warnings and errors, not its information lines.</summary>
    public static void SetLogLevel() => Raylib.SetTraceLogLevel(TraceLogLevel.Warning);

    /// <summary>
    /// Opens a resizable window of the start size with vertical sync, smoothing edges with 4x
    /// multisampling when <paramref name="multisampling"/> (which can only be chosen before the
    /// window exists). Esc does not close it.
    /// </summary>
    public static void Open(string title, bool multisampling)
    {
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.AlwaysRunWindow;
        if (multisampling)
        {
            flags |= ConfigFlags.Msaa4xHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(StartWidth, StartHeight, title);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
    }
}
