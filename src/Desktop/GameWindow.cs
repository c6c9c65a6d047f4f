using System.Diagnostics;
using HotelDesktop.Input;
using HotelEngine.Input;
using HotelEngine.Scene;
using HotelEngine.Services;
using Raylib_cs;

namespace HotelDesktop;

/// <summary>
/// The window and its frame loop: input in, one world tick, the render list filled and drawn. Esc does
/// not close it: it is handed to the game, which pauses. F11 and Alt+Enter go to the game's full-screen
/// setting, and F3 to its frame-rate display; the window follows the settings.
/// While the window is minimised or has lost the focus the application is paused, as a phone app
/// in the background (the game then shows its pause pop-up and stops its clock); a minimised world
/// is not ticked either. Closing the window, or the game asking to quit, quits the world.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private const string Title = "Hotel";

    /// <summary>Frames before the allocation count of the closing log line starts: loading, first draws.</summary>
    private const int WarmUpFrames = 30;

    private readonly PlatformLog _log;
    private readonly FrameDrawer _drawer;
    private readonly MouseSampler _mouse = new();
    private World _world = null!;
    private AutomaticPlay? _play;
    private int _frameRate;
    private bool _hadFocus;
    private bool _warnedNoCamera;

    /// <summary>Raised once the first frame has been shown, when the window goes on to the next.</summary>
    public event Action? FirstFrameShown;

    /// <summary>Opens the window and loads what it draws with; it shows a world from <see cref="Run"/> on.</summary>
    public GameWindow(PlatformLog log, (bool Enabled, string Reason) multisampling)
    {
        _log = log;

        // The fonts' glyphs are rasterised while the window opens, which keeps this thread waiting on the X server and
        // the GL, and while the first frame, which has no text, is drawn.
        var glyphs = Task.Run(FontSet.Rasterise);

        // And the functions of GLFW's that the mouse's hook needs are looked up in raylib's library file.
        var glfw = Task.Run(MouseButtonEvents.FindEntryPoints);
        RaylibWindow.Open(Title, multisampling.Enabled);
        if (!MouseButtonEvents.TryHook(glfw.GetAwaiter().GetResult()))
        {
            log.Info("Mouse buttons are polled once a frame: a click quicker than a frame may be missed");
        }

        LogRenderer(multisampling.Enabled, multisampling.Reason);
        _drawer = new FrameDrawer(log, multisampling.Enabled, () => glyphs.GetAwaiter().GetResult());
        // While the hotel is still being built on its own thread.
        _drawer.WarmUp();
        log.Info($"Window {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    /// <summary>
    /// Runs frames of <paramref name="world"/> until the window is closed, <paramref name="quitRequested"/> says so (read once a
    /// frame) or the game asks to quit, or, with <paramref name="frameLimit"/>, until that many have been shown; the last one is saved to <paramref name="screenshotPath"/> if given
    /// (on closing, one more frame is drawn for it). Returns the exit code: 1 when the screenshot
    /// could not be saved. With <paramref name="play"/> a player stands in for the mouse and the run
    /// may end when its levels are done.
    /// </summary>
    public int Run(World world, int? frameLimit, string? screenshotPath, Func<bool> quitRequested, AutomaticPlay? play = null)
    {
        _world = world;
        _play = play;
        UpdateScreen();
        ApplyFrameRate();

        // A world built on another thread becomes the current one on this thread.
        world.MakeCurrent();
        var exitCode = 0;
        var frames = 0;
        var clock = Stopwatch.StartNew();
        var allocatedAtWarmUp = 0L;
        long? allocatedAtEnd = null;
        while (true)
        {
            var closing = Raylib.WindowShouldClose() || quitRequested() || _world.Settings.QuitRequested;
            if (closing && screenshotPath is null)
            {
                break;
            }

            if (!closing)
            {
                Update();
                frames++;
            }

            if (frames == WarmUpFrames)
            {
                allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            }

            var last = closing || frames >= frameLimit || (play?.IsDone ?? false);
            Raylib.BeginDrawing();
            DrawFrame();
            if (last)
            {
                // The one-off screenshot is no part of a frame's steady-state allocation.
                allocatedAtEnd = GC.GetAllocatedBytesForCurrentThread();
                if (screenshotPath is not null && !SaveScreenshot(screenshotPath))
                {
                    exitCode = 1;
                }
            }

            if (!Raylib.IsWindowMinimized())
            {
                _drawer.EndFrame(_world.Screen.Height);
            }

            Raylib.EndDrawing();
            if (frames == 1 && !closing)
            {
                _world.Log.Info($"First frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:F0} ms after the start");
            }

            if (last)
            {
                break;
            }

            if (frames == 1)
            {
                FirstFrameShown?.Invoke();
            }
        }

        var allocated = (allocatedAtEnd ?? GC.GetAllocatedBytesForCurrentThread()) - allocatedAtWarmUp;
        LogClosing(frames, clock.Elapsed.TotalSeconds, frames > WarmUpFrames ? allocated : -1);
        play?.WriteReport(_world.Log);
        _world.Quit();
        return exitCode;
    }

    public void Dispose()
    {
        _drawer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>Input in, then one tick of the world (which fills its render list) unless it is minimised.</summary>
    private void Update()
    {
        HandleKeys();
        UpdatePause();
        ApplyFullScreen();
        UpdateScreen();
        ApplyFrameRate();
        if (Raylib.IsWindowMinimized())
        {
            return;
        }

        _world.Pointer.Feed(_play is { Drives: true } ? _play.NextSample() : _mouse.Read(_world.Screen.Height));
        _world.Tick(Raylib.GetFrameTime());
    }

    /// <summary>Draws the render list, and only it, then the frame rate when the settings show it.</summary>
    private void DrawFrame()
    {
        if (Raylib.IsWindowMinimized())
        {
            _drawer.SkipFrame();
            return;
        }

        if (_world.RenderList.Camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            _world.Log.Warning("No main camera: the scene is not drawn");
        }

        var width = _world.Screen.Width;
        var height = _world.Screen.Height;
        _drawer.Draw(_world.RenderList, width, height);
        if (_world.Settings.ShowFrameRate)
        {
            _drawer.DrawFrameRate(Raylib.GetFPS(), width, height);
        }
    }

    private void LogClosing(int frames, double seconds, long allocatedAfterWarmUp)
    {
        var rate = frames / Math.Max(seconds, 1e-6);
        var allocation = allocatedAfterWarmUp >= 0
            ? $"; {allocatedAfterWarmUp / (double)(frames - WarmUpFrames):F0} bytes allocated per frame after the first {WarmUpFrames}"
            : "";
        _world.Log.Info($"Closing after {frames} frames in {seconds:F1} s ({rate:F1} frames per second){allocation}");
    }

    /// <summary>Logs the GL renderer the window got, and whether it smooths edges and why.</summary>
    private void LogRenderer(bool multisampling, string reason)
    {
        var renderer = GlInfo.RendererName();
        var software = GlInfo.IsSoftware(renderer);
        var smoothing = multisampling ? "" : "; the edges of what stands still are smoothed by a pass over its kept picture";
        _log.Info($"GL renderer: {renderer}{(software ? " (software)" : "")}; multisampling {(multisampling ? "on" : "off")}: {reason}{smoothing}");
        if (software && multisampling)
        {
            _log.Warning("GL draws in software with multisampling, which about doubles the time of a frame; start with --msaa off to leave it out");
        }
    }

    /// <summary>
    /// Reads the frame's queue of key presses rather than the keys' states, which miss a press and
    /// release that both fall within one frame. Esc goes to the game.
    /// </summary>
    private void HandleKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key == KeyboardKey.Escape)
            {
                _world.Keys.Feed(Key.Escape);
            }

            if (key == KeyboardKey.F3)
            {
                _world.Keys.Feed(Key.F3);
            }

            var altEnter = key is KeyboardKey.Enter or KeyboardKey.KpEnter
                && (Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt));
            if (key == KeyboardKey.F11 || altEnter)
            {
                // The game's settings keep the choice; the window follows them.
                _world.Keys.Feed(Key.F11);
            }
        }
    }

    /// <summary>Follows the game's full-screen setting, in borderless full screen: the desktop's resolution, no video mode change.</summary>
    private void ApplyFullScreen()
    {
        if (_world.Settings.FullScreen != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Pauses on minimising or losing the focus, resumes when the window is back.</summary>
    private void UpdatePause()
    {
        // Only a loss of focus counts: a window that never had it (a virtual screen with no
        // window manager) runs.
        var focused = Raylib.IsWindowFocused();
        _hadFocus |= focused;
        _world.SetPaused(Raylib.IsWindowMinimized() || (_hadFocus && !focused));
    }

    private void UpdateScreen()
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        if (width > 0 && height > 0)
        {
            _world.Screen.Width = width;
            _world.Screen.Height = height;
        }
    }

    private void ApplyFrameRate()
    {
        var wanted = _world.Settings.TargetFrameRate;
        if (wanted != _frameRate)
        {
            _frameRate = wanted;
            Raylib.SetTargetFPS(wanted);
        }
    }

    private bool SaveScreenshot(string path)
    {
        var folder = Path.GetDirectoryName(path);
        try
        {
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _world.Log.Error($"Screenshot could not be saved: {path}: {exception.Message}");
            return false;
        }

        // What is still batched (the texts) must reach the screen before it is read back.
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        if (saved)
        {
            _world.Log.Info($"Screenshot saved: {path}");
        }
        else
        {
            _world.Log.Error($"Screenshot could not be saved: {path}");
        }

        return saved;
    }
}
