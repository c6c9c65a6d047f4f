using System.Runtime.InteropServices;

namespace HotelDesktop;

/// <summary>
/// How many threads Mesa's software rasteriser (llvmpipe) shades with. By default it starts one per
/// core; past a few, a frame of this game costs more CPU in handing tiles around than it saves in
/// time, and the frame rate drops on a busy machine. So where GL will draw in software and the
/// player has not chosen (LP_NUM_THREADS unset), the host caps it before the window opens.
/// </summary>
internal static partial class RasteriserThreads
{
    public const string Variable = "LP_NUM_THREADS";

    /// <summary>Threads that paid best in the window at 1280x720 (3 and 4 alike; 1 misses 60 fps, 15 costs more and runs slower).</summary>
    public const int Cap = 4;

    /// <summary>
    /// The thread count to set (null for none): only where the X server offers no direct rendering and
    /// <see cref="Variable"/> is not set.
    /// </summary>
    public static int? Choose(bool? directRendering, Func<string, string?> environment, int processors) =>
        directRendering == false && string.IsNullOrEmpty(environment(Variable)) ? Math.Clamp(processors, 1, Cap) : null;

    /// <summary>Sets <see cref="Variable"/> in the process's native environment, where Mesa reads it; call before any other thread starts.</summary>
    public static void Apply(int threads)
    {
        // Environment.SetEnvironmentVariable changes only .NET's own copy on Unix: Mesa would not see it.
        if (!OperatingSystem.IsWindows())
        {
            _ = SetEnvironment(Variable, threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        }
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnvironment(string name, string value, int overwrite);
}
