namespace HotelDesktop;

/// <summary>
/// Whether a window can open. On Linux raylib talks to an X server only (XWayland on a Wayland
/// desktop), and opening a window without one crashes the process instead of failing, so the host
/// asks first.
/// </summary>
internal static class DisplayEnvironment
{
    /// <summary>Why no window can open here, or null when one can.</summary>
    public static string? Problem(HostPlatform platform, Func<string, string?> environment)
    {
        if (platform != HostPlatform.Linux || !string.IsNullOrEmpty(environment("DISPLAY")))
        {
            return null;
        }

        return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
            ? "No display: DISPLAY is not set. Run the game on a desktop, or under a virtual screen with 'xvfb-run -a'."
            : "No X display: DISPLAY is not set, and the game's window needs X11. Enable XWayland on this Wayland desktop.";
    }
}
