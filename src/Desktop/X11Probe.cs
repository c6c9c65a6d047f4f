using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>
/// Opens and closes a connection to the X server named by DISPLAY. raylib crashes the process when
/// DISPLAY names a server that does not answer (a stale variable, a virtual screen that has not
/// started), so the host asks first; on the same connection it asks whether the server lets GL
/// draw on the GPU at all.
/// </summary>
internal static partial class X11Probe
{
    private const string Library = "libX11.so.6";

    /// <summary>
    /// The X extensions through which a GL client draws on the GPU: Mesa's drivers (DRI3, DRI2)
    /// and NVIDIA's. A server with none of them (Xvfb, a remote display) leaves GL to software.
    /// </summary>
    private static readonly string[] s_directRenderingExtensions = ["DRI3", "DRI2", "NV-GLX"];

    /// <summary>
    /// Why no connection could be made (null when the server answered), and whether the server
    /// offers GL direct rendering on the GPU.
    /// </summary>
    public static (string? Problem, bool DirectRendering) Check()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        try
        {
            var connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero)
            {
                return ($"Cannot open the display '{display}': no X server answers there.", false);
            }

            var direct = s_directRenderingExtensions.Any(name => XQueryExtension(connection, name, out _, out _, out _) != 0);
            _ = XCloseDisplay(connection);
            return (null, direct);
        }
        catch (DllNotFoundException)
        {
            return ($"Cannot open a window: the X11 library {Library} is missing (Debian: apt-get install libx11-6).", false);
        }
    }

    [LibraryImport(Library)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);
}
