using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>
/// Opens and closes a connection to the X server named by DISPLAY. raylib crashes the process when
/// DISPLAY names a server that does not answer (a stale variable, a virtual screen that has not
/// started), so the host asks first.
/// </summary>
internal static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    /// <summary>Why no connection could be made, or null when the server answered.</summary>
    public static string? Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return $"Cannot open the display '{display}': no X server answers there.";
            }

            _ = XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return $"Cannot open a window: the X11 library {Library} is missing (Debian: apt-get install libx11-6).";
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);
}
